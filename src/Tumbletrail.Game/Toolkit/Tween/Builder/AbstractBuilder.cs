using Orvik.Core;

namespace Orvik.TweenC.Builder;

/// <summary>The settings that every tween has, and the means to stop it.</summary>
public abstract class AbstractBuilder<T> : IInitialBuilder<T>, IConfiguredBuilder<T> where T : AbstractBuilder<T>
{
    CancellationTokenSource? cancellationTokenSource;

    protected readonly RunningFlag isRunning = new();
    protected object? element;
    protected float duration = 1;
    protected float delay;

    // Each is absent, a float or a Vector2.
    protected object? from;
    protected object? to;

    protected EASE easeType = EASE.SmoothStop2;
    protected TweenType tweenType;

    public T Element(object? element) => Store(ref this.element, element);

    public T From(float from) => Store(ref this.from, from);

    public T To(float to) => Store(ref this.to, to);

    public T Duration(float duration) => Store(ref this.duration, duration);

    public T Delay(float delay) => Store(ref this.delay, delay);

    public T EaseType(EASE easeType) => Store(ref this.easeType, easeType);

    public T TweenType(TweenType tweenType) => Store(ref this.tweenType, tweenType);

    public abstract Task BuildAsync();

    public abstract Steps BuildCoroutine();

    /// <summary>Ends every routine built so far, and the latest task, where they are.</summary>
    public void Stop()
    {
        cancellationTokenSource?.Cancel();
        isRunning.IsSet = false;
    }

    protected T Store<TValue>(ref TValue setting, TValue value)
    {
        setting = value;
        return (T)this;
    }

    /// <summary>Whatever <paramref name="tween"/> throws ends up in the task.</summary>
    protected async Task Run(Func<CancellationToken, Task> tween)
    {
        cancellationTokenSource = new();
        await tween(cancellationTokenSource.Token);
    }
}
