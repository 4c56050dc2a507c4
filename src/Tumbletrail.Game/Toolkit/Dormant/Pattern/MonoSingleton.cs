namespace Orvik.Pattern;

/// <summary>A component that is found in the scene when it is asked for, or else added to it.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    static T? _instance;

    public static T Instance => _instance is { Exists: true }
        ? _instance
        : _instance = Stage.Find<T>() ?? Stage.Add(new Node(typeof(T).Name).Attach(new T()));
}
