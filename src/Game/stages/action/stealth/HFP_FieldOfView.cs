using Engine;

namespace HFP;

/// <summary>
/// The fan a guard shows as its view: rays cast across the cone stop at obstacles, the edges between a blocked and
/// a free ray are refined by halving, and the hits make a triangle fan rebuilt every frame while it is shown. Only a
/// display: the guard's own sight test decides what it sees.
/// </summary>
public sealed class HFP_FieldOfView : Behaviour
{
    public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle);

    public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);

    /// <summary>The width (degrees) that <see cref="viewAngle"/> eases towards while <see cref="isChange"/> is set.</summary>
    public float maxAngle;
    public bool isChange;

    /// <summary>Height part of every ray direction, so that the fan slopes down.</summary>
    public float AngleY = -0.2f;

    public float viewRadius;

    /// <summary>Full width of the fan, degrees.</summary>
    public float viewAngle;

    public LayerMask obstacleMask;

    /// <summary>Rays per degree.</summary>
    public float meshResolution;

    public int edgeResolveIterations;
    public float edgeDstThreshold;

    /// <summary>Every outer vertex is pushed this far along the fan's forward axis.</summary>
    public float maskCutawayDst = 0.1f;

    /// <summary>The two renderers that show the fan: the view itself and the gauge drawn over it.</summary>
    public MeshRenderer? viewMeshFilter, redMeshFilter;

    public MeshRenderer? viewRender;
    public Mesh? viewMesh;

    readonly List<Vector3> viewPoints = new();
    Vector3[] vertices = [];
    // The gauge shader fills along V: V runs from the guard (0) to the fan's full reach (1).
    Vector2[] uv = [];
    int[] triangles = [];
    (Vector3 Position, Quaternion Rotation, float Angle, float Radius)? drawnFrom;

    protected override void Awake()
    {
        viewMesh = new Mesh("View Mesh");
        if (viewMeshFilter != null) viewMeshFilter.Mesh = viewMesh;
        if (redMeshFilter != null) redMeshFilter.Mesh = viewMesh;
        viewRender = viewMeshFilter;
    }

    protected override void LateUpdate()
    {
        if (viewRender == null || !viewRender.IsActiveAndEnabled) return;
        if (viewAngle == maxAngle) isChange = false;
        else if (isChange) viewAngle += (maxAngle - viewAngle) * MathF.Min(1f, Time.FixedDeltaTime * 15f);
        // The walls stand still: a fan that has neither moved nor changed would come out the same.
        var pose = (Transform.Position, Transform.WorldRotation, viewAngle, viewRadius);
        if (drawnFrom == pose) return;
        drawnFrom = pose;
        DrawFieldOfView();
    }

    /// <summary>The ray direction at <paramref name="angleInDegrees"/>; a local angle is turned by the fan's yaw first.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        if (!angleIsGlobal) angleInDegrees += Transform.EulerAngles.Y;
        var a = angleInDegrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(a), AngleY, MathF.Cos(a));
    }

    public void DrawFieldOfView()
    {
        // A fan too narrow for one step at this resolution still casts its two edge rays.
        var stepCount = Math.Max(1, (int)MathF.Round(viewAngle * meshResolution, MidpointRounding.ToEven));
        var stepAngle = viewAngle / stepCount;
        var yaw = Transform.EulerAngles.Y;
        var height = Transform.Position.Y;
        viewPoints.Clear();
        var previous = default(ViewCastInfo);
        for (var i = 0; i <= stepCount; i++)
        {
            var cast = ViewCast(yaw - viewAngle / 2f + stepAngle * i);
            if (i > 0)
            {
                var edgeExceeded = MathF.Abs(previous.dst - cast.dst) > edgeDstThreshold;
                if (previous.hit != cast.hit || (previous.hit && cast.hit && edgeExceeded))
                {
                    var edge = FindEdge(previous, cast);
                    if (edge.pointA != Vector3.Zero) viewPoints.Add(edge.pointA with { Y = height });
                    if (edge.pointB != Vector3.Zero) viewPoints.Add(edge.pointB with { Y = height });
                }
            }
            viewPoints.Add(cast.point);
            previous = cast;
        }

        var count = viewPoints.Count + 1;
        // The buffers only grow, so the mesh keeps its own from frame to frame; the vertices past this frame's fan
        // sit on the guard (vertex 0) and their triangles are empty.
        if (vertices.Length < count)
        {
            vertices = new Vector3[count];
            uv = new Vector2[count];
            triangles = new int[Math.Max(0, count - 2) * 3];
        }
        Array.Clear(vertices);
        Array.Clear(uv);
        Array.Clear(triangles);
        var reach = viewRadius > 0f ? viewRadius : 1f;
        var toLocal = Transform.WorldToLocal;
        for (var k = 0; k < viewPoints.Count; k++)
        {
            var local = Vector3.Transform(viewPoints[k], toLocal);
            vertices[k + 1] = local + new Vector3(0f, 0f, maskCutawayDst);
            uv[k + 1] = new Vector2(0f, MathF.Min(1f, new Vector2(local.X, local.Z).Length() / reach));
            if (k < count - 2)
            {
                triangles[k * 3] = 0;
                triangles[k * 3 + 1] = k + 1;
                triangles[k * 3 + 2] = k + 2;
            }
        }
        var mesh = viewMesh ??= new Mesh("View Mesh");
        mesh.SetVertices(vertices);
        mesh.SetUVs(uv);
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
    }

    public ViewCastInfo ViewCast(float globalAngle)
    {
        var dir = DirFromAngle(globalAngle, true);
        var origin = Transform.Position;
        return Physics.Raycast(origin, dir, out var hit, viewRadius, obstacleMask)
            ? new ViewCastInfo(true, hit.Point, hit.Distance, globalAngle)
            : new ViewCastInfo(false, origin + dir * viewRadius, viewRadius, globalAngle);
    }

    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast)
    {
        var minAngle = minViewCast.angle;
        var maxAngle = maxViewCast.angle;
        var minPoint = Vector3.Zero;
        var maxPoint = Vector3.Zero;
        for (var i = 0; i < edgeResolveIterations; i++)
        {
            var angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(angle);
            var edgeExceeded = MathF.Abs(minViewCast.dst - cast.dst) > edgeDstThreshold;
            if (cast.hit == minViewCast.hit && !edgeExceeded)
            {
                minAngle = angle;
                minPoint = cast.point;
            }
            else
            {
                maxAngle = angle;
                maxPoint = cast.point;
            }
        }
        return new EdgeInfo(minPoint, maxPoint);
    }
}
