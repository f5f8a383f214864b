/*
 * Builds the physical stage of the race out of primitives: scenery, obstacle layouts, the giant,
 * the armed guards and the shot sounds. Box and Shape place pieces in their parent's space, so a
 * group moves, turns and scales as one. BuildScenery shares one line material between the finish
 * line and both post lamps, so recolouring that material changes all three. BuildDoll, BuildGuards
 * and ShotSounds return components already wired to their animator, particles or audio, while
 * LevelTemplate returns a template whose lambda builds a layout. Depth runs along Z, with the
 * giant and the back wall at the high end.
 */
using Engine;
using static StageScene;

namespace HideAndSeek;

public static partial class RedLightTemplate
{
    /// <summary>
    /// Neighbouring lanes alternate between grassLight and grassDark to look mown; the meadow
    /// around them takes the darker grassOutside.
    /// </summary>
    static readonly Color grassLight = new(0.47f, 0.72f, 0.33f);
    static readonly Color grassDark = new(0.41f, 0.65f, 0.29f);
    static readonly Color grassOutside = new(0.36f, 0.56f, 0.27f);
    static readonly Color wood = new(0.58f, 0.4f, 0.24f);
    static readonly Color woodDark = new(0.45f, 0.3f, 0.18f);
    static readonly Color wallColor = new(0.93f, 0.84f, 0.66f);
    static readonly Color wallTrim = new(0.78f, 0.55f, 0.38f);
    static readonly Color hay = new(0.93f, 0.78f, 0.36f);
    static readonly Color crate = new(0.72f, 0.5f, 0.27f);
    static readonly Color barrel = new(0.78f, 0.24f, 0.18f);
    static readonly Color metal = new(0.35f, 0.37f, 0.4f);

    /// <summary>
    /// The lane width is the field's width divided by this, so another count still fills the field
    /// exactly. An even count gives the two outer lanes different shades.
    /// </summary>
    const int lanes = 12;

    /// <summary>
    /// The parent is set first, so position, size and yaw (degrees about the vertical axis) count
    /// in the parent's space. The position is the cube's centre: a box standing on the ground needs
    /// half its height as Y, like the fence post 1.2 high placed at 0.6.
    /// </summary>
    static GameObject Box(string name, Transform parent, Vector3 position, Vector3 size, Color color, float yaw = 0f)
    {
        var go = Primitives.Create(PrimitiveType.Cube, name, color);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>
    /// A cylinder or capsule is 2 units tall at scale 1, so its Y scale is half the height wanted:
    /// the light pole, centred at 2 with scale 2, reaches from 0 to 4. Without euler the primitive
    /// keeps the rotation it was made with.
    /// </summary>
    static GameObject Shape(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, Color color, Vector3? euler = null)
    {
        var go = Primitives.Create(type, name, color);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler is Vector3 e) go.Transform.LocalEulerAngles = e;
        return go;
    }

