using System.Collections;

namespace Engine;

/// <summary>Work posted from any thread, run on the main thread once per frame in posting order.</summary>
public sealed class MainThreadDispatcher
{
    readonly object gate = new();
    List<Action> queue = new();
    List<Action> draining = new();
    readonly List<Task> awaited = new();

    /// <summary>Posts work to the main thread of the current world.</summary>
    public static void Post(Action action) => World.Current.Dispatcher.Enqueue(action);

    /// <summary>Posts a routine to be started on the main thread.</summary>
    public static void PostRoutine(Func<IEnumerator> routine) => World.Current.Dispatcher.EnqueueRoutine(routine);

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) queue.Add(action);
    }

    public void EnqueueRoutine(Func<IEnumerator> routine)
    {
        var world = World.Current;
        Enqueue(() => world.DispatcherHost.StartCoroutine(routine()));
    }

    /// <summary>
    /// Posts the work once the task has ended. The hand-over passes through the thread pool; <see cref="Waiting"/>
    /// counts it from the task's end, so a wait for the main thread to fall quiet can tell work on its way from none.
    /// </summary>
    public void EnqueueWhenDone(Task task, Action action)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) awaited.Add(task);
        task.ContinueWith(_ =>
        {
            lock (gate)
            {
                awaited.Remove(task);
                queue.Add(action);
            }
        }, TaskScheduler.Default);
    }

    public int Pending { get { lock (gate) return queue.Count; } }

    /// <summary>Work waiting for the main thread: posted, or on its way from a task that has ended.</summary>
    public int Waiting { get { lock (gate) return queue.Count + awaited.Count(t => t.IsCompleted); } }

    internal void Drain()
    {
        lock (gate)
        {
            if (queue.Count == 0) return;
            (queue, draining) = (draining, queue);
        }
        foreach (var a in draining)
        {
            try { a(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        draining.Clear();
    }
}
