/*
 * Turns one WaypointMap record into a tree of objects under a single root. BuildMap lays the
 * ground and the road legs, hands the waypoint and board markers to MapController, then calls a
 * builder for each obstacle, pad and bag. Pendulum, hammer and spike share a layout: a holder set
 * on the road and turned with it, and inside it a pivot that the obstacle's behaviour rotates.
 * What kills goes through Deadly, whose layer PlayerControllerRoad tests on contact. Heights count
 * from a road surface at 0.
 */
using Engine;
using static StageScene;

namespace WaypointRoad;

public static partial class WaypointRoadTemplate
{
    // ---- the road (units) ----
    public const float RoadWidth = 4f;
    const float roadThickness = 0.2f;
    static readonly Color road = new(0.3f, 0.3f, 0.36f);
    static readonly Color grass = new(0.42f, 0.7f, 0.4f);
    static readonly Color pit = new(0.06f, 0.05f, 0.08f);
    static readonly Color danger = new(0.9f, 0.15f, 0.15f);
    static readonly Color metal = new(0.55f, 0.55f, 0.62f);
    static readonly Color wood = new(0.5f, 0.32f, 0.18f);
    static readonly Color gold = new(1f, 0.8f, 0.15f);

    // ---- obstacles ----
    const float pendulumHeight = 7f, ropeLength = 6f, ballSize = 1.6f;
    const float swingStart = 85f;
    public const float SpinnerLength = 4.2f;
    /// <summary>
    /// The level handle reaches from -3.2 to 1.8 on a road that spans -2 to 2. hammerStartUp has to
    /// equal the stroke in Hammer, which turns by that amount from wherever it stands.
    /// </summary>
    const float hammerPivotX = -3.2f, handleLength = 5f, hammerStartUp = 50f;
    const float spikeLength = 4.4f;
    const float padLength = 1.2f;

    static GameObject BuildMap(WaypointMap map)
    {
        var root = new GameObject(map.Name);
        var controller = root.AddComponent<MapController>();
        Shape(PrimitiveType.Plane, "Ground", root.Transform, new Vector3(0f, -0.3f, 20f), new Vector3(16f, 1f, 16f), grass);
        var from = Vector3.Zero;
        foreach (var to in map.Waypoints)
        {
            Segment(root.Transform, from, to);
            from = to;
        }
        // Throws on an empty array, so a map needs at least one waypoint.
        var goal = map.Waypoints[^1];
        Shape(PrimitiveType.Cube, "FinishLine", root.Transform, goal + new Vector3(0f, 0.02f, 0f), new Vector3(RoadWidth, 0.02f, RoadWidth), Color.White);
        // The array order is kept, since the character walks the list by index.
        controller.posMoveList = map.Waypoints.Select((p, i) => Marker(root.Transform, "Pos" + i, p)).ToList();
        controller.admixPos = map.Boards.Select((p, i) => Marker(root.Transform, "Board" + i, p)).ToArray();

        foreach (var p in map.Pendulums) Pendulum(root.Transform, p);
        foreach (var s in map.Spinners) Spinner(root.Transform, s);
        foreach (var h in map.Hammers) HammerAt(root.Transform, h);
        foreach (var s in map.Spikes) Spike(root.Transform, s);
        foreach (var t in map.Turrets) Turret(root.Transform, t);
        foreach (var j in map.Jumps) Jump(root.Transform, j);
        foreach (var b in map.Bags) Bag(root.Transform, b);
        return root;
    }

