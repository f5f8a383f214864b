/*
 * Tests how CloudMessaging hands out the install's token and pushed messages. Handlers are added
 * to its static events after PlatformRuntime.Install, and the device's own threads call them.
 * WaitForIdle therefore has to succeed before a test reads what was received. Handlers record the
 * thread they ran on, which is compared with the test's own.
 */
using System.Collections.Concurrent;
using Engine;
using Platform;
using Platform.Cloud;

namespace Game.Tests.PlatformTests;

public class MessagingTests
{
    sealed class TokenSink
    {
        /// <summary>
        /// A concurrent queue, because a service thread adds to it while the test's thread reads
        /// it.
        /// </summary>
        public readonly ConcurrentQueue<(string token, int thread)> Tokens = new();

        public void OnToken(object? sender, TokenReceivedEventArgs e) => Tokens.Enqueue((e.Token, Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void Each_token_handler_gets_the_installs_token_once_on_a_service_thread_and_the_log_never_shows_it()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        // Capture starts before the handlers are added, so a log line written during delivery
        // would be caught.
        using var log = Debug.Capture();
        var first = new TokenSink();
        var second = new TokenSink();
        CloudMessaging.TokenReceived += first.OnToken;
        CloudMessaging.TokenReceived += second.OnToken;
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        // Extra frames give a second delivery through the main thread time to arrive, which
        // Assert.Single would then reject.
        run.Step(3);

        var (token, thread) = Assert.Single(first.Tokens);
        Assert.Equal(token, Assert.Single(second.Tokens).token);
        Assert.True(token.Length >= 32);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.DoesNotContain(log.Lines, l => l.Contains(token));
        Assert.NotEqual(token, AnotherInstallsToken());
    }

    [Fact]
    public void No_token_comes_while_registration_is_off_or_after_the_handler_left()
    {
        using var run = new HeadlessRunner();
        // The 50 ms delay leaves time to remove a handler below before the token is due.
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { MessagingTokenLatencyMs = 50 });
        var waiting = new TokenSink();
        var leaving = new TokenSink();
        // Has to be switched off before the handler is added, since adding one while it is on
        // leads to a delivery.
        CloudMessaging.TokenRegistrationOnInitEnabled = false;
        CloudMessaging.TokenReceived += waiting.OnToken;
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        Assert.Empty(waiting.Tokens);

        // Switching registration on serves the handler that was already waiting; it need not
        // subscribe again.
        CloudMessaging.TokenRegistrationOnInitEnabled = true;
        CloudMessaging.TokenReceived += leaving.OnToken;
        // Removed while the token is still on its way, so handlers must be looked up at delivery
        // rather than when the request starts.
        CloudMessaging.TokenReceived -= leaving.OnToken;
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        Assert.Single(waiting.Tokens);
        Assert.Empty(leaving.Tokens);
    }

    [Fact]
    public void A_pushed_message_reaches_its_handler_on_a_service_thread()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        var received = new ConcurrentQueue<(RemoteMessage message, int thread)>();
        CloudMessaging.MessageReceived += (_, e) => received.Enqueue((e.Message, Environment.CurrentManagedThreadId));
        var message = new RemoteMessage("sender-1", "{\"k\":\"v\"}", new Dictionary<string, string> { ["k"] = "v" });
        platform.Cloud.Messaging.Push(message);
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));

        var (got, thread) = Assert.Single(received);
        // The handler receives the pushed object itself, not a copy.
        Assert.Same(message, got);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>The token of a second install, to show that tokens are not a fixed text.</summary>
    static string AnotherInstallsToken()
    {
        using var other = new HeadlessRunner();
        return PlatformRuntime.Install(other.World, PlatformTestKit.Instant).Cloud.Messaging.Token;
    }
}