    /// <summary>The ground with its mown lanes, the start and finish lines, the light posts, the fences and the back wall.</summary>
    static void BuildScenery(Transform root, Material line)
    {
        var scenery = Child("Scenery", root);
        // Lies at -0.02, below the lanes' undersides at -0.01, so the two grass surfaces do not
        // flicker where they overlap.
        var outside = Shape(PrimitiveType.Plane, "Meadow", scenery.Transform, new Vector3(0f, -0.02f, -20f), new Vector3(16f, 1f, 16f), grassOutside);
        outside.AddComponent<IGGround>();

        var length = fieldFarZ - fieldNearZ;
        var laneWidth = 2f * fieldHalfWidth / lanes;
        var ground = Child("Ground", scenery.Transform);
        ground.AddComponent<IGGround>();
        for (var i = 0; i < lanes; i++)
        {
            // The added half makes x a lane's centre instead of its edge: the first lane is
            // centred half a lane inside the left edge and the last one half a lane inside the
            // right edge.
            var x = -fieldHalfWidth + laneWidth * (i + 0.5f);
            // Centred 0.005 below zero and 0.01 thick, so the grass surface is at Y 0, the height
            // on which fence posts and obstacles stand.
            Box("Lane", ground.Transform, new Vector3(x, -0.005f, fieldNearZ + length / 2f), new Vector3(laneWidth, 0.01f, length), i % 2 == 0 ? grassLight : grassDark);
        }

        // The tops of the start line (0.013) and the finish line (0.016) lie just above the grass
        // at 0, so neither is hidden by it.
        Box("StartLine", scenery.Transform, new Vector3(0f, 0.008f, startLineZ), new Vector3(2f * fieldHalfWidth, 0.01f, 0.3f), Color.White);
        var finish = Box("FinishLine", scenery.Transform, new Vector3(0f, 0.01f, finishZ), new Vector3(2f * fieldHalfWidth, 0.012f, 0.45f), Color.White);
        // Replaces the white material from Box with the shared one itself. A copy here would cut
        // the finish line off from later colour changes.
        finish.GetComponent<MeshRenderer>()!.SharedMaterial = line;
        foreach (var side in new[] { -1f, 1f }) LightPost(scenery.Transform, new Vector3(side * (fieldHalfWidth - 1.2f), 0f, finishZ + 0.6f), line);

        // Walls and trees are measured from the fence as well, so a wider field pushes them
        // outwards with it.
        var fenceX = fieldHalfWidth + 0.6f;
        foreach (var side in new[] { -1f, 1f }) Fence(scenery.Transform, side * fenceX);

        Box("BackWall", scenery.Transform, new Vector3(0f, 3f, fieldFarZ), new Vector3(2f * fenceX + 1f, 6f, 0.8f), wallColor);
        Box("WallTrim", scenery.Transform, new Vector3(0f, 6.15f, fieldFarZ), new Vector3(2f * fenceX + 1.4f, 0.3f, 1.1f), wallTrim);
        Box("WallBase", scenery.Transform, new Vector3(0f, 0.3f, fieldFarZ - 0.5f), new Vector3(2f * fenceX + 1f, 0.6f, 0.3f), wallTrim);
        // The disc rises 0.3 above dollPosition, and BuildDoll lifts the giant by the same 0.3 to
        // stand it on top; change both together. The diameter follows giantScale.
        Shape(PrimitiveType.Cylinder, "Stage", scenery.Transform, dollPosition + new Vector3(0f, 0.15f, 0f), new Vector3(6.5f * giantScale, 0.15f, 6.5f * giantScale), new Color(0.8f, 0.7f, 0.55f));

        float[] treeZ = { -58f, -44f, -31f, -18f, -5f, 8f };
        for (var i = 0; i < treeZ.Length; i++)
        {
            // Every second tree stands 2.5 further out, in opposite turns on the two sides: at i =
            // 0 the left tree is 4.5 beyond the fence and the right one 7. The right row is also
            // shifted 5 along Z, so the rows do not mirror each other.
            Tree(scenery.Transform, new Vector3(-fenceX - 4.5f - (i % 2) * 2.5f, 0f, treeZ[i]), 1f + 0.15f * (i % 3));
            Tree(scenery.Transform, new Vector3(fenceX + 4.5f + ((i + 1) % 2) * 2.5f, 0f, treeZ[i] + 5f), 1.1f - 0.1f * (i % 2));
        }
    }

    /// <summary>A post by the finish line whose lamp shares the line's material, so it shows the light too.</summary>
    static void LightPost(Transform parent, Vector3 at, Material line)
    {
        var post = Child("LightPost", parent);
        post.Transform.LocalPosition = at;
        Shape(PrimitiveType.Cylinder, "Pole", post.Transform, new Vector3(0f, 2f, 0f), new Vector3(0.22f, 2f, 0.22f), metal);
        Box("Head", post.Transform, new Vector3(0f, 4.4f, 0f), new Vector3(1f, 1.2f, 0.6f), new Color(0.12f, 0.12f, 0.14f));
        // The housing's front face is at -0.3 and the lamp reaches to -0.43, so it bulges out by
        // 0.13 on the side that faces the field.
        var lamp = Shape(PrimitiveType.Sphere, "Lamp", post.Transform, new Vector3(0f, 4.4f, -0.28f), new Vector3(0.75f, 0.75f, 0.3f), Color.White);
        lamp.GetComponent<MeshRenderer>()!.SharedMaterial = line;
    }

