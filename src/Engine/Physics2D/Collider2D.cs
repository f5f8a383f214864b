namespace Engine;

/// <summary>
/// The base of the 2D colliders, which live in the XY plane of their object. An enabled collider on an
/// active object takes part in 2D contacts and queries and moves with the nearest enabled 2D body at or
/// above its object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool isTrigger;
    Vector2 offset;
    Shape2D shape;
    int syncedVersion = int.MinValue;
    bool dirty = true;
    BodyAttachment<Rigidbody2D> attachment;

    internal Physics2DWorld? Owner;
    internal int Id;
    internal int Slot = -1;
    internal bool Moved;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; MarkDirty(); } }

    /// <summary>The shape's centre relative to the object, in its local XY plane.</summary>
    public Vector2 Offset { get => offset; set { offset = value; MarkDirty(); } }

    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (IsDestroyed) return null;
            RefreshAttachment((Owner ?? GameObject.World.GetSystem<Physics2DWorld>()).AttachEpoch);
            return attachment.Body;
        }
    }

    /// <summary>The world box around the collider (z taken from its object).</summary>
    public Bounds Bounds
    {
        get
        {
            var s = CurrentShape();
            var z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(s.Min, z), new Vector3(s.Max, z));
        }
    }

    /// <summary>True when the point lies inside the collider.</summary>
    public bool OverlapPoint(Vector2 point) => CurrentShape().Contains(point);

    /// <summary>The point of the collider nearest to the given one; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => CurrentShape().ClosestPoint(point);

    internal ref readonly Shape2D Shape => ref shape;

    internal ref readonly Shape2D CurrentShape()
    {
        Sync();
        return ref shape;
    }

    internal bool Sync()
    {
        var t = Transform;
        if (!dirty && t.Version == syncedVersion) return false;
        dirty = false;
        syncedVersion = t.Version;
        shape = BuildShape(t, offset);
        Moved = true;
        return true;
    }

    internal void RefreshAttachment(int epoch, bool force = false) => attachment.Refresh(Transform, epoch, force);

    internal Rigidbody2D? AttachedBody => attachment.Body;

    internal abstract Shape2D BuildShape(Transform t, Vector2 offset);

    /// <summary>The object's turn about the world Z axis, in radians.</summary>
    internal static float Angle(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(right.Y, right.X);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    protected void MarkDirty()
    {
        dirty = true;
        Moved = true;
    }

    protected override void OnEnable() => GameObject.World.GetSystem<Physics2DWorld>().Add(this);

    protected override void OnDisable() => Owner?.Remove(this);
}
