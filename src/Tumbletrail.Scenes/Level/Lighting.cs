using Tumbletrail.Game;

namespace Tumbletrail.Scenes.Level;

/// <summary>A world's colours at dusk, night or dawn. Only the scenery darkens, so the balls stand out.</summary>
/// <param name="Haze">Laid over the bare ground, since darkening alone turns sand and moss to mud.</param>
/// <param name="Sky">What all the scenery is multiplied by.</param>
/// <param name="Lamp">The light round the shooter's spots and, at night, among the props.</param>
internal sealed record Lighting(Color Haze, Color Sky, Color Lamp)
{
    const int NightLights = 5;

    /// <summary>By world: dusk, night and dawn. Each keeps its world's own hue, so that no two look alike in the dark.</summary>
    static readonly Lighting[][] All =
    [
        [
            Mix(0x2c8060, 0.3f, 0xf4d8b0, 0x785020),
            Mix(0x087860, 0.45f, 0x80acc0, 0x987838),
            Mix(0xa0e8d0, 0.22f, 0xe8f0f4, 0x504028),
        ],
        [
            Mix(0xb06870, 0.25f, 0xf4d0b8, 0x484828),
            Mix(0xa87890, 0.36f, 0x907cb8, 0x888050),
            Mix(0xf8c8a8, 0.22f, 0xf8ecf4, 0x504028),
        ],
        [
            Mix(0xffb070, 0.3f, 0xf4ccac, 0x384030),
            Mix(0xd8d8ff, 0.62f, 0x888cd0, 0x908020),
            Mix(0xffe0d8, 0.38f, 0xfff0f0, 0x303018),
        ],
        [
            Mix(0x7078d0, 0.34f, 0xe4c8e0, 0x605030),
            Mix(0x106890, 0.4f, 0x8898c8, 0x887858),
            Mix(0xc8c8ff, 0.28f, 0xf4ecff, 0x504028),
        ],
    ];

    /// <summary>The light on what moves near the edges, and so cannot be baked under it.</summary>
    public Color AtTheEdges => new(Sky.R * 0.85f, Sky.G * 0.85f, Sky.B * 0.9f);

    /// <summary>None by day, which is the light that the pictures are painted in.</summary>
    public static Lighting? Of(World world, Daylight light) => light == Daylight.Day ? null : All[world.Index][(int)light - 1];

    public IEnumerable<IOnNode> Layers(LevelLayout layout, IEnumerable<Prop> props)
    {
        yield return new Node("Haze")
            .With(new SpriteDisplay(null) { Order = Depth.Haze, IsScenery = true, Size = FieldPlan.View.Size, Color = Haze });
        yield return Art.Scenery("play/twilight", Depth.Light, blend: Blend.Multiply).Tinted(Sky);
        foreach (var spot in layout.ShooterSpots)
            yield return Glow(spot, zoom: 6);
        if (layout.Light != Daylight.Night)
            yield break;
        var inView = props.Where(prop => FieldPlan.Open.Contains(prop.At));
        foreach (var prop in inView.OrderByDescending(prop => prop.Radius).Take(NightLights))
            yield return Glow(prop.At, zoom: 1.5f + 2 * prop.Radius);
    }

    static Lighting Mix(int haze, float thickness, int sky, int lamp) =>
        new(Color.Hex(haze, thickness), Color.Hex(sky), Color.Hex(lamp));

    SpriteDisplay Glow(Vector2 at, float zoom) => Art.Scenery("play/glow", Depth.Light, zoom, Blend.Brighten).Tinted(Lamp).At(at);
}
