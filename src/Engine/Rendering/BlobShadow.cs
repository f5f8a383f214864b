namespace Engine;

/// <summary>
/// A soft dark disc on the ground under its object, for characters and props that should not seem to float.
/// Once a frame, after animation, it looks straight down from the object's position for the nearest collider that is
/// not part of the object itself, and lies on it; it fades as the object rises and is gone above <see cref="MaxHeight"/>.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    const float StartAbove = 0.1f;
    const int MaxSkips = 3;

    float radius = 0.45f;
    float opacity = 0.6f;
    float maxHeight = 4f;

    /// <summary>Radius of the disc in world units.</summary>
    public float Radius { get => radius; set => radius = MathF.Max(0f, value); }

    /// <summary>Darkness of the disc's middle when the object stands on the ground, 0 to 1.</summary>
    public float Opacity { get => opacity; set => opacity = Mathf.Clamp01(value); }

    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float MaxHeight { get => maxHeight; set => maxHeight = MathF.Max(0.01f, value); }

    /// <summary>The layers the shadow may fall on.</summary>
    public int GroundLayers { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>True when ground was found below the object in the last frame.</summary>
    public bool OnGround { get; private set; }

    public Vector3 GroundPoint { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Darkness of the disc this frame: <see cref="Opacity"/> faded by the height above the ground.</summary>
    public float Strength { get; private set; }

    /// <summary>Finds the ground under the object; called by the render registry once a frame.</summary>
    internal void Locate()
    {
        OnGround = false;
        Strength = 0f;
        var foot = Transform.Position;
        var origin = foot + Vector3.UnitY * StartAbove;
        var reach = maxHeight + StartAbove;
        // The object's own colliders (a body, a capsule round the feet) are stepped past.
        for (var skip = 0; skip <= MaxSkips; skip++)
        {
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, reach, GroundLayers, QueryTriggerInteraction.Ignore)) return;
            if (hit.Transform == Transform || hit.Transform.IsChildOf(Transform))
            {
                var step = hit.Distance + 0.01f;
                origin -= Vector3.UnitY * step;
                reach -= step;
                if (reach <= 0f) return;
                continue;
            }
            var height = MathF.Max(0f, foot.Y - hit.Point.Y);
            OnGround = true;
            GroundPoint = hit.Point;
            GroundNormal = hit.Normal;
            Strength = opacity * (1f - Mathf.Clamp01(height / maxHeight));
            return;
        }
    }

    protected override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
