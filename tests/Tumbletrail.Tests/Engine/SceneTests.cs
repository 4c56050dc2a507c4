/*
 * Checks the life of nodes and components in a scene: the order of their callbacks, destruction,
 * loading, faults, placement under a parent and asynchronous work. Witness components write their
 * callbacks into one story, which the tests compare line by line. Each test starts its own game,
 * and later frames come only when it steps or runs that game.
 */
namespace Tumbletrail.Tests.Engine;

public class SceneTests
{
    readonly List<string> story = [];

    Witness Witness(string name) => new Node(name).Attach(new Witness(name, story));

    [Fact]
    public void All_creations_run_before_all_first_frames_in_the_stated_order()
    {
        // A hidden node gets neither callback until it is made active, so the sleeper is missing
        // from the first four lines.
        var sleeper = Witness("sleeper").Hidden();
        using var game = TestGame.In(scene =>
        {
            scene.Add(Witness("a").Holding(sleeper));
            // Although b is added second, StartInOrder puts it ahead of a, in creation as well as
            // in the first frame.
            scene.StartInOrder(scene.Add(Witness("b")));
        });
        Assert.Equal(["b created", "a created", "b started", "a started"], story);

        sleeper.Node.Active = true;
        game.Step();
        Assert.Equal(["sleeper created", "sleeper started"], story[4..]);
    }

    [Fact]
    public void A_node_marked_for_destruction_is_not_found_and_gets_no_first_frame()
    {
        using var game = TestGame.In(_ => { });
        var doomed = Stage.Add(Witness("doomed").Tagged("tag"));
        doomed.Node.Destroy();

        // No frame has passed since Destroy, so the lookups must already skip a node that is only
        // marked.
        Assert.Null(Stage.Find("doomed"));
        Assert.Empty(Stage.FindTagged("tag"));
        Assert.False(doomed.Exists);
        game.Step();
        Assert.Equal(["doomed created", "doomed destroyed"], story);
    }

    [Fact]
    public void Only_kept_nodes_outlive_a_load()
    {
        using var game = TestGame.In(_ => { });
        Stage.Keep(Stage.Add(Witness("kept")).Node);
        Stage.Add(Witness("passing"));
        game.Open("Test");

        Assert.NotNull(Stage.Find("kept"));
        Assert.Equal(["passing destroyed"], story.Where(line => line.EndsWith("destroyed")));
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_call()
    {
        var updates = 0;
        // Both witnesses sit on one node, the faulty one first, so its exception would be the one
        // to keep the sound one from updating.
        using var game = TestGame.In(scene => scene.Add(new Node().With(
            new Witness("faulty", story) { Updating = () => throw new InvalidOperationException("boom") },
            new Witness("sound", story) { Updating = () => updates++ })));
        game.Step(3);

        Assert.Equal(3, updates);
        game.ExpectError("boom");
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_let_go()
    {
        using var game = TestGame.In(_ => { });
        var child = new Node().At(1, 0);
        Stage.Add(new Node().At(2, 2).Turned(90).Scaled(3).Holding(child));
        // The child's (1, 0) is scaled to (3, 0), turned by 90 degrees to (0, 3) and moved by (2,
        // 2), which gives (2, 5).
        Assert.True(child.Position.IsAt(new(2, 5, 0)));

        child.SetParent(null);
        // Without a parent the local position is the world position, so it must take over the
        // value worked out above.
        Assert.True(child.LocalPosition.IsAt(new(2, 5, 0)));
        Assert.True(child.IsLive);
    }

    [Fact]
    public void Task_continuations_come_back_in_a_later_frame_on_the_game_clock()
    {
        using var game = TestGame.In(_ => { });
        Application.Post(async () =>
        {
            await Clock.Delay(500);
            story.Add("resumed");
        });
        // The delay is 500 milliseconds of game time: 0.45 seconds fall short of it, and 0.15 more
        // pass it.
        game.Run(0.45f);
        Assert.Empty(story);
        game.Run(0.15f);
        Assert.Single(story);
    }
}
