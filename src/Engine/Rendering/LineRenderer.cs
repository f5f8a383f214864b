namespace Engine;

/// <summary>A ribbon through a list of points that always faces the camera, with a width and colour from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] positions = new Vector3[2];
    int count = 2;

    /// <summary>Number of points; growing keeps the existing ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            var n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (var i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
        }
    }

    /// <summary>The points, in world space or in the object's space as <see cref="UseWorldSpace"/> says.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>When false the points move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Sets one point; an index outside the list logs and changes nothing.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= count)
        {
            Debug.LogWarning($"line '{Name}': point {index} is outside its {count} points");
            return;
        }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < count ? positions[index] : Vector3.Zero;

    /// <summary>Replaces every point and the count.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Copies the points into <paramref name="into"/>; the number copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        var n = Math.Min(count, into.Length);
        Array.Copy(positions, into, n);
        return n;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override Bounds Bounds
    {
        get
        {
            if (count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(WorldPosition(0), Vector3.Zero);
            for (var i = 1; i < count; i++) b = b.Encapsulate(WorldPosition(i));
            var pad = MathF.Max(StartWidth, EndWidth);
            return new Bounds(b.Center, b.Size + new Vector3(pad));
        }
    }
}
