namespace Platform.Cloud;

/// <summary>The messaging service of the current world. Its events are raised on a service thread, never on the main thread.</summary>
public static class CloudMessaging
{
    /// <summary>Whether a token is delivered to token handlers; on by default.</summary>
    public static bool TokenRegistrationOnInitEnabled
    {
        get => PlatformRuntime.Current.Cloud.Messaging.TokenRegistrationOnInitEnabled;
        set => PlatformRuntime.Current.Cloud.Messaging.TokenRegistrationOnInitEnabled = value;
    }

    /// <summary>Each handler receives the install's token once, after the token latency, while registration is enabled.</summary>
    public static event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add => PlatformRuntime.Current.Cloud.Messaging.AddTokenHandler(value);
        remove => PlatformRuntime.Current.Cloud.Messaging.RemoveTokenHandler(value);
    }

    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add => PlatformRuntime.Current.Cloud.Messaging.AddMessageHandler(value);
        remove => PlatformRuntime.Current.Cloud.Messaging.RemoveMessageHandler(value);
    }
}
