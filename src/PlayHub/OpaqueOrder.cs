namespace PlayHub;

/// <summary>
/// The drawing order of a frame's opaque draws: the draws of one batch (one queue and drawing state) stay together
/// and go front to back, and within a queue the batches go nearest first, by their nearest draw. So a table is drawn
/// before the floor it hides and the cards before the table: the depth test spares the hidden pixels their shading,
/// which a software renderer pays for pixel by pixel, while the batches stay as few as before. Floors and ceilings
/// (<see cref="OpaqueKey.Layer"/>) come after the other batches of their queue.
/// </summary>
public sealed class OpaqueOrder
{
    OpaqueKey[] keys = new OpaqueKey[256];
    int[] sorted = new int[256];
    int[] order = new int[256];
    Batch[] batches = new Batch[64];

    /// <summary>Room for <paramref name="count"/> keys, the draws' in their collected order, to fill before <see cref="Sort"/>.</summary>
    public Span<OpaqueKey> Keys(int count)
    {
        if (keys.Length < count)
        {
            keys = new OpaqueKey[Math.Max(count, keys.Length * 2)];
            sorted = new int[keys.Length];
            order = new int[keys.Length];
        }
        return keys.AsSpan(0, count);
    }

    /// <summary>The indexes of the first <paramref name="count"/> keys given, in drawing order.</summary>
    public ReadOnlySpan<int> Sort(int count)
    {
        for (var i = 0; i < count; i++) sorted[i] = i;
        Array.Sort(keys, sorted, 0, count);
        var batchCount = 0;
        for (var start = 0; start < count;)
        {
            var end = start + 1;
            while (end < count && keys[end].SameBatch(keys[start])) end++;
            if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            // The keys of a batch are sorted near to far, so its first is its nearest.
            batches[batchCount++] = new Batch(keys[start].Queue, keys[start].Layer, keys[start].Distance, start, end - start);
            start = end;
        }
        Array.Sort(batches, 0, batchCount);
        var k = 0;
        for (var b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            for (var i = 0; i < batch.Count; i++) order[k++] = sorted[batch.Start + i];
        }
        return order.AsSpan(0, count);
    }

    readonly record struct Batch(int Queue, bool Layer, float Nearest, int Start, int Count) : IComparable<Batch>
    {
        public int CompareTo(Batch other)
        {
            var c = Queue.CompareTo(other.Queue);
            if (c != 0) return c;
            c = Layer.CompareTo(other.Layer);
            if (c != 0) return c;
            c = Nearest.CompareTo(other.Nearest);
            return c != 0 ? c : Start.CompareTo(other.Start);
        }
    }
}
