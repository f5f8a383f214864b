/*
 * Checks that WorldEvent keeps a separate set of handlers for each world even though the event
 * object itself is static. Handlers are added and raised through the world that is current on the
 * calling thread, so each test controls which runner is open, on which thread, and whether the
 * execution context flows.
 */
namespace Engine.Tests.Core;

public class WorldEventTests
{
    static readonly WorldEvent<Action<string>> said = new();

    [Fact]
    public void A_handler_hears_only_raises_in_the_world_it_was_added_in()
    {
        var heard = new List<string>();
        // The first world is closed with its handler still added, so the second must start with
        // none.
        using (new HeadlessRunner())
        {
            said.Add(word => heard.Add("first " + word));
            said.Current?.Invoke("a");
        }
        using var second = new HeadlessRunner();
        Assert.Null(said.Current);
        said.Add(word => heard.Add("second " + word));
        said.Current?.Invoke("b");

        Assert.Equal(["first a", "second b"], heard);
    }

    [Fact]
    public void Worlds_on_two_threads_keep_their_handlers_apart()
    {
        var heard = new System.Collections.Concurrent.ConcurrentBag<string>();
        using var gate = new Barrier(2);
        // The first barrier holds back both raises until both handlers are in place; the second
        // keeps both worlds open until both raises are done.
        void Play(string name) => new Thread(() =>
        {
            using var run = new HeadlessRunner();
            said.Add(word => heard.Add(name + " " + word));
            gate.SignalAndWait();
            said.Current?.Invoke(name);
            gate.SignalAndWait();
        }).Start();

        // Suppressed flow keeps the new threads from inheriting a world from the test's context.
        using (ExecutionContext.SuppressFlow())
        {
            Play("left");
            Play("right");
        }
        SpinWait.SpinUntil(() => heard.Count == 2, TimeSpan.FromSeconds(10));

        Assert.Equal(["left left", "right right"], heard.Order());
    }

    [Fact]
    public void Remove_and_clear_drop_handlers_and_a_raise_outside_any_world_reaches_none()
    {
        using var run = new HeadlessRunner();
        var calls = 0;
        Action<string> count = _ => calls++;
        said.Add(count);
        said.Add(count);
        // The handler was added twice and Remove drops one of the two, so the next raise counts
        // once.
        said.Remove(count);
        said.Current?.Invoke("once");
        said.Clear();
        said.Current?.Invoke("none");

        Assert.Equal(1, calls);
        using (ExecutionContext.SuppressFlow())
        {
            var outside = Task.Run(() => said.Current == null);
            Assert.True(outside.Result);
        }
    }
}
