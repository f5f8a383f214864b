using Engine;

namespace Orvan;

public sealed partial class CutMeshDestroyed
{
    /// <summary>One piece under construction: every triangle gets three vertices of its own.</summary>
    public sealed class PartMesh
    {
        readonly List<Vector3> _Verticies = new();
        readonly List<Vector3> _Normals = new();
        readonly List<List<int>> _Triangles = new();
        readonly List<Vector2> _UVs = new();
        bool hasBounds;

        public Vector3[] Vertices = [];
        public Vector3[] Normals = [];
        public int[][] Triangles = [];
        public Vector2[] UV = [];
        public GameObject? SceneObject;

        /// <summary>The box round the piece's vertices, in the source object's space.</summary>
        public Bounds Bounds;

        /// <summary>True when no triangle fell on the piece's side.</summary>
        public bool IsEmpty => Triangles.All(t => t.Length == 0);

        /// <summary>The whole of <paramref name="mesh"/> as the first piece (normals worked out and texture coordinates zero where the mesh has none).</summary>
        public static PartMesh Of(Mesh mesh)
        {
            var vertices = mesh.Vertices;
            var normals = mesh.Normals;
            if (normals.Length != vertices.Length) normals = Mesh.ComputeNormals(vertices, mesh.TriangleData);
            var uv = mesh.UV;
            if (uv.Length != vertices.Length) uv = new Vector2[vertices.Length];
            var triangles = new int[mesh.SubMeshCount][];
            for (var i = 0; i < triangles.Length; i++) triangles[i] = mesh.GetTriangles(i);
            var bounds = vertices.Length == 0 ? default : vertices.Aggregate(new Bounds(vertices[0], Vector3.Zero), (b, p) => b.Encapsulate(p));
            return new PartMesh { Vertices = vertices, Normals = normals, UV = uv, Triangles = triangles, Bounds = bounds };
        }

        public void AddTriangle(int submesh, Vector3 vert1, Vector3 vert2, Vector3 vert3, Vector3 normal1, Vector3 normal2, Vector3 normal3,
            Vector2 uv1, Vector2 uv2, Vector2 uv3)
        {
            while (_Triangles.Count <= submesh) _Triangles.Add(new List<int>());
            var indices = _Triangles[submesh];
            foreach (var (vertex, normal, uv) in new[] { (vert1, normal1, uv1), (vert2, normal2, uv2), (vert3, normal3, uv3) })
            {
                indices.Add(_Verticies.Count);
                _Verticies.Add(vertex);
                _Normals.Add(normal);
                _UVs.Add(uv);
                // The box starts at the first vertex, so an empty box at the origin never widens a piece.
                Bounds = hasBounds ? Bounds.Encapsulate(vertex) : new Bounds(vertex, Vector3.Zero);
                hasBounds = true;
            }
        }

        public void FillArrays()
        {
            Vertices = _Verticies.ToArray();
            Normals = _Normals.ToArray();
            UV = _UVs.ToArray();
            Triangles = _Triangles.Select(t => t.ToArray()).ToArray();
        }

        /// <summary>
        /// Makes the piece an object beside the source, posed like it, with the piece's mesh, the source's materials, a
        /// convex collider, a body and the shatter component with the source's settings.
        /// </summary>
        public void MakeSceneObject(CutMeshDestroyed original)
        {
            var source = original.Transform;
            var go = new GameObject(original.GameObject.Name) { Layer = original.GameObject.Layer };
            // Beside the source, so the pieces go with whatever held it (the level they lie in).
            go.Transform.SetParent(source.Parent, false);
            go.Transform.LocalPosition = source.LocalPosition;
            go.Transform.LocalRotation = source.LocalRotation;
            go.Transform.LocalScale = source.LocalScale;

            var sourceRenderer = original.GetComponent<MeshRenderer>();
            var mesh = new Mesh(sourceRenderer?.Mesh?.Name ?? original.GameObject.Name) { Vertices = Vertices, Normals = Normals, UV = UV };
            mesh.SubMeshCount = Triangles.Length;
            for (var i = 0; i < Triangles.Length; i++) mesh.SetTriangles(Triangles[i], i);
            Bounds = mesh.Bounds;

            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            if (sourceRenderer != null) renderer.SharedMaterials = sourceRenderer.SharedMaterials;
            var collider = go.AddComponent<MeshCollider>();
            collider.SharedMesh = mesh;
            collider.Convex = true;
            go.AddComponent<Rigidbody>();
            var cut = go.AddComponent<CutMeshDestroyed>();
            cut.CutCascades = original.CutCascades;
            cut.ExplodeForce = original.ExplodeForce;
            cut.MaxPieces = original.MaxPieces;
            cut.family = original.family;
            SceneObject = go;
        }
    }
}
