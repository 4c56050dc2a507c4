using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Bench;

/// <summary>The least that any game of this kind has to draw: a background and some balls, each at an angle of its own.</summary>
sealed class BareLoop(World world)
{
    const int Colours = 6;

    public int BallCount { get; set; }

    public SceneEntry Scene => new("Bare", scene =>
    {
        scene.Add(Camera.Create());
        scene.Add(new Node("Ground").With(new SpriteDisplay(Sprite.Named($"worlds/{world.Id}/ground-1")) { IsScenery = true }));
        scene.Add(new Node("Balls")).Holding(Enumerable.Range(0, BallCount).Select(Ball));
    });

    static Node Ball(int index)
    {
        var display = new SpriteDisplay(null)
        {
            Size = new(2 * Balls.Radius),
            Material = Balls.MaterialOf((BallType.BallTypeEnum)(index % Colours)),
        };
        display.Material!.SetVector(RollingMaterial.Direction, new(Vectors.FromDegrees(Rng.Range(0f, 360f)), 0, 0));
        return new Node("Ball").With(display).At(Rng.Range(-4f, 4f), Rng.Range(-6f, 6f));
    }
}
