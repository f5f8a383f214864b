using System.Security.Cryptography;
using Engine;

namespace Platform.Cloud;

/// <summary>
/// The messaging service of one world: a random-looking test token for the install, delivered once to each
/// token handler on the service thread, and pushed messages. The token never reaches the log.
/// </summary>
public sealed class MessagingService
{
    readonly object gate = new();
    readonly PlatformRuntime runtime;
    readonly List<EventHandler<TokenReceivedEventArgs>> tokenHandlers = new();
    readonly List<EventHandler<TokenReceivedEventArgs>> served = new();
    readonly List<EventHandler<MessageReceivedEventArgs>> messageHandlers = new();
    bool registrationEnabled = true;

    internal MessagingService(PlatformRuntime runtime)
    {
        this.runtime = runtime;
        Token = "playhub-test-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
    }

    /// <summary>The install's registration token.</summary>
    internal string Token { get; }

    internal bool TokenRegistrationOnInitEnabled
    {
        get { lock (gate) return registrationEnabled; }
        set
        {
            EventHandler<TokenReceivedEventArgs>[] waiting;
            lock (gate)
            {
                registrationEnabled = value;
                waiting = value ? tokenHandlers.Where(h => !served.Contains(h)).ToArray() : [];
            }
            foreach (var handler in waiting) ScheduleToken(handler);
        }
    }

    internal void AddTokenHandler(EventHandler<TokenReceivedEventArgs>? handler)
    {
        if (handler == null) return;
        bool deliver;
        lock (gate)
        {
            tokenHandlers.Add(handler);
            deliver = registrationEnabled;
        }
        if (deliver) ScheduleToken(handler);
    }

    internal void RemoveTokenHandler(EventHandler<TokenReceivedEventArgs>? handler)
    {
        if (handler == null) return;
        lock (gate) tokenHandlers.Remove(handler);
    }

    internal void AddMessageHandler(EventHandler<MessageReceivedEventArgs>? handler)
    {
        if (handler == null) return;
        lock (gate) messageHandlers.Add(handler);
    }

    internal void RemoveMessageHandler(EventHandler<MessageReceivedEventArgs>? handler)
    {
        if (handler == null) return;
        lock (gate) messageHandlers.Remove(handler);
    }

    /// <summary>Delivers a message from the service to the handlers subscribed at that moment, on the service thread.</summary>
    internal void Push(RemoteMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        runtime.ServiceThread.Post(0, () =>
        {
            EventHandler<MessageReceivedEventArgs>[] handlers;
            lock (gate) handlers = messageHandlers.ToArray();
            foreach (var handler in handlers) handler(null, new MessageReceivedEventArgs(message));
        });
    }

    void ScheduleToken(EventHandler<TokenReceivedEventArgs> handler)
    {
        lock (gate)
        {
            if (served.Contains(handler)) return;
            served.Add(handler);
        }
        runtime.ServiceThread.Post(runtime.Settings.MessagingTokenLatencyMs, () =>
        {
            lock (gate)
            {
                // A handler removed before the token came gets nothing.
                if (!tokenHandlers.Contains(handler)) return;
            }
            Debug.Log("messaging: registration token delivered");
            handler(null, new TokenReceivedEventArgs(Token));
        });
    }
}
