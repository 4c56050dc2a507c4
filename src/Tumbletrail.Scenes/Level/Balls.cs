/*
 * Makes the templates for balls and for the two ways they burst, along with the picture and
 * material of each ball type. TemplateOf assembles a ball from sprite, type, rolling controller
 * and collider, and hangs a shadow beneath it. Pop and Shatter both go through Burst, which puts
 * the shards on the root node and further particles on child nodes.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Scenes.Level;

/// <summary>The balls, and what is left of them when they burst.</summary>
public static class Balls
{
    public const float Radius = 0.3f;

    /// <summary>
    /// Indexed by the number of the ball type, so the order must follow BallTypeEnum: value 2 gives
    /// 0x2fc23e. A value beyond 9 would throw when a burst looks up its colour.
    /// </summary>
    static readonly int[] Paints =
        [0xf0322e, 0x2a72f5, 0x2fc23e, 0xffd21f, 0x9a3ff0, 0x19d8cf, 0xff73c0, 0xf6f3ea, 0x4a4556, 0xffffff];

    /// <summary>Shards, a flash and sparks, for a ball that is part of a match.</summary>
    public static Template Pop => new(() => Burst(
        Shards(count: 12, speed: 6.5f),
        Flare("play/glow", size: 1.5f, growth: 1.2f, seconds: 0.22f),
        Flare("play/ring", size: 0.55f, growth: 2.8f, seconds: 0.3f))
        .Holding(Spray(new(Sprite.Named("play/spark"))
        {
            Order = Depth.Effects,
            Count = 5,
            Speed = (2.5f, 5),
            Life = (0.3f, 0.5f),
            Size = (0.25f, 0.45f),
        })));

    /// <summary>Shards and dust, for a shot that strikes an obstacle.</summary>
    public static Template Shatter => new(() => Burst(Shards(count: 8, speed: 4))
        .Holding(Spray(new(Sprite.Named("play/puff"))
        {
            Order = Depth.Effects,
            Count = 5,
            Speed = (0.8f, 1.8f),
            Life = (0.3f, 0.5f),
            Size = (0.25f, 0.4f),
            EndScale = 1.5f,
            Color = Color.Hex(0xfff1d6, 0.7f),
        })));

    /// <summary>
    /// The type goes into the picture, the material and the BallType component, which have to
    /// agree. The sprite is 2 * 0.3 = 0.6 wide to match the collider's radius.
    /// </summary>
    public static Template TemplateOf(BallTypeEnum type) => new(() => new Node($"{type}Ball")
        .With(
            new SpriteDisplay(PictureOf(type)) { Order = Depth.Balls, Size = new(2 * Radius), Material = MaterialOf(type) },
            new BallType { type = type },
            new RollingTextureController(),
            new CircleCollider { Radius = Radius })
        .Holding(Art.Moving("balls/shadow", Depth.BallShadows, 0.9f).Snapped().At(0.06f, -0.08f)));

    /// <summary>The finished picture of a ball, as the interface shows it.</summary>
    public static Sprite PictureOf(BallTypeEnum type) => Sprite.Named($"balls/{Ui.ArtName(type)}");

    public static Material MaterialOf(BallTypeEnum type) =>
        new RollingMaterial(Sprite.Named($"balls/skin-{Ui.ArtName(type)}"), Sprite.Named("balls/gloss"));

    /// <summary>The shards last longest, so theirs is the node that holds the rest.</summary>
    static Node Burst(ParticleBurst shards, params ParticleBurst[] flares) => new Node("Burst")
        .With(shards, new BallBurst(type => Color.Hex(Paints[(int)type]), [shards, .. flares]))
        .Holding(flares.Select(Spray));

    /// <summary>
    /// Gives particles a node of their own. Sparks and dust come here directly and are not in the
    /// list that BallBurst receives with its colour lookup; only shards and flares are.
    /// </summary>
    static Node Spray(ParticleBurst particles) => new Node("Spray").With(particles);

    /// <summary>
    /// Speed is the upper limit, and the lower is 45 percent of it: 6.5 gives 2.925 to 6.5, and 4
    /// gives 1.8 to 4.
    /// </summary>
    static ParticleBurst Shards(int count, float speed) =>
        new([.. Enumerable.Range(0, 3).Select(i => Sprite.Named($"play/shard-{i}"))])
        {
            // Life has to keep the highest upper limit of the effects here, 0.75 against 0.5 for
            // sparks and dust and 0.3 for the ring, since the root node carries the shards.
            Order = Depth.Effects,
            Count = count,
            Speed = (speed * 0.45f, speed),
            Life = (0.45f, 0.75f),
            Size = (0.24f, 0.42f),
            EndScale = 0.45f,
            Spin = 540,
            Gravity = 4,
        };

    /// <summary>
    /// One particle that stays in place: the speed is zero, and equal ends for life and size leave
    /// nothing to chance. Additive blending makes it brighten what lies under it.
    /// </summary>
    static ParticleBurst Flare(string art, float size, float growth, float seconds) => new(Sprite.Named(art))
    {
        Order = Depth.Effects,
        Blend = Blend.Add,
        Count = 1,
        Speed = (0, 0),
        Life = (seconds, seconds),
        Size = (size, size),
        EndScale = growth,
    };
}
