namespace Tumbletrail.Engine;

/// <summary>A way of drawing a sprite display that the game steers through named vector parameters.</summary>
public abstract class Material
{
    /// <summary>Sets a parameter; names that the material does not know are ignored.</summary>
    public abstract void SetVector(string name, Vector4 value);

    public abstract Vector4 GetVector(string name);

    internal Material Copy() => (Material)MemberwiseClone();

    internal abstract void Draw(Painter painter, Bounds place, Vector2 restingSize, Color tint);
}