    static void Fence(Transform parent, float x)
    {
        var fence = Child("Fence", parent);
        // Posts start at the near end and stop at least 1 short of the back wall's Z, which leaves
        // a last gap of 1 up to nearly 6. The rails below run the full length.
        for (var z = fieldNearZ; z <= fieldFarZ - 1f; z += 5f)
            Box("Post", fence.Transform, new Vector3(x, 0.6f, z), new Vector3(0.25f, 1.2f, 0.25f), woodDark);
        var length = fieldFarZ - fieldNearZ;
        foreach (var y in new[] { 0.45f, 0.95f })
            Box("Rail", fence.Transform, new Vector3(x, y, fieldNearZ + length / 2f), new Vector3(0.12f, 0.14f, length), wood);
    }

    /// <summary>
    /// The pieces are laid out for size 1 and scaled through the parent, whose origin is the foot
    /// of the trunk, so a tree of another size still stands on the ground.
    /// </summary>
    static void Tree(Transform parent, Vector3 at, float size)
    {
        var tree = Child("Tree", parent);
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vector3(size);
        Shape(PrimitiveType.Cylinder, "Trunk", tree.Transform, new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 1.4f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
        Shape(PrimitiveType.Sphere, "Crown", tree.Transform, new Vector3(0f, 3.8f, 0f), new Vector3(3.2f, 3f, 3.2f), new Color(0.25f, 0.5f, 0.22f));
        Shape(PrimitiveType.Sphere, "Crown", tree.Transform, new Vector3(0.6f, 4.8f, 0.3f), new Vector3(2.2f, 2f, 2.2f), new Color(0.3f, 0.58f, 0.25f));
    }

    /// <summary>A level layout: its obstacles stand on the "Obstacle" layer, where the runners' probes look.</summary>
    static Template LevelTemplate(int number, IReadOnlyList<RedLightLevels.Prop> props) => new("Level_" + number, () =>
    {
        var level = new GameObject("Level_" + number);
        level.AddComponent<Level>();
        var layer = RedLightLayers.Obstacle;
        foreach (var prop in props)
        {
            var go = Prop(prop, level.Transform);
            // A drone gets neither the layer nor a collider from this loop: it hangs overhead as
            // decoration, not as an obstacle.
            if (prop.Kind == RedLightLevels.PropKind.Drone) continue;
            go.Layer = layer;
            var collider = go.AddComponent<BoxCollider>();
            // The root marks the base of the prop, so the centre is raised by half the height: a
            // hay bale 1.1 high gets 0.55 and its collider covers 0 to 1.1. The collider turns
            // with the root's yaw.
            collider.Center = new Vector3(0f, prop.Size.Y / 2f, 0f);
            collider.Size = prop.Size;
        }
        return level;
    });

    /// <summary>
    /// The root carries place and yaw, and the size goes into the child pieces alone. Scaling the
    /// root instead would also scale the collider that LevelTemplate adds to it, counting the size
    /// twice.
    /// </summary>
    static GameObject Prop(RedLightLevels.Prop prop, Transform parent)
    {
        var go = Child(prop.Kind.ToString(), parent);
        go.Transform.LocalPosition = prop.Position;
        go.Transform.LocalEulerAngles = new Vector3(0f, prop.Yaw, 0f);
        var s = prop.Size;
        switch (prop.Kind)
        {
            case RedLightLevels.PropKind.HayBale:
                // The 90 degree roll lays the cylinder down, so its own Y axis becomes the bale's
                // length along X. Scale Y therefore takes half of s.X and scale X takes the
                // height: a bale 1.8 long and 1.1 high gets 0.9 and 1.1.
                Shape(PrimitiveType.Cylinder, "Bale", go.Transform, new Vector3(0f, s.Y / 2f, 0f), new Vector3(s.Y, s.X / 2f, s.Z), hay, new Vector3(0f, 0f, 90f));
                Shape(PrimitiveType.Cylinder, "Band", go.Transform, new Vector3(0f, s.Y / 2f, 0f), new Vector3(s.Y * 1.02f, 0.05f, s.Z * 1.02f), new Color(0.75f, 0.55f, 0.2f), new Vector3(0f, 0f, 90f));
                break;
            case RedLightLevels.PropKind.Crate:
                Box("Crate", go.Transform, new Vector3(0f, s.Y / 2f, 0f), s, crate);
                // Being 2 percent wider than the crate keeps the slat's sides off the crate's own
                // faces, where they would flicker. The bale's band and the barrel's hoops stand
                // out for the same reason.
                Box("Slat", go.Transform, new Vector3(0f, s.Y / 2f, 0f), new Vector3(s.X * 1.02f, s.Y * 0.18f, s.Z * 1.02f), woodDark);
                break;
            case RedLightLevels.PropKind.Barrel:
                Shape(PrimitiveType.Cylinder, "Barrel", go.Transform, new Vector3(0f, s.Y / 2f, 0f), new Vector3(s.X, s.Y / 2f, s.Z), barrel);
                Shape(PrimitiveType.Cylinder, "Hoop", go.Transform, new Vector3(0f, s.Y * 0.75f, 0f), new Vector3(s.X * 1.04f, 0.04f, s.Z * 1.04f), metal);
                Shape(PrimitiveType.Cylinder, "Hoop", go.Transform, new Vector3(0f, s.Y * 0.25f, 0f), new Vector3(s.X * 1.04f, 0.04f, s.Z * 1.04f), metal);
                break;
            case RedLightLevels.PropKind.Drone:
                Drone(go);
                break;
        }
        return go;
    }

    // A camera drone hovering over the field.
    static void Drone(GameObject go)
    {
        // The movement component sits on this child, so the root keeps the position given by the
        // layout.
        var body = Child("Body", go.Transform);
        var hover = body.AddComponent<Figure8Movement>();
        hover.speed = 0.6f;
        hover.xScale = 2.5f;
        hover.yScale = 0.6f;
        Box("Hull", body.Transform, Vector3.Zero, new Vector3(0.7f, 0.25f, 0.7f), new Color(0.2f, 0.2f, 0.24f));
        Shape(PrimitiveType.Sphere, "Lens", body.Transform, new Vector3(0f, -0.15f, -0.3f), new Vector3(0.22f), new Color(0.1f, 0.5f, 0.9f));
        foreach (var (x, z) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
        {
            // Each arm is centred halfway to its rotor and is long in Z. A yaw of 45 points it at
            // the corners where x and z have the same sign, -45 at the other two. Half its length,
            // 0.375, added to the centre's distance of about 0.354 just passes the rotor's hub at
            // 0.707.
            Box("Arm", body.Transform, new Vector3(x / 2f, 0.05f, z / 2f), new Vector3(0.08f, 0.05f, 0.75f), Color.Black, x * z > 0 ? 45f : -45f);
            Shape(PrimitiveType.Cylinder, "Rotor", body.Transform, new Vector3(x, 0.12f, z), new Vector3(0.5f, 0.01f, 0.5f), new Color(0.8f, 0.8f, 0.85f));
        }
    }

    /// <summary>
    /// The giant: a body that turns after its animator's turn layer, and a head (the view cone) that the doll turns.
    /// Both the doll and the monster are built; the hub's switch shows one. At rest it faces away from the field.
    /// </summary>
    static MarrowenDoll BuildDoll(Transform root)
    {
        var go = Child("Giant", root);
        go.Transform.LocalPosition = dollPosition + new Vector3(0f, 0.3f, 0f);
        // The pieces below are placed in unscaled units, such as the head at 5.3, and grow with
        // this one factor.
        go.Transform.LocalScale = new Vector3(giantScale);
        var animator = go.AddComponent<Animator>();
        animator.Controller = GiantController();
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var doll = go.AddComponent<MarrowenDoll>();
        doll.animator = animator;
        doll.source = source;
        // Both songs are made to last moveStateTime. RedLightSounds keeps the first clip it makes
        // of each song, so a different length asked for later does not change it.
        doll.dollCounterClip = RedLightSounds.DollSong(moveStateTime);
        doll.monsterCounterClip = RedLightSounds.MonsterSong(moveStateTime);

        // Body and head are siblings, not parent and child, so the head can turn without the body
        // and is not carried along when the body turns.
        var body = Child("Body", go.Transform);
        var turn = body.AddComponent<DollBodyTurn>();
        turn.animator = animator;
        var head = Child("Head", go.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 5.3f, 0f);
        doll.range = head.Transform;

        // Each look has one part under the body and one under the head, so doll and monster turn
        // through the same two transforms and a switch of look needs no change to the turning.
        doll.dollLook.Add(DollBody(body.Transform));
        doll.dollLook.Add(DollHead(head.Transform));
        doll.monsterLook.Add(MonsterBody(body.Transform));
        doll.monsterLook.Add(MonsterHead(head.Transform));
        return doll;
    }

    /// <summary>
    /// The turns sit on a layer of their own, apart from Idle, so the base layer can go on looping
    /// while the giant turns. Each turn takes half a second and does not loop.
    /// </summary>
    static AnimatorController GiantController()
    {
        var controller = new AnimatorController("Giant");
        controller.BaseLayer.AddState("Idle", 2f, true);
        var turn = controller.AddLayer("Turn");
        turn.AddState("Empty", 1f, true);
        turn.AddState("RotateBehind", 0.5f, false);
        turn.AddState("RotateForward", 0.5f, false);
        return controller;
    }

    static readonly Color dollSkin = new(0.98f, 0.82f, 0.68f);
    static readonly Color dollDress = new(0.24f, 0.42f, 0.86f);
    static readonly Color dollHair = new(0.98f, 0.8f, 0.25f);

    /// <summary>
    /// Feet are at Y 0 and the front is +Z, where shoes and buttons point. The stacked cylinders
    /// overlap slightly, as with the lower skirt ending at 2.65 and the upper one starting at 2.5,
    /// so no gap shows between them.
    /// </summary>
    static GameObject DollBody(Transform parent)
    {
        var look = Child("DollBody", parent);
        var t = look.Transform;
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Capsule, "Leg", t, new Vector3(0.42f * side, 0.95f, 0f), new Vector3(0.5f, 0.8f, 0.5f), dollSkin);
            Shape(PrimitiveType.Cylinder, "Sock", t, new Vector3(0.42f * side, 0.45f, 0f), new Vector3(0.56f, 0.3f, 0.56f), Color.White);
            Box("Shoe", t, new Vector3(0.42f * side, 0.12f, 0.12f), new Vector3(0.6f, 0.25f, 0.85f), new Color(0.75f, 0.15f, 0.2f));
            // The roll changes sign with the side, which tilts both arms alike: the top leans in
            // to the sleeve and the hand swings away from the skirt.
            Shape(PrimitiveType.Capsule, "Arm", t, new Vector3(1.15f * side, 3.9f, 0f), new Vector3(0.42f, 0.85f, 0.42f), dollSkin, new Vector3(0f, 0f, 12f * side));
            Shape(PrimitiveType.Sphere, "Sleeve", t, new Vector3(1.02f * side, 4.65f, 0f), new Vector3(0.75f), dollDress);
        }
        Shape(PrimitiveType.Cylinder, "Skirt", t, new Vector3(0f, 2.1f, 0f), new Vector3(3.2f, 0.55f, 3.2f), dollDress);
        Shape(PrimitiveType.Cylinder, "Hem", t, new Vector3(0f, 1.6f, 0f), new Vector3(3.3f, 0.08f, 3.3f), Color.White);
        Shape(PrimitiveType.Cylinder, "Skirt", t, new Vector3(0f, 2.9f, 0f), new Vector3(2.5f, 0.4f, 2.5f), dollDress);
        Shape(PrimitiveType.Cylinder, "Waist", t, new Vector3(0f, 3.45f, 0f), new Vector3(1.8f, 0.25f, 1.8f), new Color(0.95f, 0.85f, 0.3f));
        Shape(PrimitiveType.Cylinder, "Chest", t, new Vector3(0f, 4.25f, 0f), new Vector3(1.75f, 0.6f, 1.6f), dollDress);
        Shape(PrimitiveType.Cylinder, "Collar", t, new Vector3(0f, 4.9f, 0f), new Vector3(1.6f, 0.08f, 1.5f), Color.White);
        for (var i = 0; i < 3; i++)
            Shape(PrimitiveType.Sphere, "Button", t, new Vector3(0f, 4.6f - 0.35f * i, 0.8f), new Vector3(0.18f), Color.White);
        return look;
    }

