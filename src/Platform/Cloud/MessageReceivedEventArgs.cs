namespace Platform.Cloud;

/// <summary>A message the messaging service delivered.</summary>
public sealed class MessageReceivedEventArgs(RemoteMessage message) : EventArgs
{
    public RemoteMessage Message { get; } = message;
}
