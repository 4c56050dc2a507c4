namespace Orvik.TweenC.Builder;

/// <summary>A builder whose values may be given as text, such as "50%". Any text makes the whole tween work in percent.</summary>
public abstract class LengthBuilder<T> : AbstractBuilder<T> where T : LengthBuilder<T>
{
    protected bool isPercent;

    public T From(string from) => From(ReadPercent(from));

    public T To(string to) => To(ReadPercent(to));

    float ReadPercent(string text)
    {
        isPercent = true;
        return float.Parse(text.Replace("%", ""), Application.Culture);
    }
}
