/*
 * Checks when routines start, wait, resume and end, by the lines they write into one story. Tell
 * makes such a routine: it writes when it begins, when its wait is over and when it ends. The host
 * launches them from a node below a parent, so a test can switch the host off through that parent.
 * Time moves only when a test steps or runs the game, which makes the order of lines exact.
 */
namespace Tumbletrail.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    readonly List<string> story = [];
    readonly TestGame game = TestGame.In(_ => { });
    readonly Node parent = new();
    readonly Witness host;

    /// <summary>
    /// The witness gets a list of its own, so its callbacks do not mix with the routines' lines in
    /// the story.
    /// </summary>
    public RoutineTests() => host = Stage.Add(parent).Add(new Node().Attach(new Witness("host", [])));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_later_ones_in_the_order_of_launching()
    {
        host.Launch(Tell("a", Wait.Frame));
        host.Launch(Tell("b", Wait.Frame));
        Assert.Equal(["a began", "b began"], story);

        game.Step();
        Assert.Equal(["a woke", "a ended", "b woke", "b ended"], story[2..]);
    }

    [Fact]
    public void A_waiting_routine_goes_on_in_the_frame_in_which_the_other_ends()
    {
        var other = host.Launch(Tell("other", Wait.Seconds(0.5f)));
        host.Launch(Tell("outer", Wait.For(Tell("nested", Wait.For(other)))));
        // Half a second is 30 frames here: 29 leave the other routine waiting, and the next one
        // ends all three, innermost first.
        game.Step(29);
        Assert.DoesNotContain("other woke", story);

        game.Step();
        Assert.Equal(["other woke", "other ended", "nested woke", "nested ended", "outer woke", "outer ended"], story[3..]);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("load")]
    public void A_routine_that_is_cut_short_unwinds_its_nested_ones_and_never_resumes(string how)
    {
        var routine = host.Launch(Tell("outer", Wait.For(Tell("nested", Wait.Seconds(0.1f)))));
        // The tuple in the last branch assigns from left to right, so the parent sleeps and wakes
        // again at once; a live host must still not revive the routine.
        if (how == "stop")
            routine.Stop();
        else if (how == "load")
            Stage.Load("Test");
        else
            (parent.Active, parent.Active) = (false, true);
        game.Run(1);

        Assert.Equal(["outer began", "nested began", "nested ended", "outer ended"], story);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void Nothing_is_launched_on_a_host_that_could_never_stop_it(string state)
    {
        if (state == "inactive")
            parent.Active = false;
        else
            host.Destroy();
        game.Step();

        // Tell writes its first line only when stepped, so the empty story shows that the refused
        // routine never began.
        Assert.False(host.Launch(Tell("stray", Wait.Frame)).IsRunning);
        Assert.Empty(story);
        game.ExpectError("cannot be launched");
    }

    [Fact]
    public void A_repeated_call_survives_its_own_exception()
    {
        var calls = 0;
        host.CallEvery(1, () => throw new InvalidOperationException($"call {++calls}"), firstAfter: 2);
        // Calls fall due at 2, 3 and 4 seconds, so three fit into 4.5 although each one throws.
        game.Run(4.5f);

        Assert.Equal(3, calls);
        game.ExpectError("call");
    }

    [Fact]
    public void Waiting_allocates_nothing()
    {
        host.Launch(Tell("idler", Wait.Seconds(100)));
        host.CallEvery(0.05f, () => { }, firstAfter: 0);
        // A second of play first lets one-time allocations happen before the measuring starts.
        game.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(600);
        // 600 bytes over 600 frames is too little for even one small object a frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 600);
    }

    /// <summary>
    /// The finally block also runs when the routine is disposed at its yield, so an "ended" without
    /// a "woke" marks one cut short.
    /// </summary>
    Steps Tell(string name, Wait wait)
    {
        story.Add($"{name} began");
        try
        {
            yield return wait;
            story.Add($"{name} woke");
        }
        finally
        {
            story.Add($"{name} ended");
        }
    }
}
