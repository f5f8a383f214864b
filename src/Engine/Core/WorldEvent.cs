namespace Engine;

/// <summary>
/// The handlers behind one class-level event, kept in each world apart: a static event's add and remove go to the
/// current world, and a raise reaches only the handlers added in the world current there, so a superseded world's
/// handlers go with it and are never called from another.
/// </summary>
public sealed class WorldEvent<T> where T : Delegate
{
    /// <summary>Adds the handler in the current world; an error when no world runs here.</summary>
    public void Add(T? handler)
    {
        if (handler != null) World.Current.Events.Add(this, handler);
    }

    /// <summary>Removes the handler from the current world; nothing happens when no world runs here.</summary>
    public void Remove(T? handler)
    {
        if (handler != null) World.Running?.Events.Remove(this, handler);
    }

    /// <summary>Drops every handler of the current world.</summary>
    public void Clear() => World.Running?.Events.Clear(this);

    /// <summary>The handlers added in the current world, combined; null when there are none or no world runs here.</summary>
    public T? Current => World.Running?.Events.Get(this) as T;
}
