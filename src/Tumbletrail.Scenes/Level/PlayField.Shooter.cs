using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Scene;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Scenes.Level;

public sealed partial class PlayField
{
    /// <summary>A loaded ball is half size within the shooter; this brings it to the size of the bear's socket.</summary>
    const float ShooterScale = 1.6f;

    const float SocketBehind = 36 * Art.Pixel;

    /// <summary>As far forward as a shot can start without being inside the nearest row.</summary>
    const float MuzzleAhead = 0.65f;

    const float TeleportRadius = 0.7f;

    /// <summary>
    /// The stick's centre lies this far behind the press, so a drag points between the old aim and the drag. Kept short,
    /// a drag of a third of the screen across the aim points within 8° of where it went.
    /// </summary>
    const float StickReach = 50;

    static LineDisplay Laser() => new(
        new Stroke(4.5f, Color.Hex(0xff2a2a, 0.18f)),
        new Stroke(2.4f, Color.Hex(0xe01020)),
        new Stroke(0.8f, Color.Hex(0xfff0e8)))
    {
        Order = Depth.Laser,
        Width = 0.04f,
        Enabled = false,
    };

    /// <summary>A stone disc wherever the shooter can stand, with a teleport point on it if there is more than one.</summary>
    static void AddSpots(ScenePlan scene, LevelLayout layout)
    {
        var points = layout.Teleports.Select(TeleportPoint).ToList();
        scene.Add(new Node("Spots"))
            .Holding(layout.ShooterSpots.Select(spot => Art.Scenery("shooter/pad", Depth.Fittings).At(spot)))
            .Holding(points)
            .With(new Teleporter { startingPoint = points.FirstOrDefault() });
    }

    static Node TeleportPoint(Vector2 spot) => new Node("Teleport") { Tag = Teleporter.Tag, Layer = Teleporter.Layer }.At(spot)
        .With(new CircleCollider { Radius = TeleportRadius, Kind = ColliderKind.QueryOnly })
        .Holding(
            Art.Moving("play/teleport", Depth.Teleports).Snapped(),
            Art.Moving("play/teleport-glow", Depth.Teleports).With(new RotateRectTransform { speed = -110 }));

    PlayerController BuildShooter()
    {
        var (closed, open) = (Look("closed"), Look("open"));
        var socket = new Node("Socket").At(0, -SocketBehind / ShooterScale);
        var muzzle = new Node("Muzzle").At(0, MuzzleAhead / ShooterScale);
        return new Node("Shooter").Tagged(PlayerController.Tag).Scaled(ShooterScale)
            .Holding(closed, open, socket, muzzle).With(Laser())
            .Attach(new PlayerController
            {
                shootPoint = muzzle,
                ballIndicator = socket,
                ballIndicatorUI = Ui.Picture("balls/red"),
                ball_indicators = [.. colours.Select(row => new BallIndicator(row.ballType, Balls.PictureOf(row.ballType)))],
                balls = [.. colours.Select(row => row.prefab)],
                ClosedState = closed,
                OpenState = open,
                RainbowSprite = Balls.PictureOf(BallTypeEnum.Rainbow),
                RainbowFlat = Balls.PictureOf(BallTypeEnum.Rainbow),
                RainbowMaterial = Balls.MaterialOf(BallTypeEnum.Rainbow),
                particlesOnDestroy = Balls.Shatter,
            });

        static Node Look(string mouth) => Art.Moving($"shooter/{mouth}", Depth.Shooter).Scaled(1 / ShooterScale).Node;
    }

    DynamicJoystick BuildStick()
    {
        var (area, knob) = (Ui.Picture("play/stick-area").Box, Ui.Picture("play/stick-knob").Box);
        var layer = Ui.Layer("Stick", area, knob);
        return layer.Attach(new DynamicJoystick
        {
            playerController = Shooter,
            player = Shooter.Node,
            area = area,
            stick = knob,
            canvasGroup = layer.Grouped(),
            maxRadius = StickReach,
        });
    }
}
