using Engine;

namespace mygame.sdk;

/// <summary>
/// Calls into the device's Java side from the services. A build without the Java side, or a Java failure, must not
/// end the step that called: the failure is logged in one line naming the operation and the call's fallback stands.
/// </summary>
internal static class DeviceBridgeCall
{
    /// <summary>Runs the call; false when the Java side failed.</summary>
    public static bool Try(string operation, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (JavaException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "device " + operation + " failed: " + e.Message);
            return false;
        }
    }

    /// <summary>The call's result, or <paramref name="fallback"/> when the Java side failed.</summary>
    public static T Try<T>(string operation, Func<T> call, T fallback) => TryGet(operation, call, out var result) ? result : fallback;

    /// <summary>Runs the call and hands out its result; false, with the default result, when the Java side failed.</summary>
    public static bool TryGet<T>(string operation, Func<T> call, out T result)
    {
        try
        {
            result = call();
            return true;
        }
        catch (JavaException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "device " + operation + " failed: " + e.Message);
            result = default!;
            return false;
        }
    }
}
