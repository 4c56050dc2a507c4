/*
 * Builds the settings from a JSON file and the command line, and turns bad input into a
 * CannotStartException that says what is wrong. Read has Load check the form of the arguments and
 * merge both sources, has Check test each top-level entry against the public properties, and only
 * then binds the values and tests those with rules of their own. The same properties, found by
 * reflection, supply the names and descriptions in Help.
 */
using System.ComponentModel;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Tumbletrail.Game;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Desktop;

/// <summary>The game's settings and the desktop's own, from the settings file and then the command line.</summary>
public sealed record Settings : GameSettings
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; without it the result
    /// would be empty.
    /// </summary>
    [Description("The folder for the save file and the log. Default: Tumbletrail in your application-data folder.")]
    public string DataDirectory { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tumbletrail");

    /// <summary>
    /// The default is whatever stands first in GameScenes.All, so reordering that list changes
    /// where the game opens.
    /// </summary>
    [Description("The scene to open, such as Start or Level212 (world 2, level 12, then saved as reached). Default: the splash.")]
    public string FirstScene { get; init; } = GameScenes.All[0].Name;

    [Description("true draws through GL even where that rasterises on the processor, at several times the cost. Default: false.")]
    public bool UseSoftwareGl { get; init; }

    /// <summary>
    /// Null means that neither source sets it, which must stay distinct from an explicit false.
    /// </summary>
    [Description("true opens the game full screen, false in a window. Default: as the player last left it, at first false.")]
    public bool? Fullscreen { get; init; }

    public static string Help => string.Join(Environment.NewLine,
    [
        "Usage: Tumbletrail [--name value]...",
        "Settings come from settings.json beside the program; the command line overrides them.",
        "",
        .. Properties.Select(property =>
            $"  --{NameOf(property)}{Environment.NewLine}"
            + $"      {property.GetCustomAttribute<DescriptionAttribute>()?.Description}"),
    ]);

    /// <summary>
    /// Inherited properties are included, so a public one added here or in GameSettings becomes a
    /// known setting and a line of Help.
    /// </summary>
    static PropertyInfo[] Properties => typeof(Settings).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <exception cref="CannotStartException">A setting is unknown or its value is no good.</exception>
    public static Settings Read(string file, string[] args)
    {
        // The checks come before the binding, because the binder ignores unknown keys and reports
        // bad values with exceptions of its own.
        var configuration = Load(file, args);
        foreach (var entry in configuration.GetChildren())
            Check(entry);
        var settings = configuration.Get<Settings>() ?? new();

        if (!GameScenes.All.Any(scene => scene.Name == settings.FirstScene))
            throw CannotStartException.BadSetting($"there is no scene '{settings.FirstScene}': {SceneForms}");
        if (!IsPlainFileName(settings.Filename))
            throw CannotStartException.BadSetting($"the filename '{settings.Filename}' must be a plain name, without a folder");
        // GetFullPath below throws an ArgumentException of its own on an empty path or a null
        // character.
        if (string.IsNullOrWhiteSpace(settings.DataDirectory) || settings.DataDirectory.Contains('\0'))
            throw CannotStartException.BadSetting("the dataDirectory must name a folder");
        return settings with { DataDirectory = Path.GetFullPath(settings.DataDirectory) };
    }

    static IConfiguration Load(string file, string[] args)
    {
        // The library passes over stray words and a name without a value in silence.
        for (var i = 0; i < args.Length; i += args[i].Contains('=') ? 1 : 2)
        {
            // A name with its value apart takes two steps, one with '=' takes one. In
            // "--fullscreen --useSoftwareGl true", the second word is skipped as the value of the
            // first, and "true" is then refused at index 2.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || (!args[i].Contains('=') && i + 1 == args.Length))
                throw CannotStartException.BadSetting($"expected --name value, but got '{args[i]}'");
        }
        try
        {
            // The source added last wins, so the command line overrides the file, which may be
            // absent.
            return new ConfigurationBuilder().AddJsonFile(file, optional: true).AddCommandLine(args).Build();
        }
        catch (Exception failure) when (failure is InvalidDataException || Disk.Refused(failure))
        {
            // The JSON provider wraps a parse error in other exceptions, so Flaw looks at the
            // innermost one.
            throw CannotStartException.BadSetting($"cannot read {file}: {Flaw(file, failure)}");
        }
    }

    /// <summary>In our own words, rather than the parser's, which name the spot it reached in its own terms.</summary>
    static string Flaw(string file, Exception failure) => failure.GetBaseException() switch
    {
        JsonException { LineNumber: { } line, BytePositionInLine: { } bytes } =>
            $"its JSON goes wrong at line {line + 1}, column {ColumnOf(file, line, bytes)}",
        FormatException => "its settings must stand between one pair of braces, { and }",
        var refusal => refusal.Message,
    };

    /// <summary>The parser counts lines from 0 and a line's bytes; an editor counts from 1, and counts characters.</summary>
    static long ColumnOf(string file, long line, long bytes)
    {
        var text = "";
        Disk.Try(() => text = File.ReadLines(file).ElementAtOrDefault((int)line) ?? "");
        var utf8 = Encoding.UTF8.GetBytes(text);
        // If the line cannot be read, text is empty and the column is 1. For a line that begins
        // "é": x with its quotes, an error at x has 6 bytes before it but 5 characters, which
        // gives column 6.
        return Encoding.UTF8.GetCharCount(utf8, 0, (int)Math.Min(bytes, utf8.Length)) + 1;
    }

    /// <summary>The value stays out of the message, because some settings are keys.</summary>
    static void Check(IConfigurationSection entry)
    {
        var type = Array.Find(Properties, it => it.Name.Equals(entry.Key, StringComparison.OrdinalIgnoreCase))?.PropertyType
            ?? throw CannotStartException.BadSetting($"there is no setting '{entry.Key}'");
        // A list has no value of its own but children keyed 0, 1 and so on, each of which must be
        // a plain value; an empty list passes. For other types a null value, as a nested object
        // gives, is refused.
        var fits = type.IsArray
            ? string.IsNullOrEmpty(entry.Value) && entry.GetChildren().All(item => item.Value is not null)
            : entry.Value is not null && TypeDescriptor.GetConverter(type).IsValid(entry.Value);
        if (!fits)
            throw CannotStartException.BadSetting($"the value of '{entry.Key}' is not one it can take: it takes {Takes(type, entry.Key)}");
    }

    /// <summary>
    /// A nullable type is unwrapped first, so bool? also reads "true or false". A type without an
    /// arm here is described as "a text".
    /// </summary>
    static string Takes(Type type, string name) => Nullable.GetUnderlyingType(type) is { } given ? Takes(given, name) : type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        { IsArray: true } => $"a list, as [\"first\", \"second\"] in settings.json or --{name}:0 first --{name}:1 second",
        _ => "a text",
    };

    /// <summary>The kinds of scene by their names' form, which says more than a list of over a hundred would.</summary>
    static string SceneForms
    {
        get
        {
            // Level names are taken out of the full list, since the message gives them as a
            // pattern.
            var levels = LevelScene.Levels.Select(level => level.Scene).ToHashSet();
            var others = GameScenes.All.Select(scene => scene.Name).Where(name => !levels.Contains(name));
            return $"it takes {string.Join(", ", others)}, a level such as {World.Desert.SceneOf(12)} (world 0 to "
                + $"{World.All.Count - 1}, then level 1 to {World.LevelCount}) or a competition such as {World.Jungle.CompetitionScene}";
        }
    }

    /// <summary>
    /// Trimming the dots refuses "." and "..", which would name folders. The separators and the
    /// colon are added because the system's own list of invalid characters differs between
    /// platforms.
    /// </summary>
    static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Trim('.').Length > 0
        && name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '/', '\\', ':']) < 0;

    /// <summary>
    /// DataDirectory becomes dataDirectory in Help, while Check ignores case and so takes either.
    /// </summary>
    static string NameOf(PropertyInfo property) => JsonNamingPolicy.CamelCase.ConvertName(property.Name);
}
