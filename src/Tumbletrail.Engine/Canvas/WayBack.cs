namespace Tumbletrail.Engine;

/// <summary>What a button is to the Escape key, which presses the way back that the player could click right now.</summary>
public enum WayBack
{
    None,

    /// <summary>Leaves the screen it stands on, or pauses it.</summary>
    LeavesScreen,

    /// <summary>Closes the panel it stands on. A panel lies over its screen, so this comes first.</summary>
    ClosesPanel,
}
