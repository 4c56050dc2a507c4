namespace Tumbletrail.Engine;

/// <summary>Where the painter's drawing goes, and whether what holds still may be laid on from a kept picture.</summary>
internal enum Painting
{
    /// <summary>To the screen, laying on kept pictures of what holds still.</summary>
    Keeping,

    /// <summary>To the screen, all of it drawn afresh, leaving the kept pictures as they are for the next frame.</summary>
    Afresh,

    /// <summary>Into the scenery's own picture, which is drawn once: its sprites need no ready-made images.</summary>
    Scenery,

    /// <summary>Into a kept picture being made, which holds no kept picture of its own.</summary>
    Making,

    /// <summary>Nowhere: each primitive notes what it would draw, so that two frames can tell whether they look alike.</summary>
    Noting,
}
