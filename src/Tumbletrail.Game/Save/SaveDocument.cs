/*
 * Turns the save record into JSON and back. Reading deserializes the text and then repairs the
 * result in place, so a caller gets either null or a record whose arrays have their default
 * lengths. The generated context includes fields, because the record keeps its state in them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tumbletrail.Game.Localization;

namespace Tumbletrail.Game.Save;

/// <summary>The record as JSON, for the local file and the saved game alike.</summary>
public static partial class SaveDocument
{
    const float LongestPlayTime = 1e9f;

    public static string Write(SaveData data) => JsonSerializer.Serialize(data, Json.Default.SaveData);

    /// <summary>A record that is safe to play with, however the text was edited; null when it is no record at all.</summary>
    public static SaveData? Parse(string text)
    {
        try
        {
            // The JSON text null parses without an exception but gives no object, so it ends as
            // null too.
            return JsonSerializer.Deserialize(text, Json.Default.SaveData) is { } data ? Mend(data) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static SaveData Mend(SaveData data)
    {
        var fresh = new SaveData();
        // The arrays come first, because the steps below index into them and the stored ones may
        // be null or short.
        data.level = FillUp(data.level, fresh.level);
        data.powerUp = FillUp(data.powerUp, fresh.powerUp);
        data.powerUpLvl = FillUp(data.powerUpLvl, fresh.powerUpLvl);
        data.powerUpTime = FillUp(data.powerUpTime, fresh.powerUpTime);
        data.storyProgress = FillUp(data.storyProgress, fresh.storyProgress);
        foreach (var world in data.level)
        {
            world.stars = [.. FillUp(world.stars, new int[LevelSave.Slots]).Select(stars => Math.Clamp(stars, 0, 3))];
            world.score = FillUp(world.score, new int[LevelSave.Slots]);
            world.currentLevel = Math.Clamp(world.currentLevel, 0, World.LevelCount);
        }
        data.level[0].enabled = true;
        data.currentLevel = Math.Clamp(data.currentLevel, 0, World.All.Count - 1);
        data.lastLevelPlayed = Math.Clamp(data.lastLevelPlayed, -1, World.LevelCount);
        data.timePlayed = Math.Clamp(data.timePlayed, 0, LongestPlayTime);
        if (!Languages.Codes.Contains(data.language))
            (data.language, data.languageManuell) = (fresh.language, false);
        return data;
    }

    /// <summary>
    /// The defaults set the length: two stored items against four defaults give those two, then
    /// defaults 2 and 3; a fifth stored item is dropped. A null item also takes its default.
    /// </summary>
    static T[] FillUp<T>(T[]? stored, T[] defaults) =>
        [.. defaults.Select((fallback, i) => i < stored?.Length ? stored[i] ?? fallback : fallback)];

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(SaveData))]
    sealed partial class Json : JsonSerializerContext;
}
