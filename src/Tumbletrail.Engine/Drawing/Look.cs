namespace Tumbletrail.Engine;

/// <summary>What something is drawn from, as its drawing noted it, by which two frames tell that they look alike.</summary>
internal sealed class Look
{
    /// <summary>
    /// Partly clear layers that a picture may stack. Each rounds a step of a channel one way or the other as it is
    /// blended, on a clear picture when kept and on the scene when drawn afresh, so that many of them part the two.
    /// </summary>
    public const int FaintLayers = 4;

    readonly List<float> numbers = [];
    readonly List<object?> things = [];
    int faint;

    /// <summary>Set by what cannot be drawn apart from what lies under it, as a picture that multiplies.</summary>
    public bool IsLoose { get; private set; }

    /// <summary>The pixels that the drawing may touch.</summary>
    public Bounds? Reach { get; private set; }

    public void Clear()
    {
        numbers.Clear();
        things.Clear();
        IsLoose = false;
        Reach = null;
        faint = 0;
    }

    /// <summary>Notes a layer drawn that faintly; past <see cref="FaintLayers"/> of them, it is never kept.</summary>
    public void Layer(float alpha)
    {
        if (alpha < 1 && ++faint > FaintLayers)
            Loosen();
    }

    public void Include(Bounds pixels) => Reach = Reach?.Including(pixels) ?? pixels;

    public void Add(float number) => numbers.Add(number);

    public void Add(Vector2 vector)
    {
        numbers.Add(vector.X);
        numbers.Add(vector.Y);
    }

    public void Add(Matrix3x2 matrix)
    {
        Add(matrix.Translation);
        Add(new Vector2(matrix.M11, matrix.M12));
        Add(new Vector2(matrix.M21, matrix.M22));
    }

    public void Add(Color color)
    {
        Add(new Vector2(color.R, color.G));
        Add(new Vector2(color.B, color.A));
    }

    public void Add(object? thing) => things.Add(thing);

    public void Loosen() => IsLoose = true;

    public bool Matches(Look other) =>
        !IsLoose && !other.IsLoose && Span(numbers).SequenceEqual(Span(other.numbers)) && SameThings(other);

    static ReadOnlySpan<float> Span(List<float> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    bool SameThings(Look other)
    {
        if (things.Count != other.things.Count)
            return false;
        for (var i = 0; i < things.Count; i++)
        {
            if (!Equals(things[i], other.things[i]))
                return false;
        }
        return true;
    }
}
