using Engine;

namespace Orvan;

/// <summary>
/// Breaks its object's mesh into physical pieces when the player presses on the object: random planes cut the mesh
/// (every piece once per cascade), each piece becomes a capped mesh with a convex collider and a body pushed apart,
/// and the object goes. The pieces carry the component again, so pressing a piece breaks it further, until the
/// object has come apart into <see cref="MaxPieces"/>.
/// </summary>
public sealed partial class CutMeshDestroyed : Behaviour
{
    const float boundsGrowth = 0.5f;

    bool edgeSet;
    Vector3 edgeVertex;
    Vector2 edgeUV;
    Plane edgePlane;

    /// <summary>How many times every piece is cut per press.</summary>
    public int CutCascades = 1;

    /// <summary>Scale of the push each piece gets.</summary>
    public float ExplodeForce = 10f;

    /// <summary>The most pieces an object and its pieces may come apart into in all; a press that would pass it cuts fewer times, or not at all.</summary>
    public int MaxPieces = 32;

    /// <summary>The pieces the first object has come apart into so far, shared by all of them.</summary>
    sealed class Family
    {
        public int Pieces = 1;
    }

    Family family = new();

    /// <summary>How many pieces the object this one came from has come apart into so far (1 before the first press).</summary>
    public int FamilyPieces => family.Pieces;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && PressedOnThis()) DestroyMesh();
    }

    /// <summary>Whether the pointer's ray meets this object first: a press elsewhere leaves it whole.</summary>
    bool PressedOnThis()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.Collider?.GameObject == GameObject;
    }

    /// <summary>The cascades a press may make: each doubles this piece's share of the family's pieces, within <see cref="MaxPieces"/>.</summary>
    int AllowedCascades()
    {
        var cascades = 0;
        while (cascades < CutCascades && family.Pieces - 1 + (1 << (cascades + 1)) <= MaxPieces) cascades++;
        return cascades;
    }

    /// <summary>Replaces the object by its pieces; nothing when it has no mesh or may not be cut again.</summary>
    public void DestroyMesh()
    {
        var source = GetComponent<MeshRenderer>();
        if (source?.Mesh is not { } mesh || mesh.VertexCount == 0) return;
        var cascades = AllowedCascades();
        if (cascades == 0) return;
        var pieces = Cut(PartMesh.Of(mesh), cascades);
        var made = 0;
        foreach (var piece in pieces)
        {
            // An empty piece becomes nothing: an object without a mesh would be an invisible body falling for ever.
            if (piece.IsEmpty) continue;
            piece.MakeSceneObject(this);
            piece.SceneObject!.GetComponent<Rigidbody>()!.AddForceAtPosition(piece.Bounds.Center * ExplodeForce, Transform.Position);
            made++;
        }
        family.Pieces += made - 1;
        Destroy(GameObject);
    }

    /// <summary>The pieces of <paramref name="whole"/> after <paramref name="cascades"/> passes, empty ones included (2 to that power).</summary>
    public List<PartMesh> Cut(PartMesh whole, int cascades)
    {
        var parts = new List<PartMesh> { whole };
        for (var c = 0; c < cascades; c++)
        {
            var next = new List<PartMesh>(parts.Count * 2);
            foreach (var part in parts)
            {
                var box = part.Bounds;
                box = new Bounds(box.Center, box.Size + new Vector3(boundsGrowth));
                var point = new Vector3(Rng.Range(box.Min.X, box.Max.X), Rng.Range(box.Min.Y, box.Max.Y), Rng.Range(box.Min.Z, box.Max.Z));
                var normal = Rng.OnUnitSphere;
                var plane = new Plane(normal, -Vector3.Dot(normal, point));
                next.Add(GenerateMesh(part, plane, true));
                next.Add(GenerateMesh(part, plane, false));
            }
            parts = next;
        }
        return parts;
    }

    /// <summary>The part of <paramref name="original"/> on one side of <paramref name="plane"/> (the positive side when <paramref name="left"/>), its cut faces capped.</summary>
    public PartMesh GenerateMesh(PartMesh original, Plane plane, bool left)
    {
        var part = new PartMesh();
        var v = original.Vertices;
        var n = original.Normals;
        var uv = original.UV;
        var capNormal = left ? -plane.Normal : plane.Normal;
        for (var sub = 0; sub < original.Triangles.Length; sub++)
        {
            var triangles = original.Triangles[sub];
            edgeSet = false;
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var a = triangles[i];
                var b = triangles[i + 1];
                var c = triangles[i + 2];
                var sideA = Side(plane, v[a]);
                var sideB = Side(plane, v[b]);
                var sideC = Side(plane, v[c]);
                var count = (sideA == left ? 1 : 0) + (sideB == left ? 1 : 0) + (sideC == left ? 1 : 0);
                if (count == 0) continue;
                if (count == 3)
                {
                    part.AddTriangle(sub, v[a], v[b], v[c], n[a], n[b], n[c], uv[a], uv[b], uv[c]);
                    continue;
                }
                var lone = sideB == sideC ? 0 : sideA == sideC ? 1 : 2;
                var p = triangles[i + lone];
                var q = triangles[i + (lone + 1) % 3];
                var r = triangles[i + (lone + 2) % 3];
                var (i1, t1) = Meet(plane, v[p], v[q]);
                var (i2, t2) = Meet(plane, v[p], v[r]);
                var n1 = Vector3.Lerp(n[p], n[q], t1);
                var n2 = Vector3.Lerp(n[p], n[r], t2);
                var uv1 = Vector2.Lerp(uv[p], uv[q], t1);
                var uv2 = Vector2.Lerp(uv[p], uv[r], t2);
                AddEdge(sub, part, capNormal, i1, i2, uv1, uv2);
                if (count == 1)
                {
                    part.AddTriangle(sub, v[p], i1, i2, n[p], n1, n2, uv[p], uv1, uv2);
                    continue;
                }
                part.AddTriangle(sub, i1, v[q], v[r], n1, n[q], n[r], uv1, uv[q], uv[r]);
                part.AddTriangle(sub, i1, v[r], i2, n1, n[r], n2, uv1, uv[r], uv2);
            }
        }
        part.FillArrays();
        return part;
    }

    /// <summary>One segment of the cut's outline: the first of a submesh becomes the centre of the cap's fan, each later one a triangle of it facing <paramref name="normal"/>.</summary>
    public void AddEdge(int subMesh, PartMesh partMesh, Vector3 normal, Vector3 vertex1, Vector3 vertex2, Vector2 uv1, Vector2 uv2)
    {
        if (!edgeSet)
        {
            edgeSet = true;
            edgeVertex = vertex1;
            edgeUV = uv1;
            return;
        }
        edgePlane = Plane.CreateFromVertices(edgeVertex, vertex1, vertex2);
        var forward = Side(edgePlane, edgeVertex + normal);
        partMesh.AddTriangle(subMesh, edgeVertex, forward ? vertex1 : vertex2, forward ? vertex2 : vertex1, normal, normal, normal, edgeUV, uv1, uv2);
    }

    static bool Side(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D > 0f;

    /// <summary>Where the way from <paramref name="from"/> towards <paramref name="to"/> meets the plane, and how far along it that is (0 to 1).</summary>
    static (Vector3 Point, float T) Meet(Plane plane, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        if (length <= 0f) return (from, 0f);
        var direction = way / length;
        var across = Vector3.Dot(direction, plane.Normal);
        var enter = MathF.Abs(across) < float.Epsilon ? 0f : (-Vector3.Dot(plane.Normal, from) - plane.D) / across;
        return (from + direction * enter, Math.Clamp(enter / length, 0f, 1f));
    }
}
