namespace Engine;

/// <summary>An unordered list of renderers with constant-time add and remove (each renderer remembers its slot).</summary>
internal sealed class RendererSet<T> where T : Renderer
{
    readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public void Add(T r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = items.Count;
        items.Add(r);
    }

    public void Remove(T r)
    {
        var i = r.RegistryIndex;
        if (i < 0 || i >= items.Count || items[i] != r) return;
        var last = items[^1];
        items[i] = last;
        last.RegistryIndex = i;
        items.RemoveAt(items.Count - 1);
        r.RegistryIndex = -1;
    }
}
