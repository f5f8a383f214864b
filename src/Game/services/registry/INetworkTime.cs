namespace mygame.sdk;

/// <summary>Network time; the event-log client registers itself with its world. Without it, the answer is (false, 0).</summary>
public interface INetworkTime
{
    /// <summary>Asks for network time; the answer (success, milliseconds since 1970) arrives on the main thread.</summary>
    void getTimeOnline(Action<bool, long> result);
}
