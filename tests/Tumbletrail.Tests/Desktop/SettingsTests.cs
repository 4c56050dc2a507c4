using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    readonly Computer computer = new();

    public void Dispose() => computer.Dispose();

    Settings Read(string json, string commandLine)
    {
        var file = Path.Combine(computer.DataDirectory, "settings.json");
        File.WriteAllText(file, json);
        return Settings.Read(file, commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_command_line_overrides_the_file()
    {
        var settings = Read("""{ "filename": "mine", "isInstantApp": true }""", "--filename yours --firstScene=Level212");

        Assert.Equal(("yours", true, "Level212"), (settings.Filename, settings.IsInstantApp, settings.FirstScene));
    }

    [Theory]
    [InlineData("{}", "--volume 3", "volume")]
    [InlineData("""{ "colour": "red" }""", "", "colour")]
    [InlineData("{}", "--isInstantApp perhaps", "isInstantApp")]
    [InlineData("{}", "--firstScene Level426", "Level426")]
    [InlineData("{}", "--filename ../elsewhere", "../elsewhere")]
    [InlineData("{}", "--dataDirectory=", "dataDirectory")]
    [InlineData("{}", "--filename", "--filename")]
    [InlineData("{}", "Level01 --filename x", "Level01")]
    [InlineData("{ oops", "", "settings.json")]
    public void A_bad_setting_is_refused_in_one_line_that_names_it(string json, string commandLine, string culprit)
    {
        var refusal = Assert.Throws<CannotStartException>(() => Read(json, commandLine));

        Assert.Equal(2, refusal.ExitCode);
        Assert.Contains(culprit, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }
}
