namespace Engine;

/// <summary>
/// Messages the Java side sends by object name and method name with one text. Sending is safe from any
/// thread; delivery happens on the main thread at the next frame's dispatcher drain, to the behaviours of
/// the active object that has the name at that moment. A message nobody can receive is dropped with one log line.
/// </summary>
public static class NativeMessages
{
    /// <summary>Sends to an object of the current world.</summary>
    public static void Send(string objectName, string methodName, string? message) => Send(World.Current, objectName, methodName, message);

    /// <summary>Sends to an object of the given world.</summary>
    public static void Send(World world, string objectName, string methodName, string? message)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        world.Dispatcher.Enqueue(() => Deliver(world, objectName, methodName, message ?? ""));
    }

    static void Deliver(World world, string objectName, string methodName, string message)
    {
        // The text may carry an identifier, so it never goes to the log.
        var target = world.FindByName(objectName);
        if (target == null)
        {
            Debug.LogWarning($"Native message {methodName} dropped: no active object named '{objectName}'");
            return;
        }
        if (!target.SendMessage(methodName, message))
            Debug.LogWarning($"Native message {methodName} dropped: no behaviour of '{objectName}' has that method");
    }
}
