/*
 * Checks messages sent by object name and method name, which are queued by Send and delivered
 * during a later frame step on the main thread. Each test creates a runner and a named object
 * carrying CountryReceiver, sends, steps, and then reads the receiver's list or the captured log.
 * The target is resolved at delivery, so changes made to the object between sending and stepping
 * count. Undeliverable messages are dropped and logged instead of throwing.
 */
namespace Engine.Tests.JavaBridgeTests;

public class NativeMessagesTests
{
    sealed class CountryReceiver : Behaviour
    {
        public readonly List<string> Received = new();
        public int Thread;

        /// <summary>
        /// Called by name although it is private. It records the thread so that a test can compare
        /// it with the main one.
        /// </summary>
        void HandleGetCountryCode(string description)
        {
            Received.Add(description);
            Thread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_message_from_another_thread_is_delivered_on_the_main_thread_at_the_next_frame()
    {
        using var run = new HeadlessRunner();
        var receiver = new GameObject("SDKManager").AddComponent<CountryReceiver>();
        var sender = new Thread(() => NativeMessages.Send("SDKManager", "HandleGetCountryCode", "US"));
        sender.Start();
        // Once the sender has finished, the message has certainly been sent, so the empty list
        // below proves that delivery waits for a frame and is not just late.
        sender.Join();
        Assert.Empty(receiver.Received);

        run.Step();
        Assert.Equal(["US"], receiver.Received);
        Assert.Equal(Environment.CurrentManagedThreadId, receiver.Thread);
        run.Step(2);
        Assert.Single(receiver.Received);
    }

    [Fact]
    public void The_receiver_is_looked_up_when_the_message_is_delivered_so_a_renamed_object_is_found_by_its_new_name()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("Bridge");
        var receiver = go.AddComponent<CountryReceiver>();
        // No object is called GameHelper yet. The message still arrives, because the rename
        // happens before the step that delivers it.
        NativeMessages.Send("GameHelper", "HandleGetCountryCode", "vn");
        go.Name = "GameHelper";
        run.Step();
        Assert.Equal(["vn"], receiver.Received);

        go.Name = "Renamed";
        using var log = Debug.Capture();
        NativeMessages.Send("GameHelper", "HandleGetCountryCode", "de");
        NativeMessages.Send("Renamed", "HandleGetCountryCode", "fr");
        run.Step();
        Assert.Equal(["vn", "fr"], receiver.Received);
        // Of the two messages, only the one for the old name is logged; the one for the new name
        // was delivered.
        Assert.Single(log.Lines, l => l.Contains("'GameHelper'"));
    }

    /// <summary>
    /// Each action makes the object unreachable in a different way: by name, by active state or by
    /// lifetime. It runs before the message is sent.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Unreachable => new()
    {
        { "no object by that name", go => go.Name = "Elsewhere" },
        { "the object is inactive", go => go.SetActive(false) },
        { "the object was destroyed", EngineObject.DestroyImmediate },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_message_nobody_can_receive_is_dropped_with_one_log_line_that_keeps_the_text_private(string why, Action<GameObject> change)
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("SDKManager");
        var receiver = go.AddComponent<CountryReceiver>();
        change(go);
        using var log = Debug.Capture();
        NativeMessages.Send("SDKManager", "HandleGetAdsIdentify", "3f1c9a52-7b4e");
        run.Step();

        Assert.Empty(receiver.Received);
        var line = Assert.Single(log.Lines);
        Assert.True(line.Contains("SDKManager") && line.Contains("HandleGetAdsIdentify"), why);
        // The log line may name the object and method but must not contain the message text, which
        // can be an identifier.
        Assert.DoesNotContain("3f1c9a52", line);
    }

    [Fact]
    public void A_message_for_a_method_no_behaviour_has_is_dropped_with_a_log_line()
    {
        using var run = new HeadlessRunner();
        var receiver = new GameObject("SDKManager").AddComponent<CountryReceiver>();
        using var log = Debug.Capture();
        NativeMessages.Send("SDKManager", "HandleSomethingElse", "x");
        run.Step();
        Assert.Empty(receiver.Received);
        // Here the object is found but none of its behaviours has the method, and the log wording
        // says so.
        Assert.Contains(log.Lines, l => l.Contains("HandleSomethingElse") && l.Contains("no behaviour"));
    }
}
