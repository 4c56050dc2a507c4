namespace Tumbletrail.Game.Scene;

/// <summary>Marks a scene's housekeeping node. It has no behaviour.</summary>
public sealed class GameManager : Component;
