/*
 * Tries the event managers, one keyed by enum and one by string, and the two singleton bases.
 * Listeners write what they receive into heard, so its content and order show who was called. The
 * event managers are static and outlive a test, while heard and game are new for each one.
 */
using Orvik.Pattern;
using Orvik.Pattern.EventManager.Enum;
using ByName = Orvik.Pattern.EventManager.String.EventManager;

namespace Tumbletrail.Tests.Toolkit;

public sealed class PatternTests : IDisposable
{
    readonly TestGame game = TestGame.In(_ => { });
    readonly List<int> heard = [];

    public void Dispose()
    {
        // Cleared before the game is disposed, because that disposal throws when errors are left
        // over, and the listeners would then reach the next test.
        EventManager.Clear(Events.TestEvent);
        ByName.Clear("roll");
        game.Dispose();
    }

    [Fact]
    public void Listeners_run_once_each_in_order_and_a_failing_one_is_passed_over()
    {
        EventManager.Add(Events.TestEvent, Hear);
        EventManager.Add(Events.TestEvent, Hear);
        EventManager.Add(Events.TestEvent, void (int _) => throw new IOException("dropped"));
        EventManager.Add(Events.TestEvent, (string unfit) => heard.Add(unfit.Length));
        EventManager.Add(Events.TestEvent, (int pips) => heard.Add(-pips));
        EventManager.Invoke(Events.TestEvent, 6);

        Assert.Equal([6, -6], heard);
        Assert.Single(game.Messages, "Listener for event TestEvent already exists.");
        game.ExpectError("Error invoking event handler for TestEvent: dropped");
        // This text is also the beginning of the error above, so it must come second: asked for
        // first, it would remove both. What is left for it is the listener that takes a string.
        game.ExpectError("Error invoking event handler for TestEvent: ");
    }

    [Fact]
    public void Names_are_exact_and_listeners_can_leave_but_not_while_being_called()
    {
        ByName.Remove("roll", Hear);
        ByName.Add("roll", Hear);
        ByName.Invoke("Roll", 1);
        ByName.Invoke("roll", 2);
        ByName.Remove("roll", Hear);
        ByName.Invoke("roll", 3);

        ByName.Add("roll", (int _) => ByName.Clear("roll"));
        ByName.Add("roll", Hear);
        // The exception leaves Invoke before Hear gets the 4, yet the clearing holds, so the 5
        // reaches nobody.
        Assert.Throws<InvalidOperationException>(() => ByName.Invoke("roll", 4));
        ByName.Invoke("roll", 5);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_and_a_destroyed_one_gives_way_to_another()
    {
        var made = Cup.Instance;
        var placed = Stage.Add(new Node().Attach(new Cup()));
        Assert.Equal((made, made.Node), (Cup.Instance, Stage.Get(nameof(Cup))));

        made.Node.Destroy();
        // The placed Cup had not replaced the first while that one lived.
        Assert.Same(placed, Cup.Instance);
        Assert.Same(Dice.Instance, Dice.Instance);
    }

    void Hear(int pips) => heard.Add(pips);

    sealed class Cup : MonoSingleton<Cup>;

    sealed class Dice : Singleton<Dice>;
}