    static Transform Marker(Transform map, string name, Vector3 at)
    {
        var go = Child(name, map);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    static void Segment(Transform map, Vector3 from, Vector3 to)
    {
        var d = to - from;
        // Half a road width is added beyond each end so that legs meeting at a corner fill it:
        // from (0, 12) to (10, 12) the piece is 14 long and covers x from -2 to 12.
        var length = d.Length() + RoadWidth;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var piece = Shape(PrimitiveType.Cube, "Road", map, (from + to) / 2f - new Vector3(0f, roadThickness / 2f, 0f), new Vector3(RoadWidth, roadThickness, length), road, yaw);
        piece.AddComponent<BoxCollider>();
    }

    /// <summary>Puts a shape on the deadly layer with a collider of its form.</summary>
    static Collider Deadly(GameObject go, bool round = false)
    {
        // The layer goes on the object that carries the collider, because the character checks the
        // layer of the collider's own object.
        go.Layer = StageLayers.Named("Obs");
        return round ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
    }

    static void Pendulum(Transform map, PendulumSpot spot)
    {
        var holder = Child("Pendulum", map);
        holder.Transform.LocalPosition = spot.At;
        holder.Transform.LocalEulerAngles = new Vector3(0f, spot.Yaw, 0f);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Post", holder.Transform, new Vector3(side * (RoadWidth / 2f + 0.8f), pendulumHeight / 2f, 0f), new Vector3(0.4f, pendulumHeight, 0.4f), wood);
        Shape(PrimitiveType.Cube, "Beam", holder.Transform, new Vector3(0f, pendulumHeight, 0f), new Vector3(RoadWidth + 2f, 0.4f, 0.4f), wood);
        var pivot = Child("Anchor", holder.Transform);
        // A pivot at 7 and a rope of 6 bring the ball's centre to height 1 at its lowest point;
        // with a radius of 0.8 it clears the road by 0.2.
        pivot.Transform.LocalPosition = new Vector3(0f, pendulumHeight, 0f);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, spot.ID != 0f ? -swingStart : swingStart);
        var anchor = pivot.AddComponent<Anchor>();
        anchor.time = spot.Seconds;
        anchor.ID = spot.ID;
        anchor.ease = Ease.InOutSine;
        // A cylinder primitive is two units high, so a scale of half the length gives the full
        // rope.
        Shape(PrimitiveType.Cylinder, "Rope", pivot.Transform, new Vector3(0f, -ropeLength / 2f, 0f), new Vector3(0.12f, ropeLength / 2f, 0.12f), metal);
        Deadly(Shape(PrimitiveType.Sphere, "Ball", pivot.Transform, new Vector3(0f, -ropeLength, 0f), new Vector3(ballSize), danger), true);
    }

