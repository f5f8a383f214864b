/*
 * Tests time-driven work on a Behaviour: coroutines, calls delayed by name, and work handed to the
 * main thread through the world's dispatcher. Counter supplies the routines and the named method,
 * and its Steps and Fired fields record what ran. Nothing advances until the runner is stepped,
 * except that StartCoroutine runs a routine at once up to its first yield. Tests with several
 * waits run a little past each due time, so that frame rounding does not decide the result.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Scheduling;

public class RoutineTests
{
    sealed class Counter : Behaviour
    {
        public readonly List<string> Steps = new();
        public int Fired;

        /// <summary>
        /// Adds one entry as soon as it is started and one more per frame after that, so the entry
        /// count tells how long it lived.
        /// </summary>
        public IEnumerator Ticks()
        {
            while (true)
            {
                Steps.Add($"tick{Time.FrameCount}");
                yield return null;
            }
        }

        /// <summary>
        /// Adds a label after each wait, so the last entry in Steps shows which wait the routine is
        /// held on.
        /// </summary>
        public IEnumerator Timed()
        {
            Steps.Add("begin");
            yield return new WaitForSeconds(1f);
            Steps.Add("game1s");
            yield return new WaitForSecondsRealtime(0.5f);
            Steps.Add("real0.5s");
            yield return Nested();
            Steps.Add("after-nested");
            yield return new WaitForEndOfFrame();
            Steps.Add("end-of-frame");
            yield return new WaitForFixedUpdate();
            Steps.Add("fixed");
        }

        IEnumerator Nested()
        {
            Steps.Add("nested");
            yield return new WaitUntil(() => Fired > 0);
            Steps.Add("until");
        }

        /// <summary>
        /// Reached by its name through Invoke and InvokeRepeating, so renaming it means changing
        /// those strings too.
        /// </summary>
        void Fire() => Fired++;
    }

    [Fact]
    public void A_routine_stops_with_its_object_and_when_its_component_is_disabled()
    {
        using var run = new HeadlessRunner();
        var c = new GameObject("r").AddComponent<Counter>();
        c.StartCoroutine(c.Ticks());
        run.Step(3);
        c.Enabled = false;
        run.Step(3);
        // One entry at the start and three from the steps; the disabled frames add none.
        Assert.Equal(4, c.Steps.Count);

        c.Enabled = true;
        c.StartCoroutine(c.Ticks());
        run.Step(2);
        EngineObject.Destroy(c.GameObject);
        run.Step(5);
        // The second routine adds one at its start, two from the steps, and one in the frame in
        // which Destroy is still pending. Enabling the component again did not revive the first
        // routine, or there would be more.
        Assert.Equal(4 + 4, c.Steps.Count);
    }

    [Fact]
    public void Waits_resume_in_order_game_time_real_time_nested_until_end_of_frame_and_physics_step()
    {
        using var run = new HeadlessRunner();
        var c = new GameObject("r").AddComponent<Counter>();
        c.StartCoroutine(c.Timed());
        Assert.Equal(new[] { "begin" }, c.Steps);
        // With game time stopped, two seconds of running must not finish the WaitForSeconds.
        Time.TimeScale = 0f;
        run.Run(2);
        Assert.Equal(new[] { "begin" }, c.Steps);
        Time.TimeScale = 1f;
        run.Run(1.02);
        Assert.Equal("game1s", c.Steps[^1]);
        // Enough for the 0.5 s real-time wait. The nested routine then starts without another
        // delay and stops at its WaitUntil, because Fired is still 0.
        run.Run(0.55);
        Assert.Equal(new[] { "begin", "game1s", "real0.5s", "nested" }, c.Steps);
        c.Invoke("Fire", 0f);
        run.Step(2);
        run.Step(3);
        Assert.Equal(new[] { "begin", "game1s", "real0.5s", "nested", "until", "after-nested", "end-of-frame", "fixed" }, c.Steps);
    }

    static IEnumerator WaitOn(WaitInstruction wait, List<double> resumed)
    {
        yield return wait;
        resumed.Add(Time.Seconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_routines_sharing_one_wait_each_wait_from_their_own_start(bool realTime)
    {
        using var run = new HeadlessRunner();
        var c = new GameObject("r").AddComponent<Counter>();
        // Both routines yield this one object. The first starts at 0 and resumes at 1.0, the
        // second starts at 0.5 and resumes at 1.5, so the start time cannot be kept in a way that
        // one routine overwrites for the other.
        WaitInstruction shared = realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
        var first = new List<double>();
        var second = new List<double>();
        c.StartCoroutine(WaitOn(shared, first));
        run.Run(0.5);
        c.StartCoroutine(WaitOn(shared, second));
        run.Run(2);
        Assert.Equal(1.0, Assert.Single(first), 0.02);
        Assert.Equal(1.5, Assert.Single(second), 0.02);
    }

    [Fact]
    public void A_delayed_call_does_not_fire_at_time_scale_zero_and_several_of_one_name_all_fire()
    {
        using var run = new HeadlessRunner();
        var c = new GameObject("i").AddComponent<Counter>();
        c.Invoke("Fire", 0.5f);
        c.Invoke("Fire", 0.5f);
        c.Invoke("Fire", 1f);
        Time.TimeScale = 0f;
        // Three seconds pass at scale zero, well beyond all the delays, yet the calls stay
        // pending. Afterwards 0.6 s releases the two due at 0.5, and the next 0.5 s reaches 1.1
        // and releases the third.
        run.Run(3);
        Assert.Equal(0, c.Fired);
        Assert.True(c.IsInvoking("Fire"));
        Time.TimeScale = 1f;
        run.Run(0.6);
        Assert.Equal(2, c.Fired);
        run.Run(0.5);
        Assert.Equal(3, c.Fired);
        Assert.False(c.IsInvoking("Fire"));
    }

    [Fact]
    public void Cancel_by_name_stops_pending_and_repeating_calls()
    {
        using var run = new HeadlessRunner();
        var c = new GameObject("i").AddComponent<Counter>();
        c.InvokeRepeating("Fire", 0.1f, 0.1f);
        run.Run(0.55);
        // Calls fall due at 0.1, 0.2, 0.3, 0.4 and 0.5, which makes five; four is accepted because
        // frame rounding can push the last one past the end.
        Assert.InRange(c.Fired, 4, 5);
        c.CancelInvoke("Fire");
        var at = c.Fired;
        run.Run(1);
        Assert.Equal(at, c.Fired);
    }

    [Fact]
    public void Work_posted_from_many_threads_runs_exactly_once_each_on_the_main_thread()
    {
        using var run = new HeadlessRunner();
        var main = Environment.CurrentManagedThreadId;
        var seen = new int[8 * 500];
        var offThread = 0;
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // Gives each posted item a slot of its own, such as 2 * 500 + 7 = 1007, so a lost
                // item leaves a 0 and a repeated one a 2.
                var slot = t * 500 + i;
                run.World.Dispatcher.Enqueue(() =>
                {
                    seen[slot]++;
                    if (Environment.CurrentManagedThreadId != main) offThread++;
                });
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        while (threads.Any(t => t.IsAlive)) run.Step();
        // Runs what was posted after the last step of the loop, since the threads may have ended
        // in between.
        run.Step();
        Assert.All(seen, n => Assert.Equal(1, n));
        Assert.Equal(0, offThread);
    }

    [Fact]
    public void Work_handed_over_by_tasks_waits_for_the_main_thread_from_the_moment_each_task_ends_until_it_runs()
    {
        using var run = new HeadlessRunner();
        var dispatcher = run.World.Dispatcher;
        // Continuations run asynchronously, so SetResult does not run the hand-over inline, and it
        // can arrive from other threads while the loop below is checking.
        var tasks = Enumerable.Range(0, 50).Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).ToList();
        var ran = 0;
        foreach (var t in tasks) dispatcher.EnqueueWhenDone(t.Task, () => ran++);
        // Work tied to an unfinished task does not count as waiting yet.
        Assert.Equal(0, dispatcher.Waiting);

        foreach (var t in tasks) t.SetResult();
        var fuse = System.Diagnostics.Stopwatch.StartNew();
        while (ran < tasks.Count)
        {
            // Between a task's end and its work's run there is never a moment that reads as quiet.
            Assert.Equal(tasks.Count - ran, dispatcher.Waiting);
            // Pending can be zero while Waiting is not, when a task has ended but its work has not
            // reached the queue. Yielding then gives the other threads time to deliver it, and the
            // ten-second limit turns a lost hand-over into a failure instead of an endless loop.
            if (dispatcher.Pending > 0) run.Step();
            else Thread.Yield();
            Assert.True(fuse.Elapsed < TimeSpan.FromSeconds(10), "the hand-overs never came");
        }
        Assert.Equal(0, dispatcher.Waiting);
    }

    [Fact]
    public void The_dispatcher_can_start_routines()
    {
        using var run = new HeadlessRunner();
        var done = false;
        IEnumerator Later()
        {
            yield return new WaitForSeconds(0.2f);
            done = true;
        }
        var world = run.World;
        var poster = new Thread(() => world.Dispatcher.EnqueueRoutine(Later));
        poster.Start();
        poster.Join();
        // The post has finished, but no frame has run since, so the routine cannot have completed.
        Assert.False(done);
        Assert.True(run.StepUntil(() => done, 60));
    }
}
