namespace Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and the object hierarchy.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    bool worldDirty = true;
    // Kept like the matrix: a deep limb asked for its rotation several times a step no longer multiplies up from the root each time.
    Quaternion worldRotation = Quaternion.Identity;
    bool rotationDirty = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    /// <summary>Position of this object inside its parent's frame.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }

    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }

    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles { get => Rotation.ToEuler(localRotation); set => LocalRotation = Rotation.Euler(value); }

    /// <summary>Local-to-world matrix (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion WorldRotation
    {
        get
        {
            if (Parent == null) return localRotation;
            if (rotationDirty)
            {
                worldRotation = Parent.WorldRotation * localRotation;
                rotationDirty = false;
            }
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    public Vector3 EulerAngles { get => Rotation.ToEuler(WorldRotation); set => WorldRotation = Rotation.Euler(value); }

    /// <summary>Scale of the object in world space, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, WorldRotation); set => WorldRotation = Rotation.LookRotation(value, Vector3.UnitY); }
    public Vector3 Right { get => Vector3.Transform(Vector3.UnitX, WorldRotation); set => WorldRotation = Rotation.FromToRotation(Vector3.UnitX, value); }
    public Vector3 Up { get => Vector3.Transform(Vector3.UnitY, WorldRotation); set => WorldRotation = Rotation.FromToRotation(Vector3.UnitY, value); }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The world point in this object's frame; false when the frame is flattened (a zero scale) and no point maps back.</summary>
    public bool TryInverseTransformPoint(Vector3 world, out Vector3 local)
    {
        var invertible = Matrix4x4.Invert(LocalToWorld, out var inv);
        local = invertible ? Vector3.Transform(world, inv) : default;
        return invertible;
    }
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, WorldRotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(WorldRotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Moves by a vector given in world space, or in this object's own frame.</summary>
    public void Translate(Vector3 delta, bool selfSpace = true) => Position += selfSpace ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles in degrees about this object's own axes, or the world's.</summary>
    public void Rotate(Vector3 euler, bool selfSpace = true) => Rotate(Rotation.Euler(euler), selfSpace);

    /// <summary>Rotates by an angle in degrees about an axis of this object's frame, or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, bool selfSpace = true) => Rotate(Rotation.AngleAxis(degrees, axis), selfSpace);

    void Rotate(Quaternion q, bool selfSpace)
    {
        if (selfSpace) LocalRotation = localRotation * q;
        else WorldRotation = q * WorldRotation;
    }

    /// <summary>Turns the forward axis toward a world point.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f) WorldRotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Both parts are worked out from the parent, which neither changes, so the children are marked once for the two.
        localPosition = Parent == null ? position : Parent.InverseTransformPoint(position);
        localRotation = Quaternion.Normalize(Parent == null ? rotation : Quaternion.Inverse(Parent.WorldRotation) * rotation);
        MarkDirty();
    }

    /// <summary>Sets the local position and rotation together, marking the children once.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    internal Vector3 RawLocalPosition => localPosition;

    internal Quaternion RawLocalRotation => localRotation;

    /// <summary>Puts back a local pose read from <see cref="RawLocalPosition"/> and <see cref="RawLocalRotation"/> bit for bit (no renormalising).</summary>
    internal void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    /// <summary>Re-parents; with worldPositionStays the object keeps its world pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"cannot parent {Name} under its own descendant");
        var pos = Position;
        var rot = WorldRotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent == null ? rot : Quaternion.Inverse(parent.WorldRotation) * rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.World.ParentChanged(GameObject);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.World.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.World.SetRootIndex(GameObject, index); return; }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        GameObject.World.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a "a/b/c" path; null when absent.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A descendant at any depth by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null);
    }

    internal void RemoveChildOnDestroy(Transform child) => children.Remove(child);

    internal void ClearParentOnDestroy() => Parent = null;

    /// <summary>Raised when this transform or an ancestor moves; renderers and colliders cache on it.</summary>
    public int Version { get; private set; }

    void MarkDirty()
    {
        worldDirty = true;
        rotationDirty = true;
        Version++;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }
}
