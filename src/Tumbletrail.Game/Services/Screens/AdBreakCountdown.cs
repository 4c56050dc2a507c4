using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Services.Screens;

/// <summary>Counts an ad break down, a ball a second, and ends it.</summary>
public sealed class AdBreakCountdown : Component
{
    const float PopSeconds = 0.2f;
    const float FinaleSeconds = 0.9f;

    public required Label secondsLeft;
    public required IReadOnlyList<Box> balls;

    /// <summary>Told whether the break was watched to its end.</summary>
    public required Action<bool> end;

    public Node counting = null!;

    /// <summary>Takes the place of <see cref="counting"/> for a moment at the end, when there is a reward to announce.</summary>
    public Node? finale;

    bool isWatched;

    public void Close()
    {
        StopRoutines();
        end(isWatched);
    }

    protected override void OnFirstFrame() => Launch(CountDown());

    Steps CountDown()
    {
        for (var left = balls.Count; left > 0; left--)
        {
            secondsLeft.Text = $"{left}";
            yield return Wait.Seconds(1 - PopSeconds);
            SoundManager.Play("pop", 0.35f);
            var ball = balls[left - 1];
            yield return Wait.For(ScreenTransitions.Over(PopSeconds, progress => ball.Scaled(1 - progress)));
            ball.Active = false;
        }
        isWatched = true;
        if (finale is not null)
        {
            (counting.Active, finale.Active) = (false, true);
            SoundManager.Play("blob", 1);
            yield return Wait.Seconds(FinaleSeconds);
        }
        end(isWatched);
    }
}