    /// <summary>
    /// Heights count from the head's pivot, the point the head turns about, so moving pieces in X
    /// or Z changes how far they swing.
    /// </summary>
    static GameObject DollHead(Transform parent)
    {
        var look = Child("DollHead", parent);
        var t = look.Transform;
        Shape(PrimitiveType.Sphere, "Face", t, new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 1.95f, 1.85f), dollSkin);
        // Larger than the face but set back: the hair ends at Z 0.77 and the face at 0.925, so the
        // face stays visible in front. Moving the hair forward would cover it.
        Shape(PrimitiveType.Sphere, "Hair", t, new Vector3(0f, 0.95f, -0.18f), new Vector3(2.05f, 2f, 1.9f), dollHair);
        Shape(PrimitiveType.Sphere, "Fringe", t, new Vector3(0f, 1.45f, 0.45f), new Vector3(1.55f, 0.7f, 1f), dollHair);
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Sphere, "Bun", t, new Vector3(1.05f * side, 0.55f, -0.2f), new Vector3(0.8f, 0.95f, 0.8f), dollHair);
            Shape(PrimitiveType.Sphere, "Bow", t, new Vector3(0.95f * side, 1.1f, -0.1f), new Vector3(0.35f, 0.35f, 0.35f), new Color(0.9f, 0.2f, 0.3f));
            Shape(PrimitiveType.Sphere, "Eye", t, new Vector3(0.36f * side, 0.82f, 0.86f), new Vector3(0.3f, 0.36f, 0.16f), new Color(0.08f, 0.08f, 0.12f));
            // Reaches Z 0.95 against the eye's 0.94, just enough to show on top of it.
            Shape(PrimitiveType.Sphere, "Glint", t, new Vector3(0.31f * side, 0.9f, 0.93f), new Vector3(0.09f, 0.09f, 0.04f), Color.White);
            Shape(PrimitiveType.Sphere, "Cheek", t, new Vector3(0.62f * side, 0.5f, 0.72f), new Vector3(0.32f, 0.2f, 0.12f), new Color(1f, 0.55f, 0.55f));
        }
        Shape(PrimitiveType.Sphere, "Mouth", t, new Vector3(0f, 0.38f, 0.9f), new Vector3(0.28f, 0.1f, 0.08f), new Color(0.75f, 0.2f, 0.25f));
        return look;
    }

    static readonly Color monsterSkin = new(0.36f, 0.62f, 0.3f);
    static readonly Color monsterBelly = new(0.66f, 0.78f, 0.45f);

    /// <summary>
    /// Built to the same plan as DollBody, with feet near Y 0 and the front at +Z, because it hangs
    /// under the same turning body.
    /// </summary>
    static GameObject MonsterBody(Transform parent)
    {
        var look = Child("MonsterBody", parent);
        var t = look.Transform;
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Capsule, "Leg", t, new Vector3(0.75f * side, 1.05f, 0f), new Vector3(0.95f, 1.05f, 0.95f), monsterSkin);
            Box("Foot", t, new Vector3(0.75f * side, 0.15f, 0.25f), new Vector3(1.05f, 0.3f, 1.4f), new Color(0.28f, 0.48f, 0.24f));
            // The -15 degree pitch brings the lower end forward to about Z 0.55, which is where
            // the claws are placed; move the two together.
            Shape(PrimitiveType.Capsule, "Arm", t, new Vector3(1.95f * side, 3.3f, 0.2f), new Vector3(0.75f, 1.35f, 0.75f), monsterSkin, new Vector3(-15f, 0f, 10f * side));
            // c - 1 gives -1, 0 and 1, which spreads the claws 0.2 apart around the hand.
            for (var c = 0; c < 3; c++)
                Shape(PrimitiveType.Capsule, "Claw", t, new Vector3(2.1f * side + (c - 1) * 0.2f, 1.9f, 0.7f), new Vector3(0.12f, 0.25f, 0.12f), Color.White, new Vector3(30f, 0f, 0f));
        }
        Shape(PrimitiveType.Sphere, "Belly", t, new Vector3(0f, 3.2f, 0.15f), new Vector3(3.2f, 3.6f, 2.6f), monsterSkin);
        // The lighter patch is smaller than the belly but pushed forward, ending at Z 1.5 against
        // 1.45, so it shows only at the front.
        Shape(PrimitiveType.Sphere, "Front", t, new Vector3(0f, 3.0f, 0.55f), new Vector3(2.2f, 2.6f, 1.9f), monsterBelly);
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Capsule, "Spike", t, new Vector3(0f, 2.4f + 0.7f * i, -1.25f), new Vector3(0.3f, 0.4f, 0.3f), new Color(0.9f, 0.8f, 0.3f), new Vector3(-60f, 0f, 0f));
        return look;
    }

    static GameObject MonsterHead(Transform parent)
    {
        var look = Child("MonsterHead", parent);
        var t = look.Transform;
        Shape(PrimitiveType.Sphere, "Skull", t, new Vector3(0f, 0.5f, 0.1f), new Vector3(2.3f, 1.9f, 2.1f), monsterSkin);
        Box("Jaw", t, new Vector3(0f, -0.05f, 0.55f), new Vector3(1.7f, 0.55f, 1.1f), monsterSkin);
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign is opposite to the arms' roll, so the horn tips lean outwards.
            Shape(PrimitiveType.Capsule, "Horn", t, new Vector3(0.85f * side, 1.55f, -0.1f), new Vector3(0.28f, 0.55f, 0.28f), new Color(0.95f, 0.9f, 0.75f), new Vector3(0f, 0f, -30f * side));
            var eye = Shape(PrimitiveType.Sphere, "Eye", t, new Vector3(0.45f * side, 0.75f, 1.05f), new Vector3(0.42f, 0.3f, 0.2f), new Color(1f, 0.15f, 0.1f));
            // Unlit keeps the eyes at full red whatever the lighting. The flag is set on the
            // material itself, so it affects anything else that uses the same material.
            eye.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        }
        // Four teeth centred on the mouth at X -0.45, -0.15, 0.15 and 0.45. Another count needs a
        // new first offset to stay centred.
        for (var i = 0; i < 4; i++)
            Box("Tooth", t, new Vector3(-0.45f + 0.3f * i, 0.18f, 1.08f), new Vector3(0.14f, 0.2f, 0.06f), Color.White);
        return look;
    }

    /// <summary>
    /// Two mirrored pairs, the outer one nearer to the field. The order here is also the order of
    /// the guns that BuildGuards returns.
    /// </summary>
    static readonly Vector3[] guardPlaces = { new(-7.5f, 0f, 3.5f), new(7.5f, 0f, 3.5f), new(-13.5f, 0f, 0.8f), new(13.5f, 0f, 0.8f) };

    /// <summary>Four armed guards beside the giant, facing the field; each gun fires from its muzzle.</summary>
    static List<Gun> BuildGuards(Transform root)
    {
        var guards = Child("Guards", root);
        var outfit = new HumanoidOutfit
        {
            Skin = new Color(0.8f, 0.62f, 0.5f),
            Shirt = new Color(0.16f, 0.18f, 0.2f),
            Trousers = new Color(0.12f, 0.13f, 0.15f),
            Shoes = Color.Black,
            ShortSleeves = false,
            WithHair = false,
        };
        var guns = new List<Gun>();
        foreach (var place in guardPlaces)
        {
            var post = Child("Guard", guards.Transform);
            post.Transform.LocalPosition = place;
            // The half turn points the guard's +Z at the field, and the rifle with it, since both
            // body and gun hang under this post.
            post.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var rig = HumanoidBuilder.Build("Body", outfit, post.Transform);
            // Only the body is enlarged. The rifle is a child of the post, so its offset in
            // BuildGun has to match the body at this scale.
            rig.Transform.LocalScale = new Vector3(1.15f);
            rig.SetPose(HumanoidPose.Shoot);
            // Made anew for each guard, since one object cannot hang under two heads.
            rig.AttachHat(Helmet());
            guns.Add(BuildGun(post.Transform));
        }
        return guns;
    }

    static GameObject Helmet()
    {
        var helmet = new GameObject("Helmet");
        Shape(PrimitiveType.Sphere, "Shell", helmet.Transform, new Vector3(0f, -0.08f, 0f), new Vector3(0.42f, 0.3f, 0.42f), new Color(0.2f, 0.24f, 0.2f));
        Box("Visor", helmet.Transform, new Vector3(0f, -0.18f, 0.16f), new Vector3(0.3f, 0.08f, 0.12f), new Color(0.05f, 0.05f, 0.06f));
        return helmet;
    }

    /// <summary>
    /// Expects a guard transform whose +Z is the firing direction. The returned Gun sits on the
    /// muzzle object, not on the rifle, so its own position is where shots begin.
    /// </summary>
    static Gun BuildGun(Transform guard)
    {
        var rifle = Child("Rifle", guard);
        rifle.Transform.LocalPosition = new Vector3(0.08f, 1.55f, 0.35f);
        Box("Stock", rifle.Transform, new Vector3(0f, 0f, 0f), new Vector3(0.1f, 0.16f, 0.55f), new Color(0.1f, 0.1f, 0.1f));
        Box("Barrel", rifle.Transform, new Vector3(0f, 0.03f, 0.45f), new Vector3(0.05f, 0.05f, 0.5f), metal);

        var muzzleEnd = Child("Gun", rifle.Transform);
        // The barrel ends at 0.45 + 0.25 = 0.7, so this point lies 0.02 in front of the tip and
        // the flash does not start inside the metal.
        muzzleEnd.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.72f);
        var gun = muzzleEnd.AddComponent<Gun>();
        gun.muzzle = Burst(muzzleEnd.Transform, "Muzzle", new Color(1f, 0.9f, 0.4f), new Color(1f, 0.5f, 0.1f), 14, 0.15f, 2.5f, 0.12f, 0f);
        // Set after Burst returns, so that these values replace the shape it chose and the flash
        // leaves as a narrow cone.
        gun.muzzle.Shape = ParticleShape.Cone;
        gun.muzzle.ShapeAngle = 20f;
        gun.muzzle.ShapeRadius = 0.02f;
        var source = muzzleEnd.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Volume = 0.35f;
        source.Clip = AudioLibrary.Get("rifle_echo");
        gun.source = source;
        // Three hidden bullets are made in advance for each gun, so firing can reuse them instead
        // of building objects during play.
        for (var b = 0; b < 3; b++) gun.bullet.Add(Bullet(muzzleEnd.Transform));
        return gun;
    }

    /// <summary>
    /// The sparks loop for as long as the bullet plays. At 120 a second and lifetimes of 0.05 to
    /// 0.1 seconds, about 6 to 12 are alive at once.
    /// </summary>
    static ParticleSystem Bullet(Transform gun)
    {
        var go = Child("Bullet", gun);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = true;
        sparks.RateOverTime = 120f;
        sparks.StartLifetime = new ParticleRange(0.05f, 0.1f);
        sparks.StartSpeed = new ParticleRange(0.2f, 0.6f);
        sparks.StartSize = new ParticleRange(0.08f, 0.14f);
        sparks.StartColor = new ParticleColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 0.2f));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.03f;
        // World space leaves emitted sparks where they are while the bullet flies on; in local
        // space they would travel along with it.
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.09f;
        trail.StartWidth = 0.07f;
        trail.EndWidth = 0.01f;
        trail.StartColor = new Color(1f, 0.95f, 0.55f);
        // Alpha 0 lets the tail fade out instead of ending in a hard edge.
        trail.EndColor = new Color(1f, 0.6f, 0.1f, 0f);
        trail.MinVertexDistance = 0.05f;
        // Handed over hidden. Since PlayOnAwake is off, showing the object does not start the
        // sparks; they need their own Play call.
        go.SetActive(false);
        return sparks;
    }

    /// <summary>
    /// Passes its arguments on unchanged. For the muzzle flash they mean 14 particles, 0.15 seconds
    /// of life, speed 2.5, size 0.12 and no gravity.
    /// </summary>
    static ParticleSystem Burst(Transform parent, string name, Color from, Color to, int count, float lifetime, float speed, float size, float gravity) =>
        StageBursts.Burst(parent, name, from, to, count, lifetime, speed, size, gravity);

    /// <summary>The four shot sounds the field picks from.</summary>
    static List<AudioSource> ShotSounds(Transform field)
    {
        var sounds = new List<AudioSource>();
        // Counts from 1 because the number is part of the clip's name, so index 0 of the list
        // holds gun_shot_1. Each sound has its own source, so one shot can ring out while another
        // starts.
        for (var i = 1; i <= 4; i++)
        {
            var source = Child("ShotSound" + i, field).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Volume = 0.8f;
            source.Clip = AudioLibrary.Get("gun_shot_" + i);
            sounds.Add(source);
        }
        return sounds;
    }
}
