namespace Tumbletrail.Game.Save;

/// <summary>Keeps the first save manager's object for the whole run and removes the copies that later scenes bring.</summary>
/// <remarks>It goes on the object before the <see cref="SaveManager"/>, so that a copy's manager is never created.</remarks>
public sealed class DontDestroy : Component
{
    protected override void OnCreate()
    {
        if (Stage.FindTagged(SaveManager.ObjectName).Length > 1)
            Node.Destroy();
        else
            Stage.Keep(Node);
    }
}
