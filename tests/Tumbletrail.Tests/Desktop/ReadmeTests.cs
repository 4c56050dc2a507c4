/*
 * Takes the example settings out of README.md and has Settings.Read load them, so the
 * documentation cannot drift from what the game accepts.
 */
using System.Text.RegularExpressions;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class ReadmeTests : IDisposable
{
    readonly Computer computer = new();

    public void Dispose() => computer.Dispose();

    [Fact]
    public void The_example_settings_file_is_one_that_the_game_reads()
    {
        var readme = File.ReadAllText(Path.Combine(Sources.Root, "README.md"));
        // Exactly one JSON block may mention firstScene. Singleline lets the lazy match run across
        // line ends up to the closing fence.
        var example = Assert.Single(Regex.Matches(readme, "```json\n(.*?)```", RegexOptions.Singleline),
            block => block.Groups[1].Value.Contains("\"firstScene\"")).Groups[1].Value;
        var file = Path.Combine(computer.DataDirectory, "settings.json");
        File.WriteAllText(file, example);

        var settings = Settings.Read(file, []);

        Assert.Equal(("Start", Path.GetFullPath("/home/you/Games/Tumbletrail")), (settings.FirstScene, settings.DataDirectory));
    }
}
