namespace Tumbletrail.Game.Dialogue;

/// <summary>Alternative looks of one part of a face.</summary>
public sealed record AnimationGroup(string name, IReadOnlyList<AnimationStruct> animation);

/// <summary>One look of a face part, and the object that shows it.</summary>
public sealed record AnimationStruct(string name, Node sceneObject, ImageAnimation? animation = null);

/// <summary>Switches the parts of a face between their looks.</summary>
public sealed class AnimationController : Component
{
    public readonly Dictionary<string, Dictionary<string, AnimationStruct>> animation = [];

    public IReadOnlyList<AnimationGroup> animationGroup = [];

    /// <summary>Shows one look of a part; setting the look that is already shown restarts it.</summary>
    public void Set(string group, string anim)
    {
        DisableAll(group);
        animation[group][anim].sceneObject.Active = true;
    }

    protected override void OnCreate()
    {
        foreach (var group in animationGroup)
            animation.Add(group.name, group.animation.ToDictionary(look => look.name));
    }

    void DisableAll(string group)
    {
        foreach (var look in animation[group].Values)
            look.sceneObject.Active = false;
    }
}
