namespace PlayHub;

/// <summary>
/// What an opaque draw is ordered by, apart from the draw itself (a large struct), so that sorting a frame's
/// thousand draws moves small keys: its queue, whether it is a floor or ceiling (<see cref="FlatLayer"/>, drawn after
/// the rest of its queue), the drawing state it batches by, and its distance from the camera.
/// </summary>
public readonly struct OpaqueKey(int queue, bool layer, uint program, int lightMask, uint vao, int texture, int state, float distance) : IComparable<OpaqueKey>
{
    public int Queue { get; } = queue;
    public bool Layer { get; } = layer;
    public float Distance { get; } = distance;
    readonly uint program = program;
    readonly int lightMask = lightMask;
    readonly uint vao = vao;
    readonly int texture = texture;
    readonly int state = state;

    /// <summary>True when the two draws go in one batch: the same queue and drawing state.</summary>
    public bool SameBatch(in OpaqueKey other) =>
        Queue == other.Queue && Layer == other.Layer && program == other.program && lightMask == other.lightMask && vao == other.vao && texture == other.texture && state == other.state;

    public int CompareTo(OpaqueKey other)
    {
        var c = Queue.CompareTo(other.Queue);
        if (c != 0) return c;
        c = Layer.CompareTo(other.Layer);
        if (c != 0) return c;
        c = program.CompareTo(other.program);
        if (c != 0) return c;
        c = lightMask.CompareTo(other.lightMask);
        if (c != 0) return c;
        c = vao.CompareTo(other.vao);
        if (c != 0) return c;
        c = texture.CompareTo(other.texture);
        if (c != 0) return c;
        c = state.CompareTo(other.state);
        return c != 0 ? c : Distance.CompareTo(other.Distance);
    }
}
