using System.Text.Json;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Desktop;

/// <summary>The window as the player left it, in window.json in the data directory, kept as safely as the record.</summary>
public sealed class WindowFile(string directory)
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly SafeFile file = new(Path.Combine(directory, "window.json"));

    /// <summary>Null the first time. A damaged file is set aside, and its backup, if sound, takes its place.</summary>
    public WindowPlace? Read() => file.Read(Parse);

    public void Write(WindowPlace place) => file.Write(JsonSerializer.Serialize(place, Options));

    static WindowPlace? Parse(string text)
    {
        try
        {
            // A window of no size parses, but is as damaged as one that does not.
            return JsonSerializer.Deserialize<WindowPlace>(text, Options) is { Normal: { Width: > 0, Height: > 0 } } place
                ? place : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
