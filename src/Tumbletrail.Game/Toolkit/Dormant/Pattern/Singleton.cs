namespace Orvik.Pattern;

/// <summary>A plain object of which one is made when it is first asked for.</summary>
public abstract class Singleton<T> where T : class, new()
{
    static T? _instance;

    public static T Instance => _instance ??= new();
}
