/*
 * Tests PluginThread's timed queue: work posted with a delay in milliseconds runs on another
 * thread, ordered by due time and then by posting. Each test posts its work, blocks in WaitIdle
 * and only then checks the results.
 */
using System.Collections.Concurrent;
using Engine;
using Platform;

namespace Game.Tests.PlatformTests;

public class PluginThreadTests
{
    [Fact]
    public void Work_runs_off_the_main_thread_in_due_order_and_in_posting_order_for_equal_times()
    {
        var thread = new PluginThread("test-plugin");
        var order = new ConcurrentQueue<string>();
        var threads = new ConcurrentBag<int>();
        void Add(string name)
        {
            order.Enqueue(name);
            threads.Add(Environment.CurrentManagedThreadId);
        }

        // Due times far enough apart that a busy machine's pause between two posts does not reorder them.
        thread.Post(800, () => Add("late"));
        // "late" was posted first but is due at 800 ms, so both of these overtake it. They share a
        // delay of 0, where posting order decides.
        thread.Post(0, () => Add("first"));
        thread.Post(0, () => Add("second"));
        thread.Post(400, () => Add("middle"));
        Assert.True(thread.WaitIdle(PlatformTestKit.Patience));

        Assert.Equal(["first", "second", "middle", "late"], order);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    [Fact]
    public void A_failing_piece_of_work_is_logged_and_the_thread_goes_on()
    {
        var thread = new PluginThread("test-plugin");
        var ran = false;
        using var log = Debug.Capture();
        thread.Post(0, () => throw new InvalidOperationException("plugin crashed"));
        // Posted behind the failing work, so it runs only if the exception did not end the thread.
        thread.Post(0, () => ran = true);
        Assert.True(thread.WaitIdle(PlatformTestKit.Patience));
        // Read only after WaitIdle has returned true, when the work that sets it has finished.
        Assert.True(ran);
        Assert.Contains(log.Lines, l => l.Contains("plugin crashed"));
    }
}
