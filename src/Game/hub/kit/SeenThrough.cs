using Engine;

/// <summary>
/// Keeps a figure readable in a crowd: while something stands between the camera and it, a flat copy of its body in
/// its marker colour is drawn over the scene, so the player still sees where its own figure is and what it does.
/// </summary>
public sealed class SeenThrough : Behaviour
{
    /// <summary>The rigs whose meshes the copy follows (a figure with several looks lists each; only the shown one draws).</summary>
    public List<Transform> bodies = new();

    public Color colour = new(1f, 0.85f, 0.2f, 0.55f);

    /// <summary>Heights over the figure's feet (metres) looked at from the camera: any of them covered shows the copy.</summary>
    public float[] lookHeights = [0.4f, 1f, 1.6f];

    readonly List<(MeshRenderer Body, MeshRenderer Copy)> copies = new();

    /// <summary>True while the copy shows.</summary>
    public bool Covered { get; private set; }

    protected override void Start()
    {
        var material = new Material(colour, "SeenThrough") { Transparent = true, Unlit = true, OverScene = true };
        foreach (var body in bodies)
            foreach (var part in body.GetComponentsInChildren<MeshRenderer>(true))
            {
                var go = StageScene.Child(part.GameObject.Name + "Seen", part.Transform);
                var copy = go.AddComponent<MeshRenderer>();
                copy.Mesh = part.Mesh;
                copy.SharedMaterial = material;
                copy.Enabled = false;
                copies.Add((part, copy));
            }
    }

    protected override void LateUpdate()
    {
        var covered = IsCovered();
        if (covered == Covered) return;
        Covered = covered;
        foreach (var (_, copy) in copies) copy.Enabled = covered;
    }

    bool IsCovered()
    {
        if (Camera.Main is not { } camera) return false;
        var eye = camera.Transform.Position;
        foreach (var height in lookHeights)
        {
            var point = Transform.Position + Vector3.UnitY * height;
            if (Physics.Linecast(eye, point, out var hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) && !hit.Collider.Transform.IsChildOf(Transform))
                return true;
        }
        return false;
    }
}
