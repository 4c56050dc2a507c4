using Orvik.Core;

namespace Orvik.TweenC.Builder;

/// <summary>A builder that knows its target.</summary>
public interface IConfiguredBuilder<out T>
{
    /// <summary>Seconds for one leg.</summary>
    T Duration(float duration);

    T Delay(float delay);

    T EaseType(EASE easeType);

    T TweenType(TweenType tweenType);

    /// <summary>Without it, the first build reads the target, and later builds keep what it read.</summary>
    T From(float from);

    T To(float to);

    /// <summary>Starts the tween at once. A mistake in the set-up faults the task.</summary>
    Task BuildAsync();

    /// <summary>The tween as steps, which do nothing until they are launched or waited for.</summary>
    Steps BuildCoroutine();
}
