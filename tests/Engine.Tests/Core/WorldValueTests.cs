/*
 * Checks how values kept in static fields are scoped: a WorldValue holds a separate value for each
 * HeadlessRunner world, while a FlowValue follows the execution context. The tests share the same
 * static fields, so their isolation comes from opening a runner or working in a flow. Code that
 * must stand outside a world or flow is started with context flow suppressed.
 */
namespace Engine.Tests.Core;

public class WorldValueTests
{
    static readonly WorldValue<int> counter = new(5);
    /// <summary>
    /// The factory gives each world a list of its own; one shared instance would carry "first" into
    /// the next world.
    /// </summary>
    static readonly WorldValue<List<string>> list = new(() => new List<string>());
    static readonly FlowValue<bool> option = new(true);

    [Fact]
    public void Each_world_starts_from_the_initial_value_and_keeps_its_own()
    {
        List<string> firstList;
        using (new HeadlessRunner())
        {
            counter.Value++;
            list.Value.Add("first");
            firstList = list.Value;
            Assert.Equal(6, counter.Value);
        }
        using var second = new HeadlessRunner();
        Assert.Equal(5, counter.Value);
        Assert.Empty(list.Value);
        Assert.NotSame(firstList, list.Value);
    }

    [Fact]
    public void Reading_a_world_value_allocates_nothing()
    {
        using var run = new HeadlessRunner();
        counter.Value = 7;
        var sum = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 1000; i++) sum += counter.Value + list.Value.Count;
        });

        // A window adds 1000 × (7 + 0) = 7000, as the list is empty in this new world.
        Assert.Equal(7000 * SteadyAllocation.Windows, sum);
        // A closure a read was about 64 bytes: a game reading its states every frame for every fighter paid it each time.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Outside_any_world_a_value_reads_as_the_initial_one_and_cannot_be_set()
    {
        // Without this the task would inherit the caller's execution context, and with it any
        // world found there.
        using (ExecutionContext.SuppressFlow())
        {
            var read = Task.Run(() => counter.Value).Result;
            Assert.Equal(5, read);
            var set = Task.Run(() => counter.Value = 1);
            Assert.IsType<InvalidOperationException>(Assert.Throws<AggregateException>(() => set.Wait()).InnerException);
        }
    }

    [Fact]
    public void A_start_option_set_in_one_flow_reaches_its_threads_and_no_other_flow()
    {
        option.Value = false;
        var inherited = Task.Run(() => option.Value).Result;
        var elsewhere = false;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => elsewhere = option.Value);
            thread.Start();
            thread.Join();
        }

        Assert.False(inherited);
        Assert.True(elsewhere);
    }
}
