namespace Tumbletrail.Scenes.Level;

/// <summary>The drawing orders of a play field, from the ground up.</summary>
public static class Depth
{
    // Scenery, which is baked into one image. The light falls on all that comes before it.
    public const int Ground = 0;
    public const int Haze = 1;
    public const int GroundCover = 2;
    public const int Groove = 3;
    public const int Kerbs = 4;
    public const int Props = 5;
    public const int Light = 6;
    public const int Fittings = 7;

    // Drawn every frame.
    public const int Fronds = 10;
    public const int Teleports = 11;
    public const int BallShadows = 12;
    public const int Laser = 13;
    public const int Shooter = 14;
    public const int Balls = 15;
    public const int Skulls = 16;
    public const int Effects = 17;
}
