/*
 * Builds the things that lie on a map: teleport holes, coins, runes and breakable crates. The
 * first three are shared Templates whose delegates assemble shapes, a trigger collider and the
 * component that gives the item its behaviour. Crates are instead built directly by Map through
 * Crate, under a given parent, because they belong to the map's own tree.
 */
using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // ---- the map items (units) ----
    const float crateSize = 1.2f;
    const float holeRadius = 1.1f;
    const float pickupRadius = 0.6f;

    static readonly Color crateColour = new(0.72f, 0.5f, 0.28f);
    static readonly Color holeColour = new(0.3f, 0.1f, 0.45f);
    static readonly Color holeRim = new(0.75f, 0.4f, 1f);
    static readonly Color speedColour = new(1f, 0.85f, 0.1f);
    static readonly Color runeShieldColour = new(0.3f, 0.75f, 1f);

    /// <summary>One end of a teleport pair: a dark pit with a glowing rim and a box that takes whoever walks in.</summary>
    public static Template HoleTemplate { get; } = new("SmasherHole", () =>
    {
        var go = new GameObject("SmasherHole");
        // The rim is wider than the pit and 0.01 lower, so the pit covers its middle and leaves a
        // ring (2.53 - 2.2) / 2 = 0.165 wide.
        Shape(PrimitiveType.Cylinder, "Rim", go.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(holeRadius * 2.3f, 0.01f, holeRadius * 2.3f), holeRim);
        Shape(PrimitiveType.Cylinder, "Pit", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(holeRadius * 2f, 0.01f, holeRadius * 2f), holeColour);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The trigger is 1.54 wide against the pit's 2.2, so brushing the rim doesn't set it off;
        // a walker has to be well over the pit.
        box.Size = new Vector3(holeRadius * 1.4f, 1.2f, holeRadius * 1.4f);
        box.Center = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<TeleportHole>();
        return go;
    });

    public static Template CoinTemplate { get; } = new("SmasherCoin", () =>
    {
        var go = new GameObject("SmasherCoin");
        // The quarter turn about X stands the flat cylinder on its edge, so the coin shows its
        // face sideways.
        Shape(PrimitiveType.Cylinder, "Face", go.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.04f, 0.45f), gold).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        // At 0.6 the trigger reaches well past the coin's visible radius of 0.225, so a near pass
        // still touches it. Its centre is raised to match the face.
        trigger.Radius = pickupRadius;
        trigger.Center = new Vector3(0f, 0.4f, 0f);
        go.AddComponent<ItemCoin>();
        return go;
    });

    /// <summary>A rune: a yellow arrow for speed or a blue orb for the shield, over a soft disc.</summary>
    public static Template RuneTemplate { get; } = new("SmasherRune", () =>
    {
        var go = new GameObject("SmasherRune");
        // Both looks are built into one rune and handed to this component through objSpeed and
        // objShield, so a new look needs its own object and reference.
        var rune = go.AddComponent<ItemPower>();
        var speed = Child("Speed", go.Transform);
        Shape(PrimitiveType.Cube, "Shaft", speed.Transform, new Vector3(0f, 0f, -0.1f), new Vector3(0.18f, 0.18f, 0.5f), speedColour);
        // The last argument turns the square head by 45 degrees, so a corner leads and reads as
        // the arrow's tip.
        Shape(PrimitiveType.Cube, "Head", speed.Transform, new Vector3(0f, 0f, 0.22f), new Vector3(0.35f, 0.18f, 0.35f), speedColour, 45f);
        rune.objSpeed = speed;
        var shield = Shape(PrimitiveType.Sphere, "Shield", go.Transform, Vector3.Zero, new Vector3(0.55f), runeShieldColour);
        rune.objShield = shield;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = pickupRadius * 1.4f;
        return go;
    });

    /// <summary>A crate of four boards held still until a blow bursts it.</summary>
    static GameObject Crate(Transform parent, Vector3 position)
    {
        var crate = Child("Crate", parent);
        crate.Layer = StageLayers.Named(Constant.layerBreakableObj);
        crate.Transform.LocalPosition = position;
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(crateSize);
        // The crate's origin is at its base, so the box is lifted by half its size to rest on the
        // ground.
        box.Center = new Vector3(0f, crateSize / 2f, 0f);
        var half = crateSize / 2f;
        // Boards sit at 0.9 of the half size: 0.54 plus half their 0.12 thickness is 0.6, flush
        // with the crate's box. They form the four sides, with no lid or bottom.
        foreach (var (x, z, w, d) in new[] { (0f, half * 0.9f, crateSize, 0.12f), (0f, -half * 0.9f, crateSize, 0.12f), (half * 0.9f, 0f, 0.12f, crateSize), (-half * 0.9f, 0f, 0.12f, crateSize) })
        {
            var board = Shape(PrimitiveType.Cube, "Board", crate.Transform, new Vector3(x, half, z), new Vector3(w, crateSize, d), crateColour);
            board.Layer = StageLayers.Named(Constant.layerBreakableObj);
            // While the crate is whole, its single box does the colliding. The boards' own
            // colliders stay off and their bodies kinematic, so they neither fall nor push against
            // that box or each other.
            board.AddComponent<BoxCollider>().Enabled = false;
            var body = board.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        }
        return crate;
    }
}
