using System.Text.Json;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Offline;

/// <summary>One record of a service in a file of its own, kept as safely as the save file.</summary>
/// <param name="isSound">Finds the damage that still parses.</param>
sealed class JsonFile<T>(string path, Func<T, bool>? isSound = null) where T : class
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly SafeFile file = new(path);
    bool isRead;
    T? content;

    /// <summary>Null while nothing usable is stored.</summary>
    public T? Content
    {
        get
        {
            if (!isRead)
                (content, isRead) = (file.Read(Parse), true);
            return content;
        }
    }

    /// <summary>Says whether the record reached the disk. Either way, it is the content for the rest of the run.</summary>
    public bool Store(T record)
    {
        // Reading is what sets a damaged file aside, so it must come before the first write.
        _ = Content;
        content = record;
        return file.Write(JsonSerializer.Serialize(record, Options));
    }

    public void Delete()
    {
        (content, isRead) = (null, true);
        file.Delete();
    }

    T? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) is { } record && isSound?.Invoke(record) != false ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