    static void Spinner(Transform map, SpinnerSpot spot)
    {
        Shape(PrimitiveType.Cylinder, "Post", map, spot.At + new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), metal);
        var pivot = Child("Spinner", map);
        pivot.Transform.LocalPosition = spot.At;
        pivot.AddComponent<RotateObsY>().speed = spot.Speed;
        // Shifted by half its length so that it turns about its end. In RoadMap1 the post at x 7.8
        // stands beside a road from 8 to 12, and the bar reaches 12.
        Deadly(Shape(PrimitiveType.Cube, "Bar", pivot.Transform, new Vector3(SpinnerLength / 2f, 0.7f, 0f), new Vector3(SpinnerLength, 0.4f, 0.4f), danger));
    }

    static void HammerAt(Transform map, HammerSpot spot)
    {
        var holder = Child("HammerHolder", map);
        holder.Transform.LocalPosition = spot.At;
        holder.Transform.LocalEulerAngles = new Vector3(0f, spot.Yaw, 0f);
        Shape(PrimitiveType.Cube, "Stand", holder.Transform, new Vector3(hammerPivotX, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.8f), wood);
        var pivot = Child("Hammer", holder.Transform);
        pivot.Transform.LocalPosition = new Vector3(hammerPivotX, 0.4f, 0f);
        // Start angle and ID go together: ID 0 first turns up from 0 to 50, any other first turns
        // down from 50 to 0. A nonzero ID starting at 0 would swing to -50, below the road.
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, spot.ID != 0 ? hammerStartUp : 0f);
        var hammer = pivot.AddComponent<Hammer>();
        hammer.time = spot.Seconds;
        hammer.ID = spot.ID;
        Deadly(Shape(PrimitiveType.Cube, "Handle", pivot.Transform, new Vector3(handleLength / 2f, 0f, 0f), new Vector3(handleLength, 0.3f, 0.3f), wood));
        Deadly(Shape(PrimitiveType.Cube, "Head", pivot.Transform, new Vector3(handleLength, 0.2f, 0f), new Vector3(1.2f, 1.2f, 1.8f), danger));
    }

    static void Spike(Transform map, SpikeSpot spot)
    {
        var holder = Child("SpikeHolder", map);
        holder.Transform.LocalPosition = spot.At;
        holder.Transform.LocalEulerAngles = new Vector3(0f, spot.Yaw, 0f);
        var pivot = Child("SpikeBig", holder.Transform);
        pivot.Transform.LocalPosition = new Vector3(-RoadWidth / 2f - 0.2f, 0.5f, 0f);
        // At 0 degrees the bar covers -2.2 to 2.2 across the road; at 180 it lies from -6.6 to
        // -2.2. Each ID starts at the angle opposite its first flip, so that flip is a real move.
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, spot.ID != 0 ? 180f : 0f);
        var spike = pivot.AddComponent<SpikeBig>();
        spike.time = spot.Seconds;
        spike.id = spot.ID;
        spike.ease = Ease.InOutQuad;
        Deadly(Shape(PrimitiveType.Cube, "Bar", pivot.Transform, new Vector3(spikeLength / 2f, 0f, 0f), new Vector3(spikeLength, 0.5f, 0.5f), metal));
        // Gives spikes at 0.5, 1.3, 2.1, 2.9 and 3.7; only the bar under them is marked deadly.
        for (var x = 0.5f; x < spikeLength; x += 0.8f)
            Shape(PrimitiveType.Cube, "Spike", pivot.Transform, new Vector3(x, 0.45f, 0f), new Vector3(0.18f, 0.5f, 0.18f), danger);
    }

    static void Turret(Transform map, TurretSpot spot)
    {
        var turret = Shape(PrimitiveType.Cube, "Turret", map, spot.At, new Vector3(1f, 1.2f, 1f), metal, spot.Yaw);
        // Shoot takes the position and rotation of this child, so the turret's yaw carries over to
        // the bullets.
        var muzzle = Child("Shoot", turret.Transform);
        var shoot = muzzle.AddComponent<Shoot>();
        shoot.duration = spot.Duration;
        shoot.bullet = new Template("Bullet", () => BuildBullet(spot.BulletSpeed));
    }

    static GameObject BuildBullet(float speed)
    {
        var go = Primitives.Create(PrimitiveType.Sphere, "Bullet", new Color(1f, 0.45f, 0.1f));
        go.Transform.LocalScale = new Vector3(0.5f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        Deadly(go, true).IsTrigger = true;
        go.AddComponent<Bullet>().speed = speed;
        return go;
    }

    static void Jump(Transform map, JumpSpot spot)
    {
        // Pad and Land must differ, or the direction has no length to normalize.
        var dir = Vector3.Normalize(spot.Land - spot.Pad);
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        // A pad at z 26 and a landing at z 32 leave 6 - 2.4 = 3.6 for the pit, which is a dark
        // slab laid on the road, not a hole.
        var gap = Vector3.Distance(spot.Pad, spot.Land) - padLength * 2f;
        Shape(PrimitiveType.Cube, "Pit", map, (spot.Pad + spot.Land) / 2f + new Vector3(0f, 0.01f, 0f), new Vector3(RoadWidth + 0.1f, 0.02f, gap), pit, yaw);
        var pad = Shape(PrimitiveType.Cube, "JumpPath", map, spot.Pad + new Vector3(0f, 0.03f, 0f), new Vector3(RoadWidth, 0.06f, padLength), gold, yaw);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The size is multiplied by the pad's scale: 20 x 0.06 makes the trigger 1.2 units high
        // over a pad only 0.06 thick.
        trigger.Size = new Vector3(1f, 20f, 1f);
        var jump = pad.AddComponent<JumpPath>();
        jump.jumpPos = Marker(map, "JumpPos", spot.Land);
    }

    static void Bag(Transform map, Vector3 at)
    {
        var bag = Shape(PrimitiveType.Sphere, "MoneyBank", map, at, new Vector3(0.7f), gold);
        // A trigger lets the character walk through while MoneyBank still gets the contact.
        bag.AddComponent<SphereCollider>().IsTrigger = true;
        bag.AddComponent<MoneyBank>();
    }
}
