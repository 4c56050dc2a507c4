namespace Tumbletrail.Engine;

/// <summary>
/// Names the scene's backdrop, which a window wider or taller than the picture shows beside it, blurred and darkened.
/// Given no layers, it is the picture of its own node, whatever that shows at the time, or the plain colour that fills
/// it. The last one to wake is shown; where none is awake, the scenery stands for it.
/// </summary>
public sealed class Backdrop : Component
{
    readonly Layer[] layers;

    /// <param name="layers">Pictures at their own size, each centred that far from the middle of the screen, y upwards.</param>
    public Backdrop(params Layer[] layers) => this.layers = layers;

    /// <summary>One picture of a backdrop, where its middle lies in canvas units from the screen's, and its light.</summary>
    /// <param name="Light">What the picture's colours are multiplied by, as the scene's light does over it.</param>
    public readonly record struct Layer(Sprite Sprite, Vector2 Centre, Color? Light = null);

    /// <summary>What it shows now; a change of it is what makes the sides again.</summary>
    internal (Backdrop, Sprite?, Color?) Look => (this, layers.Length > 0 ? null : OwnSprite, Fill);

    internal IReadOnlyList<Layer> Layers => layers.Length > 0 ? layers : OwnSprite is { } own ? [new(own, Vector2.Zero)] : [];

    /// <summary>The colour of a plain picture of its own, which the sides show where there are no layers.</summary>
    internal Color? Fill => layers.Length == 0 && Node.Find<Picture>() is { Sprite: null } plain ? plain.Color : null;

    /// <summary>Whether it shows anything at all.</summary>
    internal bool Shows => Layers.Count > 0 || Fill is not null;

    Sprite? OwnSprite => Node.Find<SpriteDisplay>()?.Sprite ?? Node.Find<Picture>()?.Sprite;

    protected internal override void OnEnable() => Runtime.Current.Graph.Backdrops.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Graph.Backdrops.Remove(this);
}
