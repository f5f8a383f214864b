namespace Platform.Cloud;

/// <summary>The registration token the messaging service assigned to this install.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
