using Raylib_cs;
using EngineMesh = Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace PlayHub;

/// <summary>
/// The GPU copies of engine meshes, one for each submesh: uploaded on first use and again whenever a mesh's
/// Version changes, freed when a mesh has gone unused for a while. Missing normals are computed; missing colours are white.
/// Needs the window's GL context.
/// </summary>
public static class MeshCache
{
    const int UnusedFramesBeforeFree = 600;

    sealed class Entry
    {
        public GpuMesh[] Gpu = [];
        public int Version;
        public long LastUsed;
        public int Uploads;
    }

    static readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    static long frame;

    /// <summary>The GPU mesh of one submesh, or false when it has no triangles to draw.</summary>
    public static bool TryGet(EngineMesh mesh, int subMesh, out GpuMesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Version = mesh.Version - 1 };
            entries[mesh] = e;
        }
        if (e.Version != mesh.Version)
        {
            Free(e);
            e.Uploads++;
            // A mesh rebuilt again and again is uploaded as dynamic data.
            var dynamic = e.Uploads > 2;
            if (e.Gpu.Length != mesh.SubMeshCount) e.Gpu = new GpuMesh[mesh.SubMeshCount];
            if (mesh.SubMeshCount == 1) e.Gpu[0] = Upload(mesh, mesh.TriangleData, dynamic);
            else
                for (var i = 0; i < e.Gpu.Length; i++) e.Gpu[i] = UploadSubMesh(mesh, i, dynamic);
            e.Version = mesh.Version;
        }
        e.LastUsed = frame;
        gpu = subMesh >= 0 && subMesh < e.Gpu.Length ? e.Gpu[subMesh] : default;
        return gpu.VaoId != 0 && gpu.TriangleCount > 0;
    }

    public static void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        List<EngineMesh>? stale = null;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeFree) (stale ??= new()).Add(key);
        if (stale == null) return;
        foreach (var key in stale)
        {
            Free(entries[key]);
            entries.Remove(key);
        }
    }

    public static void Unload()
    {
        foreach (var e in entries.Values) Free(e);
        entries.Clear();
    }

    // The entry keeps its array, so a mesh rebuilt every frame is uploaded again without a new one.
    static void Free(Entry e)
    {
        for (var i = 0; i < e.Gpu.Length; i++)
        {
            if (e.Gpu[i].VaoId != 0) Raylib.UnloadMesh(e.Gpu[i]);
            e.Gpu[i] = default;
        }
    }

    /// <summary>One submesh on its own: only the vertices its triangles use, renumbered.</summary>
    static GpuMesh UploadSubMesh(EngineMesh mesh, int subMesh, bool dynamic)
    {
        var tris = mesh.SubMeshTriangleData(subMesh);
        if (tris.Length < 3) return default;
        var used = new Dictionary<int, int>();
        var remapped = new int[tris.Length];
        var order = new List<int>();
        for (var i = 0; i < tris.Length; i++)
        {
            if (!used.TryGetValue(tris[i], out var k))
            {
                k = order.Count;
                used[tris[i]] = k;
                order.Add(tris[i]);
            }
            remapped[i] = k;
        }
        var part = new EngineMesh(mesh.Name);
        part.Vertices = Pick(mesh.VertexData, order);
        // Normals come from the whole mesh, so that a seam between submeshes stays smooth.
        part.Normals = Pick(mesh.NormalData.Length == mesh.VertexCount ? mesh.NormalData : EngineMesh.ComputeNormals(mesh.VertexData, mesh.TriangleData), order);
        if (mesh.UVData.Length == mesh.VertexCount) part.UV = Pick(mesh.UVData, order);
        if (mesh.ColorData.Length == mesh.VertexCount) part.Colors = Pick(mesh.ColorData, order);
        part.Triangles = remapped;
        return Upload(part, part.TriangleData, dynamic);
    }

    static T[] Pick<T>(ReadOnlySpan<T> source, List<int> order)
    {
        var a = new T[order.Count];
        for (var i = 0; i < a.Length; i++) a[i] = source[order[i]];
        return a;
    }

    static unsafe GpuMesh Upload(EngineMesh mesh, ReadOnlySpan<int> tris, bool dynamic)
    {
        var src = mesh.VertexData;
        if (src.Length == 0 || tris.Length < 3) return default;
        // 16-bit indices reach 65,535 vertices; a larger mesh is sent as plain triangles.
        var indexed = src.Length <= ushort.MaxValue;
        var n = indexed ? src.Length : tris.Length;
        var normals = mesh.NormalData.Length == src.Length ? mesh.NormalData : EngineMesh.ComputeNormals(src, tris);
        var uv = mesh.UVData;
        var colors = mesh.ColorData;

        var gpu = new GpuMesh { VertexCount = n, TriangleCount = tris.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        var pos = gpu.VerticesAs<Vector3>();
        var nor = gpu.NormalsAs<Vector3>();
        var tex = gpu.TexCoordsAs<Vector2>();
        var col = gpu.ColorsAs<byte>();
        for (var i = 0; i < n; i++)
        {
            var v = indexed ? i : tris[i];
            pos[i] = src[v];
            nor[i] = normals[v];
            tex[i] = v < uv.Length ? uv[v] : Vector2.Zero;
            var c = v < colors.Length ? colors[v] : Engine.Color.White;
            col[i * 4] = ToByte(c.R);
            col[i * 4 + 1] = ToByte(c.G);
            col[i * 4 + 2] = ToByte(c.B);
            col[i * 4 + 3] = ToByte(c.A);
        }
        if (indexed)
        {
            gpu.AllocIndices();
            var idx = gpu.IndicesAs<ushort>();
            for (var i = 0; i < tris.Length / 3 * 3; i++) idx[i] = (ushort)tris[i];
        }
        Raylib.UploadMesh(ref gpu, dynamic);
        return gpu;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
