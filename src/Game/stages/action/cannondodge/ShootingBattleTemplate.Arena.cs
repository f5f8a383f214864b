using Engine;
using Hub;
using static StageScene;

namespace SB;

public static partial class ShootingBattleTemplate
{
    // ---- the arena (units): small enough that one camera frames the ring, its cannons and runners that read ----
    const float floorRadius = 22f;
    const float floorThickness = 1f;
    const float wallRadius = 23.2f;
    const int wallSegments = 32;
    const float wallHeight = 1.4f;
    const float wallThickness = 1.2f;
    const float slotRadius = 26.5f;
    const float pedestalRadius = 1.8f;
    const float pedestalHeight = 1f;

    /// <summary>The warning strip along a cannon's line of fire while it is in its fire cycle, bright red, across the floor.</summary>
    const float warningWidth = 2.4f;
    const float warningLength = 2f * slotRadius + 6f;
    static readonly Color warningColor = new(1f, 0.12f, 0.08f, 0.75f);
    const float centreRadius = 2.4f;
    /// <summary>The centre disc is the floor a shade darker: any red on the ring is a shot's line, nothing else.</summary>
    const float centreShade = 0.8f;
    static readonly Color pedestalColor = new(0.35f, 0.33f, 0.36f);

    // ---- the cannons: the barrel sits on the pedestal, big enough to read from the camera, and fires at the runners' chests ----
    const float cannonScale = 2.6f;
    static readonly Vector3 muzzle = new(0f, pedestalHeight + 0.8f * cannonScale, 1.97f * cannonScale);
    const float bulletSize = 1.2f;
    static readonly Color ironColor = new(0.2f, 0.21f, 0.24f);
    static readonly Color bronzeColor = new(0.72f, 0.5f, 0.22f);
    static readonly Color wheelColor = new(0.4f, 0.26f, 0.14f);

    // ---- the bullet ----
    static readonly Color bulletColor = new(0.12f, 0.12f, 0.14f);
    static readonly Color trailHead = new(1f, 0.75f, 0.3f);
    static readonly Color trailTail = new(1f, 0.4f, 0.1f, 0f);

    /// <summary>
    /// One arena: child 0 its target point, child 1 its slots evenly round the ring facing the centre, then the floor
    /// with the lines the cannons fire along, the wall that keeps the runners in and the ground outside.
    /// </summary>
    static Transform BuildArena(Transform root, Arena arena)
    {
        var go = Child("Arena" + arena.Name, root);
        Child("Target", go.Transform);
        var slots = Child("Slots", go.Transform);
        for (var i = 0; i < arena.Slots; i++)
        {
            var angle = arena.FirstSlotDegrees + 360f * i / arena.Slots;
            var slot = Child("Slot" + i, slots.Transform);
            slot.Transform.LocalPosition = Ring(angle, slotRadius);
            slot.Transform.LookAt(Vector3.Zero);
            Shape(PrimitiveType.Cylinder, "Pedestal", slot.Transform, new Vector3(0f, pedestalHeight / 2f, 0f), new Vector3(pedestalRadius * 2f, pedestalHeight / 2f, pedestalRadius * 2f), pedestalColor);
        }

        var floor = Shape(PrimitiveType.Cylinder, "Floor", go.Transform, new Vector3(0f, -floorThickness / 2f, 0f), new Vector3(floorRadius * 2f, floorThickness / 2f, floorRadius * 2f), arena.Floor);
        var solid = floor.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1f, 2f, 1f);
        Shape(PrimitiveType.Cylinder, "Centre", go.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(centreRadius * 2f, 0.02f, centreRadius * 2f), HubWidgets.Darker(arena.Floor, centreShade));
        // Runners thrown over the wall land on the ground outside.
        Shape(PrimitiveType.Cube, "Ground", go.Transform, new Vector3(0f, -0.6f, 0f), new Vector3(400f, 0.2f, 400f), HubWidgets.Darker(arena.Wall, 0.55f)).AddComponent<BoxCollider>();
        var segment = 2f * MathF.PI * wallRadius / wallSegments + 0.2f;
        for (var i = 0; i < wallSegments; i++)
        {
            var angle = 360f * i / wallSegments;
            var wall = Shape(PrimitiveType.Cube, "Wall", go.Transform, Ring(angle, wallRadius) + new Vector3(0f, wallHeight / 2f, 0f), new Vector3(segment, wallHeight, wallThickness), arena.Wall);
            wall.Transform.LocalEulerAngles = new Vector3(0f, 90f - angle, 0f);
            wall.AddComponent<BoxCollider>();
        }
        return go.Transform;
    }

    /// <summary>The point at <paramref name="degrees"/> (counter-clockwise from +x, seen from above) on a circle about the origin.</summary>
    static Vector3 Ring(float degrees, float radius)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }

    /// <summary>A cannon of one colour: wheels on the pedestal, the barrel along its forward axis, the muzzle point and its shot sound.</summary>
    static Template CannonTemplate(string name, Color color, Template bullet) => new(name, () =>
    {
        var go = new GameObject(name);
        var cannon = go.AddComponent<Cannon>();
        cannon.scale = cannonScale;
        cannon.bulletPref = bullet;
        var body = Child("Body", go.Transform);
        body.Transform.LocalPosition = new Vector3(0f, pedestalHeight, 0f);
        Shape(PrimitiveType.Sphere, "Breech", body.Transform, new Vector3(0f, 0.8f, -0.2f), new Vector3(1f), color);
        var barrel = Shape(PrimitiveType.Cylinder, "Barrel", body.Transform, new Vector3(0f, 0.8f, 0.75f), new Vector3(0.62f, 0.95f, 0.62f), color);
        barrel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var rim = Shape(PrimitiveType.Cylinder, "Rim", body.Transform, new Vector3(0f, 0.8f, 1.65f), new Vector3(0.78f, 0.08f, 0.78f), HubWidgets.Darker(color, 0.7f));
        rim.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var wheel = Shape(PrimitiveType.Cylinder, "Wheel", body.Transform, new Vector3(side * 0.55f, 0.45f, 0f), new Vector3(0.9f, 0.08f, 0.9f), wheelColor);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        body.SetActive(false);
        // The strip reaches from the cannon along its forward axis, which the cue turns to the target.
        var warning = Child(Cannon.WarningName, go.Transform);
        Shape(PrimitiveType.Cube, "Strip", warning.Transform, new Vector3(0f, 0.05f, warningLength / 2f), new Vector3(warningWidth, 0.03f, warningLength), warningColor);
        warning.SetActive(false);
        cannon.warning = warning;
        var mouth = Child("Muzzle", go.Transform);
        mouth.Transform.LocalPosition = muzzle;
        mouth.Transform.LocalScale = new Vector3(bulletSize);
        cannon.body = body.Transform;
        cannon.posBullet = mouth.Transform;
        var shot = go.AddComponent<AudioSource>();
        shot.PlayOnAwake = false;
        shot.Clip = AudioLibrary.Get("CannonShot");
        cannon.audioSource = shot;
        return go;
    });

    /// <summary>A black ball with a glowing trail, a trigger the runners feel, on the layer the bots look for.</summary>
    static GameObject BuildBullet()
    {
        var go = Primitives.Create(PrimitiveType.Sphere, "Bullet", bulletColor);
        go.Tag = Bullet.BulletTag;
        go.Layer = StageLayers.Named(Bullet.LayerName);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = 0.9f;
        trail.EndWidth = 0.1f;
        trail.StartColor = trailHead;
        trail.EndColor = trailTail;
        trail.MinVertexDistance = 0.5f;
        go.AddComponent<Bullet>();
        return go;
    }
}
