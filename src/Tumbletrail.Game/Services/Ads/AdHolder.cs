namespace Tumbletrail.Game.Services.Ads;

/// <summary>Where a scene asks for one kind of ad and hears what becomes of it. The manager finds it by its type.</summary>
public abstract class AdHolder : Component
{
    public readonly Signal onBeforeLoaded = new();
    public readonly Signal onAfterLoaded = new();
}
