/*
 * Checks how settings are read from settings.json and the command line, and how bad ones are
 * refused. Each test goes through Read, which writes the JSON to a file in the case's own data
 * directory and passes it with the arguments to Settings.Read. Refusals come as a
 * CannotStartException, whose message and exit code are compared.
 */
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
        // Splits at blanks with no regard for quotes, so no argument in these tests can contain
        // one.
        return Settings.Read(file, commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_command_line_overrides_the_file()
    {
        // Covers both ways to give a value, after a blank and after an equals sign. isInstantApp
        // stands only in the file and must survive the merge.
        var settings = Read("""{ "filename": "mine", "isInstantApp": true }""", "--filename yours --firstScene=Level212");

        Assert.Equal(("yours", true, "Level212"), (settings.Filename, settings.IsInstantApp, settings.FirstScene));
    }

    /// <summary>
    /// Null means that neither source says anything, which is kept apart from an explicit false.
    /// </summary>
    [Theory]
    [InlineData("{}", "", null)]
    [InlineData("""{ "fullscreen": true }""", "", true)]
    [InlineData("""{ "fullscreen": true }""", "--fullscreen false", false)]
    public void Full_screen_is_as_the_player_left_it_unless_a_setting_says(string json, string commandLine, bool? fullscreen) =>
        Assert.Equal(fullscreen, Read(json, commandLine).Fullscreen);

    /// <summary>
    /// Each case names the word that the message must contain. Level426, for one, asks for world 4
    /// and level 26, both past the last ones (3 and 25).
    /// </summary>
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
        // The refusal is printed as a single line, so text taken from a parser's error must not
        // bring line breaks along.
        Assert.DoesNotContain('\n', refusal.Message);
    }

    /// <summary>
    /// Messages are compared whole, so a value given for serviceIds or appKey would fail the test
    /// if it were repeated. Columns count characters, not bytes: in the second line of the case
    /// with "Jörg", the stray word starts at character 22, though ö takes two bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("{}", "--useSoftwareGl yes", "the value of 'useSoftwareGl' is not one it can take: it takes true or false")]
    [InlineData("{}", "--fullscreen on", "the value of 'fullscreen' is not one it can take: it takes true or false")]
    [InlineData("""{ "serviceIds": "a-secret-key" }""", "",
        "the value of 'serviceIds' is not one it can take: it takes a list, as [\"first\", \"second\"] in settings.json "
        + "or --serviceIds:0 first --serviceIds:1 second")]
    [InlineData("""{ "appKey": { "k": "a-secret-key" } }""", "", "the value of 'appKey' is not one it can take: it takes a text")]
    [InlineData("{}", "--firstScene Nowhere", "there is no scene 'Nowhere': it takes Splash, Start, Training2, PrototypeMenu, "
        + "PrototypeLevel, a level such as Level212 (world 0 to 3, then level 1 to 25) or a competition such as CompetitionJungle")]
    [InlineData("{\n  \"filename\": \"Jörg\" oops }", "", "cannot read {0}: its JSON goes wrong at line 2, column 22")]
    [InlineData("{\n  \"filename\": \"x\",\n", "", "cannot read {0}: its JSON goes wrong at line 3, column 1")]
    [InlineData("[1]", "", "cannot read {0}: its settings must stand between one pair of braces, { and }")]
    public void A_refusal_says_what_the_setting_takes_and_where_the_file_goes_wrong_counting_from_1(
        string json, string commandLine, string message)
    {
        var refusal = Assert.Throws<CannotStartException>(() => Read(json, commandLine));

        // Replace is used because one expected message contains braces of its own, which
        // string.Format would reject.
        Assert.Equal($"{message.Replace("{0}", Path.Combine(computer.DataDirectory, "settings.json"))} (see --help)", refusal.Message);
    }
}
