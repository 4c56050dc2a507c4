namespace Tumbletrail.Game.Scene;

/// <summary>Makes sure at creation that its node is switched on, unless told to leave it be.</summary>
public sealed class ActiveSwitcher : Component
{
    public bool justHide;

    protected override void OnCreate()
    {
        if (!justHide)
            Node.Active = true;
    }
}
