/*
 * Builds the run's track modules and the battle arena out of primitive shapes and trigger volumes.
 * ModuleTemplate places the sections end to end along +z, with BuildSection choosing the geometry
 * by kind and BuildItem filling the result with the section's items. Floor, Kerbs and Path are the
 * shared building blocks; LeadInto paints warnings back onto the road before a section.
 * ArenaTemplate builds a separate object whose entrance is at its own z = 0. Positions are local
 * to the parent, with the road's top at y = 0, so the builders depend on that common frame.
 */
using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the road (units; the run goes towards +z, the road's top is at y = 0) ----
    const float roadHalfWidth = 7f;
    const float roadDepth = 0.6f;
    const float laneInner = 3f;
    /// <summary>
    /// A lane is 4.5 wide with its middle at x = 5.25, and reaches half a unit beyond the edge of
    /// the full road.
    /// </summary>
    const float laneOuter = 7.5f;
    const float bridgeHalfWidth = 2.5f;
    const float waterY = -2.6f;
    const float waterHalfWidth = 10f;
    const float groundY = -0.35f;
    /// <summary>
    /// The ground begins inside the water's half width of 10, so it overlaps the water's edge, yet
    /// it stays clear of the lanes, which end at 7.5.
    /// </summary>
    const float groundInner = 8f;
    const float groundWidth = 90f;

    // ---- the path volumes: deep enough along z that a run of 20 units a second cannot skip one ----
    const float gateDepth = 2f;
    /// <summary>
    /// Volumes are centred at 3 / 2 - 0.5 = 1, so they reach from 0.5 below the road's top to 2.5
    /// above it.
    /// </summary>
    const float volumeHeight = 3f;

    /// <summary>The drop volumes keep this far from the lanes, so a player at a lane's edge is safe.</summary>
    const float dropMargin = 0.4f;

    /// <summary>The road behind the start line, where the player stands in the menu pose.</summary>
    const float startPadLength = 30f;

    // ---- the marks painted on the road before a fork or a bridge: arrows down the safe ways, stripes before the drops ----
    const float guideFirstZ = -30f;
    /// <summary>
    /// The three tips fall at z = -30, -21 and -12, before the stripes that fill -5 to 0. With the
    /// arms trailing behind the first tip, the marks need about 32 units of road before the
    /// section.
    /// </summary>
    const float guideSpacing = 9f;
    const int guideArrows = 3;
    const float arrowArm = 2.4f;
    const float arrowWidth = 0.45f;
    const float arrowSpread = 38f;
    const float hazardDepth = 5f;
    const float hazardStripe = 1f;
    static readonly Color guideColor = new(1f, 0.84f, 0.1f);
    static readonly Color hazardRed = new(0.9f, 0.12f, 0.1f);
    static readonly Color hazardWhite = new(0.96f, 0.96f, 0.94f);

    // ---- the arena at the end of the track ----
    public const float ArenaHalfWidth = 14f;
    public const float ArenaLength = 32f;
    const float arenaAnchorZ = 14f;
    const float arenaWallHeight = 2.2f;

    static readonly Color roadColor = new(0.46f, 0.48f, 0.55f);
    static readonly Color roadSide = new(0.9f, 0.42f, 0.12f);
    /// <summary>A fork's lanes are road, so that only the water between them reads as a drop.</summary>
    static readonly Color laneColor = new(0.52f, 0.54f, 0.6f);
    static readonly Color bridgeColor = new(0.72f, 0.48f, 0.22f);
    static readonly Color stripeColor = new(0.9f, 0.9f, 0.9f);
    static readonly Color waterColor = new(0.1f, 0.36f, 0.66f);
    static readonly Color grassColor = new(0.33f, 0.58f, 0.24f);
    static readonly Color arenaColor = new(0.58f, 0.27f, 0.22f);
    static readonly Color arenaRing = new(0.85f, 0.62f, 0.18f);
    static readonly Color wallColor = new(0.42f, 0.18f, 0.42f);

    static Template ModuleTemplate(string name, TrackSection[] sections) => new(name, () =>
    {
        var root = new GameObject(name);
        var map = root.AddComponent<ItemMap>();
        // The running start of the next section. After the loop it is the module's full length,
        // which the water and ground below also use.
        var z = 0f;
        foreach (var section in sections)
        {
            var built = BuildSection(root.Transform, section, z);
            // Items go under the transform BuildSection returns, which for a pool is the one
            // BuildPool chose and may not be the section's own.
            for (var i = 0; i < section.Items.Length; i++) BuildItem(built, section.Items[i], i);
            z += section.Length;
        }
        map.length = z;
        // The pad covers z from -30 to 0, behind the first section, and is not counted in
        // map.length.
        var pad = Child("StartPad", root.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0f, -startPadLength);
        FullRoad(pad.Transform, startPadLength);
        // Counts the sections that are not plain road, less one, held between 1 and 3: one such
        // section gives 1, three give 2, and six give 3.
        map.hardLevel = Math.Clamp(sections.Count(s => s.Kind != TrackSectionKind.Road) - 1, 1, 3);
        // Centred on the module and longer by twice the arena's length, it runs 32 units past both
        // ends. For z = 200 it spans -32 to 232, enough to lie under the start pad and the arena's
        // length.
        Shape(PrimitiveType.Cube, "Water", root.Transform, new Vector3(0f, waterY, z / 2f), new Vector3(2f * waterHalfWidth, 0.2f, z + 2f * ArenaLength), waterColor);
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Ground", root.Transform, new Vector3(side * (groundInner + groundWidth / 2f), groundY - 0.25f, z / 2f),
                new Vector3(groundWidth, 0.5f, z + 2f * ArenaLength), grassColor);
        return root;
    });

    /// <summary>
    /// Places a section at z and returns the transform its items belong to. A kind without a case
    /// below would give an empty stretch that still takes up its length.
    /// </summary>
    static Transform BuildSection(Transform module, TrackSection section, float z)
    {
        var go = Child(section.Kind + "@" + z, module);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var t = go.Transform;
        var length = section.Length;
        switch (section.Kind)
        {
            case TrackSectionKind.Road:
                FullRoad(t, length);
                // Lies across the first 2 units of the road and reaches one unit beyond each edge,
                // so a runner close to the kerb still passes through it.
                Path(t, OnPathPlay.End, 0f, roadHalfWidth + 1f, 0f, gateDepth);
                break;
            case TrackSectionKind.Split:
                // The middle is (3 + 7.5) / 2 = 5.25 and the half width (7.5 - 3) / 2 = 2.25.
                // Floors and path volumes both use them, so they stay aligned if the lanes change.
                var laneMiddle = (laneInner + laneOuter) / 2f;
                var laneHalf = (laneOuter - laneInner) / 2f;
                foreach (var side in new[] { -1f, 1f })
                {
                    Floor(t, side * laneMiddle, laneHalf, length, laneColor);
                    Kerbs(t, side * laneInner, side * laneOuter, length);
                }
                Path(t, OnPathPlay.Left, -laneMiddle, laneHalf, 0f, gateDepth);
                Path(t, OnPathPlay.Right, laneMiddle, laneHalf, 0f, gateDepth);
                // Unlike the entry volumes it runs the whole length, as a runner may leave a lane
                // anywhere. Its half width is 3 - 0.4 = 2.6.
                Path(t, OnPathPlay.Death, 0f, laneInner - dropMargin, 0f, length);
                LeadInto(t, [-laneMiddle, laneMiddle], [(-laneInner, laneInner)]);
                break;
            case TrackSectionKind.Zipline:
                BuildZipline(t, length);
                break;
            case TrackSectionKind.Planks:
                BuildPlanks(t, length);
                break;
            case TrackSectionKind.Flight:
                BuildFlight(t, length);
                break;
            case TrackSectionKind.Pool:
                // Returns early with the pool's own transform, so the items are placed in that
                // frame.
                return BuildPool(t, length);
            case TrackSectionKind.Drawbridge:
                BuildDrawbridge(t, length);
                break;
            case TrackSectionKind.Bridge:
                Floor(t, 0f, bridgeHalfWidth, length, bridgeColor);
                Kerbs(t, -bridgeHalfWidth, bridgeHalfWidth, length);
                Path(t, OnPathPlay.PathT, 0f, bridgeHalfWidth, 0f, gateDepth);
                // Half of what remains between the margin and the water's edge: (10 - 2.5 - 0.4) /
                // 2 = 3.55. Centred at 6.45, each side volume covers x from 2.9 to 10.
                var dropHalf = (waterHalfWidth - bridgeHalfWidth - dropMargin) / 2f;
                foreach (var side in new[] { -1f, 1f })
                    Path(t, OnPathPlay.Death, side * (bridgeHalfWidth + dropMargin + dropHalf), dropHalf, 0f, length);
                LeadInto(t, [0f], [(-roadHalfWidth, -bridgeHalfWidth), (bridgeHalfWidth, roadHalfWidth)]);
                break;
        }
        return t;
    }

    const float cableHeight = 6.5f;
    static readonly Color cableColor = new(0.2f, 0.2f, 0.22f);
    static readonly Color postColor = new(0.5f, 0.35f, 0.2f);

    /// <summary>A cable over open water from a post on the road before it to a post on the landing after it.</summary>
    static void BuildZipline(Transform section, float length)
    {
        // Distances from the section's ends: the ride starts 3 before it, the cable stops 2 after
        // it and the runner is set down 4 after it. The neighbouring sections must therefore have
        // road there.
        const float before = 3f, after = 2f, landing = 4f;
        foreach (var z in new[] { -before - 0.5f, length + after + 0.5f })
            foreach (var side in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Post", section, new Vector3(side * 2.5f, cableHeight / 2f, z), new Vector3(0.4f, cableHeight + 0.6f, 0.4f), postColor);
        // For a length of 40 the centre is 19.5 and the size 45, so the cable runs from z = -3 to
        // 42, matching StartPos and EndPos.
        Shape(PrimitiveType.Cube, "Cable", section, new Vector3(0f, cableHeight + 0.2f, (length + after - before) / 2f), new Vector3(0.08f, 0.08f, length + after + before), cableColor);
        Shape(PrimitiveType.Cube, "Beam", section, new Vector3(0f, cableHeight + 0.3f, -before - 0.5f), new Vector3(5.4f, 0.3f, 0.3f), postColor);
        var stick = Child("Stick", section);
        // The stick hangs at the same point as StartPos, so it is already in place when the ride
        // begins.
        stick.Transform.LocalPosition = new Vector3(0f, cableHeight, -before);
        Shape(PrimitiveType.Cube, "Handle", stick.Transform, Vector3.Zero, new Vector3(1.2f, 0.15f, 0.15f), roadSide);
        var start = Child("StartPos", section);
        start.Transform.LocalPosition = new Vector3(0f, cableHeight, -before);
        var end = Child("EndPos", section);
        end.Transform.LocalPosition = new Vector3(0f, cableHeight, length + after);
        var drop = Child("DropDownPos", section);
        // At road level, not cable height, and 2 units further on than EndPos.
        drop.Transform.LocalPosition = new Vector3(0f, 0f, length + landing);
        var trigger = Child("TriggerZipline", section);
        trigger.Layer = IgnoreRaycastLayer;
        // Spans z from -5 to -3, so it is entered on the road before the water and ends right
        // where the stick hangs.
        trigger.Transform.LocalPosition = new Vector3(0f, volumeHeight / 2f - 0.5f, -before - 1f);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * roadHalfWidth, volumeHeight, gateDepth);
        var zipline = trigger.AddComponent<TriggerZipline>();
        zipline.startPos = start.Transform;
        zipline.endPos = end.Transform;
        zipline.dropDownPos = drop.Transform;
        zipline.stick = stick.Transform;
        // Covers the water over the whole gap. Its top is at 2.5, well under the cable at 6.5.
        Path(section, OnPathPlay.Death, 0f, waterHalfWidth, 0f, length);
    }

    /// <summary>
    /// Arrows down each safe way and red and white stripes across each stretch that drops into the water, painted on
    /// the road before the section, so the player sees where to steer before the drop comes.
    /// </summary>
    static void LeadInto(Transform section, float[] ways, (float From, float To)[] drops)
    {
        foreach (var x in ways)
            for (var i = 0; i < guideArrows; i++)
                Arrow(section, new Vector3(x, 0.015f, guideFirstZ + i * guideSpacing));
        foreach (var (from, to) in drops)
        {
            // Rounds to whole stripes, then stretches them to fill the drop exactly. A fork's drop
            // of 6 gives six stripes of 1; a bridge's side of 4.5 rounds to the even 4, giving
            // stripes of 1.125. The minimum of 1 prevents a division by zero on a narrow drop.
            var stripes = Math.Max(1, (int)MathF.Round((to - from) / hazardStripe));
            var width = (to - from) / stripes;
            for (var i = 0; i < stripes; i++)
                Shape(PrimitiveType.Cube, "Hazard", section, new Vector3(from + (i + 0.5f) * width, 0.012f, -hazardDepth / 2f),
                    new Vector3(width, 0.01f, hazardDepth), i % 2 == 0 ? hazardRed : hazardWhite);
        }
    }

    /// <summary>A flat arrow pointing down the run, its tip at <paramref name="tip"/>.</summary>
    static void Arrow(Transform section, Vector3 tip)
    {
        // Two bars meet at the tip. A yaw of 142 or -142 points back and outwards, so each bar,
        // shifted by half its length along that direction, ends about 1.5 to the side and 1.9
        // behind the tip.
        foreach (var side in new[] { -1f, 1f })
        {
            var yaw = side * (180f - arrowSpread);
            var along = new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
            Shape(PrimitiveType.Cube, "Arrow", section, tip + along * (arrowArm / 2f), new Vector3(arrowWidth, 0.01f, arrowArm), guideColor, yaw);
        }
    }

    /// <summary>A slab of road whose top is at y = 0, from the section's start along <paramref name="length"/>.</summary>
    static void Floor(Transform section, float x, float halfWidth, float length, Color color)
    {
        // The centre lies half the depth below zero to bring the top to y = 0. This slab gets the
        // collider; the stripe is given none here.
        var slab = Shape(PrimitiveType.Cube, "Floor", section, new Vector3(x, -roadDepth / 2f, length / 2f), new Vector3(2f * halfWidth, roadDepth, length), color);
        slab.AddComponent<BoxCollider>();
        // Its top is at 0.01, lower than the hazard stripes at 0.017 and the arrows at 0.02, so
        // painted marks show above it without sharing a surface.
        Shape(PrimitiveType.Cube, "Stripe", section, new Vector3(x, 0.005f, length / 2f), new Vector3(0.18f, 0.01f, length), stripeColor);
    }

    /// <summary>The full width of road with its kerbs, from <paramref name="at"/> along <paramref name="length"/>.</summary>
    static void FullRoad(Transform at, float length)
    {
        Floor(at, 0f, roadHalfWidth, length, roadColor);
        Kerbs(at, -roadHalfWidth, roadHalfWidth, length);
    }

    /// <summary>Coloured kerbs on both edges of a slab.</summary>
    static void Kerbs(Transform section, float from, float to, float length)
    {
        // Kerbs are centred on the edge, so half of their 0.3 width overhangs the slab.
        foreach (var x in new[] { from, to })
            Shape(PrimitiveType.Cube, "Kerb", section, new Vector3(x, 0.06f, length / 2f), new Vector3(0.3f, 0.12f, length), roadSide);
    }

    /// <summary>A path volume across x ± <paramref name="halfWidth"/>, from <paramref name="z"/> along <paramref name="depth"/>.</summary>
    static void Path(Transform section, OnPathPlay kind, float x, float halfWidth, float z, float depth)
    {
        // The given z is where the volume begins, while a box is placed by its centre, hence the
        // added half depth.
        var go = Child("Path" + kind, section);
        go.Layer = IgnoreRaycastLayer;
        go.Transform.LocalPosition = new Vector3(x, volumeHeight / 2f - 0.5f, z + depth / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * halfWidth, volumeHeight, depth);
        go.AddComponent<A_Path>().OnPath = kind;
    }

    const int IgnoreRaycastLayer = 2;

    /// <summary>The battle arena: a ring-edged floor, the walls raised for the battle, the fighting place and the entrance trigger.</summary>
    static Template ArenaTemplate() => new("EndGameBattle", () =>
    {
        var root = new GameObject("EndGameBattle");
        var battle = root.AddComponent<EndGameBattle>();
        // The floor runs from z = 0 to 32, so the arena's origin is the middle of its entrance
        // edge.
        var floor = Shape(PrimitiveType.Cube, "Floor", root.Transform, new Vector3(0f, -roadDepth / 2f, ArenaLength / 2f),
            new Vector3(2f * ArenaHalfWidth, roadDepth, ArenaLength), arenaColor);
        floor.AddComponent<BoxCollider>();
        Shape(PrimitiveType.Cylinder, "Ring", root.Transform, new Vector3(0f, 0.01f, arenaAnchorZ), new Vector3(16f, 0.02f, 16f), arenaRing);
        // A smaller disc in the floor's colour, slightly higher than the ring, covers its middle
        // and leaves a band 1.5 wide.
        Shape(PrimitiveType.Cylinder, "Centre", root.Transform, new Vector3(0f, 0.02f, arenaAnchorZ), new Vector3(13f, 0.02f, 13f), arenaColor);

        var walls = new List<GameObject>();
        foreach (var side in new[] { -1f, 1f })
            walls.Add(Shape(PrimitiveType.Cube, "Wall", root.Transform, new Vector3(side * ArenaHalfWidth, arenaWallHeight / 2f, ArenaLength / 2f),
                new Vector3(0.5f, arenaWallHeight, ArenaLength), wallColor));
        // This wall closes the entrance at z = 0, and the next one the far end.
        walls.Add(Shape(PrimitiveType.Cube, "Wall", root.Transform, new Vector3(0f, arenaWallHeight / 2f, 0f), new Vector3(2f * ArenaHalfWidth, arenaWallHeight, 0.5f), wallColor));
        walls.Add(Shape(PrimitiveType.Cube, "Wall", root.Transform, new Vector3(0f, arenaWallHeight / 2f, ArenaLength), new Vector3(2f * ArenaHalfWidth, arenaWallHeight, 0.5f), wallColor));
        foreach (var w in walls)
        {
            w.AddComponent<BoxCollider>();
            // The walls start inactive because the one at z = 0 would otherwise block the runner
            // on the way in. EndGameBattle gets them in the order left, right, entrance, far end.
            w.SetActive(false);
        }
        battle.wall = walls.ToArray();
        // The posts' inner faces are at x = 7.1, just clear of the road's edge at 7.
        foreach (var side in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "Gate", root.Transform, new Vector3(side * (roadHalfWidth + 0.5f), 2.5f, 0.5f), new Vector3(0.8f, 5f, 0.8f), arenaRing);
        // The width of 15.8 reaches the outer faces of both posts, and the underside at 4.8
        // overlaps their tops at 5, so no gap shows.
        Shape(PrimitiveType.Cube, "GateTop", root.Transform, new Vector3(0f, 5.2f, 0.5f), new Vector3(2f * roadHalfWidth + 1.8f, 0.8f, 0.8f), arenaRing);

        var anchor = Child("PlayerAnchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, 0f, arenaAnchorZ);
        battle.playerAnchor = anchor.Transform;

        var trigger = Child("TriggerBattle", root.Transform);
        trigger.Layer = IgnoreRaycastLayer;
        // Spans z from 1 to 3, past the entrance wall's inner face at 0.25, and the full width of
        // the arena, so a runner coming in cannot go round it.
        trigger.Transform.LocalPosition = new Vector3(0f, volumeHeight / 2f - 0.5f, 2f);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f * ArenaHalfWidth, volumeHeight, gateDepth);
        trigger.AddComponent<TriggerBattle>();

        ArenaBattleGround(root);
        battle.confettiFX = StageBursts.Burst(root.Transform, "Confetti", new Color(1f, 0.3f, 0.4f), new Color(0.3f, 0.8f, 1f), 120, 3f, 9f, 0.35f, 0.6f, 2f);
        // The props take positions in the arena's frame, so they are parented to the root and move
        // with it.
        BuildShatterProps(root.Transform);
        return root;
    });
}
