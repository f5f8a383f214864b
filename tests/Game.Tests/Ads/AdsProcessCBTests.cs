/*
 * Checks the scene's action queue, which takes actions from any thread and runs them on the main
 * thread during a frame, at once or after a delay in seconds. The tests add the queue component to
 * a HeadlessRunner world, enqueue actions that leave a trace, and step frames to see what ran and
 * when. Covered are order, nested and null entries, exceptions, the clock that delays follow and
 * the lookup of the queue through Exists and Instance.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

public class AdsProcessCBTests
{
    /// <summary>
    /// Needs a running HeadlessRunner, whose frames drain the queue.
    /// </summary>
    static AdsProcessCB MakeQueue() => new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();

    [Fact]
    public void Undelayed_entry_runs_next_frame_and_delayed_one_about_a_second_later()
    {
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var order = new List<string>();
        // Queued first on purpose: an entry still waiting at the head must not block the undelayed
        // one behind it.
        queue.Enqueue(() => order.Add("one second"), 1f);
        queue.Enqueue(() => order.Add("now"));

        run.Step();
        Assert.Equal(new[] { "now" }, order);

        run.Run(0.95);
        Assert.Equal(new[] { "now" }, order);

        run.Run(0.1);
        Assert.Equal(new[] { "now", "one second" }, order);
    }

    [Fact]
    public void Entry_not_yet_due_does_not_hold_back_later_due_ones_and_due_ones_keep_their_order()
    {
        // Entries that are due in the same drain keep their enqueue order. The first frame
        // therefore gives b, d; after 0.1 seconds a and c follow in that order, and "late" comes
        // after five seconds although it was queued first.
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var order = new List<string>();
        queue.Enqueue(() => order.Add("late"), 5f);
        queue.Enqueue(() => order.Add("a"), 0.1f);
        queue.Enqueue(() => order.Add("b"));
        queue.Enqueue(() => order.Add("c"), 0.1f);
        queue.Enqueue(() => order.Add("d"));

        run.Step();
        Assert.Equal(new[] { "b", "d" }, order);
        run.Run(0.2);
        Assert.Equal(new[] { "b", "d", "a", "c" }, order);
        run.Run(5);
        Assert.Equal("late", order[^1]);
    }

    [Fact]
    public void Entry_queued_from_inside_an_action_runs_in_the_same_frame_unless_delayed()
    {
        // The drain goes on until nothing due is left, so "inner" shares frame 1 with "outer". An
        // action that keeps queuing undelayed actions would thus keep the frame from ending.
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var ran = new List<(string what, int frame)>();
        queue.Enqueue(() =>
        {
            ran.Add(("outer", Time.FrameCount));
            queue.Enqueue(() => ran.Add(("inner", Time.FrameCount)));
            queue.Enqueue(() => ran.Add(("inner delayed", Time.FrameCount)), 0.5f);
        });

        run.Step();
        Assert.Equal(new[] { ("outer", 1), ("inner", 1) }, ran);
        run.Run(0.6);
        Assert.Equal(("inner delayed", true), (ran[^1].what, ran[^1].frame > 1));
    }

    [Fact]
    public void Entry_without_action_is_dropped_when_due_and_the_rest_still_run()
    {
        // A null action is accepted when queued and dropped when due, both undelayed and delayed.
        // The second counting entry shows that the queue still works after the delayed null has
        // gone.
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var ran = 0;
        queue.Enqueue(null);
        queue.Enqueue(null, 0.1f);
        queue.Enqueue(() => ran++);

        run.Run(0.2);
        queue.Enqueue(() => ran++);
        run.Step();

        Assert.Equal(2, ran);
    }

    [Theory]
    [InlineData(-3_600_000L)]
    [InlineData(3_600_000L)]
    [InlineData(-86_400_000L * 365)]
    public void Delays_follow_the_monotonic_clock_when_the_wall_clock_is_changed(long wallJumpMs)
    {
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var fired = false;
        queue.Enqueue(() => fired = true, 1f);
        run.Step();

        // The wall clock jumps while the entry waits: an hour back, an hour ahead or 365 days
        // back. The entry must still fire between 0.5 and 1.1 seconds of real progress.
        run.Clock.WallMillis += wallJumpMs;
        run.Run(0.5);
        Assert.False(fired);

        run.Run(0.6);
        Assert.True(fired);
    }

    [Fact]
    public void Delays_elapse_while_game_time_is_stopped()
    {
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var fired = false;
        // A time scale of zero stops game time, so a delay measured with it would not end.
        Time.TimeScale = 0f;
        queue.Enqueue(() => fired = true, 0.5f);

        run.Run(0.6);

        Assert.True(fired);
    }

    [Fact]
    public void Throwing_action_ends_the_frame_drain_and_the_rest_runs_next_frame()
    {
        // The exception is logged and does not leave Step. The failing entry has already been
        // taken off the queue, or it would throw again in the second frame and "after" would still
        // not run.
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        var ran = new List<string>();
        queue.Enqueue(() => throw new InvalidOperationException("plugin callback broke"));
        queue.Enqueue(() => ran.Add("after"));

        using var log = Debug.Capture();
        run.Step();
        Assert.Empty(ran);
        Assert.Contains(log.Lines, l => l.Contains("plugin callback broke"));

        run.Step();
        Assert.Equal(new[] { "after" }, ran);
    }

    [Fact]
    public void Many_threads_enqueue_while_the_main_thread_drains_and_every_action_runs_exactly_once()
    {
        using var run = new HeadlessRunner();
        var queue = MakeQueue();
        const int threads = 8, perThread = 1000;
        var counts = new int[threads * perThread];
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // A fresh local per iteration gives each closure its own slot. The increments need
                // no lock, because the actions run on the main thread inside Step and not on the
                // workers.
                var slot = t * perThread + i;
                queue.Enqueue(() => counts[slot]++, i % 3 == 0 ? 0.05f : 0f);
            }
        })).ToList();

        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) run.Step();
        workers.ForEach(w => w.Join());
        // A third of the entries carry a 0.05 second delay, so the queue needs this extra time to
        // empty once the workers have finished.
        run.Run(0.2);

        Assert.All(counts, c => Assert.Equal(1, c));
    }

    [Fact]
    public void Instance_fails_loudly_when_the_scene_holds_no_queue_and_names_the_first_one_otherwise()
    {
        using var run = new HeadlessRunner();
        Assert.False(AdsProcessCB.Exists());
        var e = Assert.Throws<InvalidOperationException>(() => AdsProcessCB.Instance());
        Assert.Equal("AdsProcessCB could not find the AdsProcessCB object. Please ensure you have added the MainThreadExecutor Prefab to your scene.", e.Message);

        var first = MakeQueue();
        MakeQueue();
        Assert.True(AdsProcessCB.Exists());
        Assert.Same(first, AdsProcessCB.Instance());

        // Destroying the registered queue leaves Exists false even though the second one is still
        // in the scene: it does not move up.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.False(AdsProcessCB.Exists());
    }

    [Fact]
    public void Queue_of_a_previous_world_is_not_the_instance_of_a_new_one()
    {
        // The queue is left in the scene when its world is disposed, so the reference to it must
        // not carry over to the next world.
        using (var old = new HeadlessRunner())
        {
            MakeQueue();
            Assert.True(AdsProcessCB.Exists());
        }
        using var run = new HeadlessRunner();
        Assert.False(AdsProcessCB.Exists());
    }
}
