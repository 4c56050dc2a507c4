/*
 * Turns a level's JSON into a LevelLayout and refuses one that cannot be played. The public
 * loaders work out a name in the world's folder, and Parse does the rest on plain text, so it
 * needs no asset to run. It deserializes first and applies the FaultOf rules second, which lets
 * those rules count on the required members being there. Both kinds of fault travel as a
 * JsonException and leave Parse as one InvalidDataException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Scenes.Level;

/// <summary>Reads the files under content/Levels.</summary>
public static class LevelFile
{
    const int Grounds = 3;
    /// <summary>
    /// The limit is the numeric value of Rainbow, so moving that member or inserting one before it
    /// changes how many colours a lane may ask for.
    /// </summary>
    const int MostColours = (int)BallType.BallTypeEnum.Rainbow;

    /// <summary>
    /// Strict on purpose: a misspelt property, a missing constructor parameter or an enum given as
    /// a number is an error instead of a silent default. Nullable annotations are not enforced for
    /// the items of a list, so a null lane or obstacle gets through here and is caught by FaultOf.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new PointConverter() },
    };

    /// <summary>
    /// Level 7 is read from "07.json".
    /// </summary>
    public static LevelLayout Load(World world, int level) => Load(world, $"{level:00}");

    public static LevelLayout LoadCompetition(World world) => Load(world, "competition");

    /// <exception cref="InvalidDataException">It is no playable level; the message names the file and the fault.</exception>
    public static LevelLayout Parse(string text, string fileName)
    {
        try
        {
            var layout = JsonSerializer.Deserialize<LevelLayout>(text, Format) ?? throw new JsonException("it holds no level");
            return FaultOf(layout) is { } fault ? throw new JsonException(fault) : layout;
        }
        catch (JsonException fault)
        {
            // A fault raised by FaultOf has no path, and "$" is merely the root, so neither would
            // help to find the place.
            var where = fault.Path is null or "$" ? "" : $" at {fault.Path}";
            throw new InvalidDataException($"The level file {fileName} is broken{where}: {fault.Message}", fault);
        }
    }

    static LevelLayout Load(World world, string name)
    {
        var fileName = $"Levels/{world.Id}/{name}.json";
        return Parse(Assets.ReadText(fileName), fileName);
    }

    /// <summary>
    /// The first fault found is the one reported. An absent speedAddDuration is null, which is not
    /// &lt;= 0, and so passes. Without teleports the spots are just the shooter, so that comparison
    /// holds by itself. Lanes are counted from 1 in the message: a second lane with one marker
    /// gives "lane 2 needs at least two markers".
    /// </summary>
    static string? FaultOf(LevelLayout layout) => layout switch
    {
        { Ground: < 1 or > Grounds } => $"ground must be from 1 to {Grounds}",
        { Lanes.Count: 0 } => "it has no lanes",
        { SpeedAddDuration: <= 0 } => "speedAddDuration must be above 0",
        _ when layout.ShooterSpots[0] != layout.Shooter => "the first teleport point must be the shooter's own spot",
        _ when layout.Obstacles.Any(obstacle => obstacle is not { Radius: > 0 }) => "an obstacle's radius must be above 0",
        _ => layout.Lanes.Select((lane, i) => FaultOf(lane) is { } fault ? $"lane {i + 1} {fault}" : null)
            .FirstOrDefault(it => it is not null),
    };

    static string? FaultOf(LaneLayout lane) => lane switch
    {
        null or { Markers.Count: < 2 } => "needs at least two markers",
        { NumberOfBalls: < 1 } => "has no balls",
        { MoveSpeed: <= 0 } => "needs a moveSpeed above 0",
        { Colours: < 1 or > MostColours } => $"needs from 1 to {MostColours} colours",
        _ => null,
    };

    /// <summary>
    /// Points are written as bare pairs such as [3, -1.5]. An array of any other length fails the
    /// pattern and is refused.
    /// </summary>
    sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader) is [var x, var y]
                ? new(x, y)
                : throw new JsonException("a point is [x, y]");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y });
    }
}
