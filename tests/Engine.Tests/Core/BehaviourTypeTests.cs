/*
 * Checks how BehaviourType finds a component's methods by name and how GameObject.SendMessage
 * delivers to them. The nested behaviours are receivers whose private methods are reached only
 * through their names as strings, and their counters and lists show what ran. Two tests also
 * measure allocation with SteadyAllocation, since look-ups and messages may happen every frame.
 */
using Engine;

namespace Engine.Tests.Core;

public class BehaviourTypeTests
{
    sealed class Target : Behaviour
    {
        public int Fired;
        void Fire() => Fired++;
        /// <summary>
        /// A value that is not an int, null included, adds nothing.
        /// </summary>
        void Take(object? value) => Fired += value is int n ? n : 0;
    }

    // Answers a message with another to its own object, and adds a component that must not hear the first.
    sealed class Relay : Behaviour
    {
        public readonly List<string> Heard = new();
        void Ping()
        {
            Heard.Add("ping");
            // The check keeps a second Ping from adding another Late, so one instance collects the
            // count.
            if (GameObject.GetComponent<Late>() == null) GameObject.AddComponent<Late>();
            GameObject.SendMessage("Pong");
        }
        void Pong() => Heard.Add("pong");
    }

    sealed class Late : Behaviour
    {
        public int Pings;
        void Ping() => Pings++;
    }

    // Delayed calls and messages look their method up each time, so a look-up found before must cost nothing.
    [Theory]
    [InlineData("Fire", 0)]
    [InlineData("Take", 1)]
    [InlineData("Missing", -1)]
    public void A_method_looked_up_again_is_the_one_found_first_and_allocates_nothing(string name, int parameters)
    {
        var type = BehaviourType.Of(typeof(Target));
        var first = type.FindMethod(name);
        Assert.Equal(parameters, first?.ParameterCount ?? -1);

        // Mismatches are counted and asserted afterwards, so the measured block holds nothing but
        // look-ups.
        var differed = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++)
                if (!ReferenceEquals(first, type.FindMethod(name))) differed++;
        });
        Assert.Equal(0, differed);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_message_reaches_a_method_with_or_without_its_argument()
    {
        using var run = new HeadlessRunner();
        var target = new GameObject("t").AddComponent<Target>();
        Assert.True(target.GameObject.SendMessage("Fire"));
        Assert.True(target.GameObject.SendMessage("Take", 5));
        Assert.False(target.GameObject.SendMessage("Missing"));
        // Fire adds 1 and Take adds its argument 5; the missing method adds nothing.
        Assert.Equal(6, target.Fired);
    }

    [Fact]
    public void A_message_to_a_method_without_parameters_allocates_nothing()
    {
        using var run = new HeadlessRunner();
        var target = new GameObject("t").AddComponent<Target>();
        target.GameObject.SendMessage("Fire");
        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 100; i++) target.GameObject.SendMessage("Fire");
        });
        Assert.Equal(0, allocated);
        // One warm-up call plus 100 for each measured round. The total of 301 relies on
        // SteadyAllocation.Least running its block three times.
        Assert.Equal(301, target.Fired);
    }

    [Fact]
    public void A_message_sent_from_a_message_reaches_every_receiver_and_a_component_added_meanwhile_hears_only_the_next()
    {
        using var run = new HeadlessRunner();
        var relay = new GameObject("r").AddComponent<Relay>();
        relay.GameObject.SendMessage("Ping");
        Assert.Equal(new[] { "ping", "pong" }, relay.Heard);
        var late = relay.GameObject.GetComponent<Late>()!;
        // Late was added while the first Ping was being delivered, so it must have missed that
        // one.
        Assert.Equal(0, late.Pings);
        relay.GameObject.SendMessage("Ping");
        Assert.Equal(1, late.Pings);
        Assert.Equal(new[] { "ping", "pong", "ping", "pong" }, relay.Heard);
    }
}
