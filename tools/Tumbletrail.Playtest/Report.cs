using System.Text.Json;

namespace Tumbletrail.Playtest;

/// <summary>A verb's last line, which is for scripts.</summary>
public static class Report
{
    /// <summary>Prints the figures as one line of JSON, with their names in camel case.</summary>
    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
}
