namespace Orvik.TweenC.Builder;

/// <summary>A builder that has yet to be given its target.</summary>
public interface IInitialBuilder<out T>
{
    T Element(object? element);
}
