namespace Tumbletrail.Game.Dialogue;

/// <summary>Plays sprite frames on its object's picture for as long as the object is active.</summary>
public sealed class ImageAnimation : Component
{
    /// <summary>Seconds for one run through all the frames.</summary>
    public float duration;

    public bool loop = true;
    public bool resetAfterEnable;

    /// <summary>Whether every start draws the duration from <see cref="minRD"/> to <see cref="maxRD"/>.</summary>
    public bool randomStartDuration;

    /// <summary>Whether every further run of a loop does.</summary>
    public bool randomDuration;

    public float minRD = 1;
    public float maxRD = 5;

    /// <summary>Whether a loop rests between its runs, from <see cref="minRL"/> to <see cref="maxRL"/> seconds.</summary>
    public bool randomLoop;

    public float minRL = 1;
    public float maxRL = 5;
    public required IReadOnlyList<Sprite> sprites;

    Picture image = null!;
    int index;
    float timer;
    Routine? animateRoutine;

    public void Stop()
    {
        animateRoutine?.Stop();
        animateRoutine = null;
    }

    public Steps Animate()
    {
        if (resetAfterEnable)
            (index, timer) = (0, 0);
        if (randomStartDuration)
            duration = Rng.Range(minRD, maxRD);

        while (timer < duration)
        {
            timer += Clock.Delta;
            image.Sprite = sprites[index];
            if (timer >= duration / sprites.Count * (index + 1))
                index = (index + 1) % sprites.Count;
            if (timer >= duration && loop)
            {
                (index, timer) = (0, 0);
                if (randomDuration)
                    duration = Rng.Range(minRD, maxRD);
                if (randomLoop)
                    yield return Wait.Seconds(Rng.Range(minRL, maxRL));
            }
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate() => image = Node.Get<Picture>();

    protected override void OnEnable() => animateRoutine ??= Launch(Animate());

    protected override void OnFirstFrame() => OnEnable();

    protected override void OnDisable() => Stop();
}
