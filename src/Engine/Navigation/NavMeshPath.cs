namespace Engine;

/// <summary>A path over the walkable area: its corners from start to end, and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    Vector3[] corners = Array.Empty<Vector3>();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The turning points, the start first and the end last.</summary>
    public Vector3[] Corners => (Vector3[])corners.Clone();

    internal Vector3[] RawCorners => corners;

    internal void Set(List<Vector3> points, NavMeshPathStatus status)
    {
        corners = points.ToArray();
        Status = status;
    }

    /// <summary>Copies up to results.Length corners into the buffer and returns how many.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, corners.Length);
        Array.Copy(corners, results, n);
        return n;
    }

    public void ClearCorners()
    {
        corners = Array.Empty<Vector3>();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < corners.Length; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }
}
