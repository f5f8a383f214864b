using Engine;

namespace Platform.Cloud;

/// <summary>Continuations of the services' tasks on the main thread of the world that asked for them.</summary>
public static class TaskMainThreadExtensions
{
    /// <summary>Runs the continuation with the finished task on the main thread, at the dispatcher drain after the task ends.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        World.Current.Dispatcher.EnqueueWhenDone(task, () => continuation(task));
    }

    /// <summary>Runs the continuation with the finished task on the main thread, at the dispatcher drain after the task ends.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        World.Current.Dispatcher.EnqueueWhenDone(task, () => continuation(task));
    }
}
