/*
 * Checks the per-world registry, which holds one entry for each registered type, and how
 * World.Registered and World.Current behave inside and outside a world. Tests write through a
 * runner's World.Registry and read back either from it or through the current world.
 * OutsideAnyWorld supplies a thread with no current world, and Restart supplies a second world
 * after the first.
 */
namespace Engine.Tests.Core;

public class WorldRegistryTests
{
    sealed class Service : Behaviour;

    interface IGreeter
    {
        string Greet();
    }

    sealed class Greeter(string word) : IGreeter
    {
        public string Greet() => word;
    }

    // Runs the action on a thread that carries nothing of this test's flow, as code outside any world would.
    static T OutsideAnyWorld<T>(Func<T> action)
    {
        T result = default!;
        // A new thread normally inherits the execution context, and the current world with it;
        // suppressing the flow while it starts cuts that link.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => result = action());
            thread.Start();
            thread.Join();
        }
        return result;
    }

    [Fact]
    public void Set_replaces_TryAdd_keeps_the_first_and_only_the_holder_clears_its_entry()
    {
        using var run = new HeadlessRunner();
        var registry = run.World.Registry;
        // Declared as the interface so that the inferred type argument is IGreeter, the same one
        // the reads use.
        IGreeter first = new Greeter("first"), second = new Greeter("second");

        Assert.True(registry.TryAdd(first));
        Assert.False(registry.TryAdd(second));
        // Adding the object that already holds the place counts as success, so a repeated
        // registration does no harm.
        Assert.True(registry.TryAdd(first));
        Assert.Same(first, World.Registered<IGreeter>());

        registry.Set(second);
        Assert.Same(second, registry.Get<IGreeter>());
        // Since second has taken over the place, a late Remove from the former holder must leave
        // it alone.
        registry.Remove(first);
        Assert.Same(second, registry.Get<IGreeter>());
        registry.Remove(second);
        Assert.Null(registry.Get<IGreeter>());

        registry.Set(first);
        registry.Set<IGreeter>(null);
        Assert.Null(registry.Get<IGreeter>());
    }

    [Fact]
    public void GetOrAdd_makes_the_entry_once()
    {
        using var run = new HeadlessRunner();
        var made = 0;
        IGreeter Make()
        {
            made++;
            return new Greeter("made");
        }

        var a = run.World.Registry.GetOrAdd(Make);
        var b = run.World.Registry.GetOrAdd(Make);

        Assert.Same(a, b);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_destroyed_object_reads_as_none_and_frees_its_place()
    {
        using var run = new HeadlessRunner();
        var old = new GameObject("old").AddComponent<Service>();
        Assert.True(run.World.Registry.TryAdd(old));

        EngineObject.Destroy(old.GameObject);
        // The object is gone only once the frame ends. No Remove follows, so the registry itself
        // has to treat a destroyed holder as an empty place.
        run.Step();

        Assert.Null(World.Registered<Service>());
        var next = new GameObject("next").AddComponent<Service>();
        Assert.True(run.World.Registry.TryAdd(next));
        Assert.Same(next, World.Registered<Service>());
    }

    [Fact]
    public void A_new_world_sees_nothing_of_the_old_one_and_no_world_is_made_on_the_fly()
    {
        using var first = new HeadlessRunner();
        first.World.Registry.Set<IGreeter>(new Greeter("old"));
        using var second = first.Restart();

        Assert.True(first.World.Detached);
        Assert.Same(second.World, World.Current);
        Assert.Null(World.Registered<IGreeter>());
        // The replaced world is detached but its registry can still be read directly; only
        // look-ups through the current world stop seeing it.
        Assert.Equal("old", first.World.Registry.Get<IGreeter>()!.Greet());

        Assert.Null(OutsideAnyWorld(() => World.Registered<IGreeter>()));
        // Outside a world Registered answers null while Current throws. The exception is caught
        // and returned because one left unhandled on a plain thread would end the process.
        Assert.IsType<InvalidOperationException>(OutsideAnyWorld<Exception?>(() =>
        {
            try
            {
                _ = World.Current;
                return null;
            }
            catch (Exception e)
            {
                return e;
            }
        }));
    }

    [Fact]
    public void Threads_started_from_a_worlds_code_belong_to_that_world()
    {
        using var run = new HeadlessRunner();
        World? seen = null;
        // The thread starts with the context's flow intact, so it carries the runner's world
        // along.
        var thread = new Thread(() => seen = World.Current);
        thread.Start();
        thread.Join();
        Assert.Same(run.World, seen);
    }
}
