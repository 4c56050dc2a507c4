using Tumbletrail.Game.Training;
using Tumbletrail.Scenes.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.TrainingCamp;

/// <summary>The practice targets. No two lie on one line from the hero, since a shot flies through whatever it hits.</summary>
static class Targets
{
    const float Radius = 0.85f;

    // Straight ahead, so that the very first tap is a hit. The later ones make the player turn further and further.
    static Vector2 First => new(0, -4.1f);

    public static Node Build(Training lesson)
    {
        var count = Ui.Heading(110, 90, 76).Colored(Theme.Gold);
        lesson.Counter1 = Ui.Plaque(150, 110).Holding(count.At(0, 2))
            .At(First * Screen.UnitsPerWorldUnit + new Vector2(205, 0)).Grouped(0);
        lesson.Target1 = Target(First, new() { CounterText = count });

        var last = Target(new(0.3f, -4.5f), new() { TargetObjectChange = true, iAmTheLast = true }).Hidden();
        var (beside, behind) = (Vanishing(new(2.8f, 2.2f)), Vanishing(new(-2.3f, 4.4f)));
        lesson.Target2 = Vanishing(new(-2.4f, -1.8f), successor: beside);
        lesson.Target3 = Vanishing(new(2.4f, -1.8f), successor: behind);
        return new Node("Targets").Holding(lesson.Target1, lesson.Target2, lesson.Target3, beside, behind, last);

        Node Vanishing(Vector2 at, Node? successor = null) =>
            Target(at, new() { TargetObjectChange = true, TargetToChangeTo = successor, lastTarget = last }).Hidden();

        Node Target(Vector2 at, TargetObject target)
        {
            target.trainingScript = lesson;
            return Art.Moving("training/target", Depth.Teleports).At(at).Node
                .With(new CircleCollider { Radius = Radius, Kind = ColliderKind.Trigger }, target, new HitSplash(new(Straw)));
        }
    }

    static Node Straw() => new Node("Straw").With(new ParticleBurst(Sprite.Named("play/spark"), Sprite.Named("play/shard-0"))
    {
        Order = Depth.Effects,
        Color = Theme.Gold,
        Count = 14,
        Speed = (2.5f, 5),
        Size = (0.3f, 0.55f),
        Spin = 400,
        Gravity = 3,
    });
}
