namespace Tumbletrail.Engine;

/// <summary>The content folder that ships beside the program.</summary>
public static class Assets
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string name) => Path.Combine(Root, name);

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));
}
