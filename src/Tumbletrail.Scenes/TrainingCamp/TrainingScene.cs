using Tumbletrail.Game;
using Tumbletrail.Game.Training;
using Tumbletrail.Scenes.Level;
using Tumbletrail.Scenes.Level.Panels;

namespace Tumbletrail.Scenes.TrainingCamp;

/// <summary>The training camp, where a new player learns to turn and to shoot.</summary>
public static class TrainingScene
{
    public const string Name = "Training2";

    // The shooter only loads colours that are in a lane. This one lies far out of view and stands still after its opening rush.
    static LevelLayout Layout => new()
    {
        Shooter = new(0, 2.1f),
        Lanes = [new([new(20, -15), new(20, -5), new(20, 5), new(20, 15)], NumberOfBalls: 10, MoveSpeed: 0, Colours: 4)],
    };

    public static void Build(ScenePlan scene)
    {
        var field = new PlayField(scene, scene.AddFixtures(), Layout, World.Jungle);
        field.Manager.isTraining = field.Lanes[0].isTraining = true;
        scene.Add(Art.Scenery("worlds/training/ground", Depth.Ground));

        var hero = field.Shooter.Turned(Training.FacingDown);
        var lesson = new Training
        {
            playerTransform = hero.Node,
            playerSpriteRenderer = hero.ClosedState.Get<SpriteDisplay>(),
            aimingStick = field.Stick.Hidden().Node,
        };
        scene.Add(Targets.Build(lesson));
        scene.Add(LessonOverlay.Build(lesson, Layout.Shooter * Screen.UnitsPerWorldUnit, hero.ballIndicatorUI));
        LevelScreen.ForTraining(scene, lesson);
    }
}
