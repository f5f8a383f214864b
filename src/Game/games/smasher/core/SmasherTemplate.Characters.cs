/*
 * Builds a fighter in code: the character shared by player and bots, its animation controllers,
 * its reach volumes, the crown, the death and victory effects and the figures left by the fallen.
 * Character is the hub: it assembles physics, figure and animator, calls Weapons, Ranges and Near,
 * and stores what they return on the BaseCharacter component. Reach meshes and controllers are
 * built on first use and then shared, so editing one changes it for all its users. Forward within
 * the Model child is +X; the figure's quarter turn and the reach outlines both depend on that.
 */
using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // ---- the character (units, seconds) ----
    const float capsuleRadius = 0.45f;
    const float capsuleHeight = 1.8f;
    const float nameHeight = 2.35f;
    /// <summary>
    /// The event times in Controller run up to 0.95, past this length of 0.55, so they read as
    /// fractions of the state: damageRange at 0.45 falls about 0.25 s into a blow at normal speed.
    /// </summary>
    const float attackSeconds = 0.55f;
    const float jumpSeconds = 0.5f;
    const float rangeHeight = 1.6f;
    /// <summary>
    /// Ranges puts each reach anchor this far ahead of the model, and the outlines start this far
    /// behind their anchor, so the two cancel: a strip of length 4 runs from -0.3 to 3.7 at the
    /// anchor, which is 0 to 4 from the owner.
    /// </summary>
    const float rangeAhead = 0.3f;
    /// <summary>
    /// Steps along a fan's arc: 14 steps give 15 arc points, and the owner's point makes a 16-point
    /// outline. A full circle takes twice the steps and has 28 points.
    /// </summary>
    const int fanSegments = 14;
    const float crownHeight = 2.05f;

    /// <summary>The reach of each job: a fan (radius, half angle in degrees) or a strip ahead (length, width), and whether the angle is tested.</summary>
    static readonly (Type_Job Job, bool Strip, float Size, float Spread, bool CheckAngle)[] reaches =
    {
        (Type_Job.Captain, false, 2.2f, 75f, true),
        (Type_Job.Swordman, false, 2.5f, 60f, true),
        (Type_Job.Assasin, false, 2.0f, 45f, true),
        (Type_Job.Clawer, false, 1.8f, 180f, false),
        (Type_Job.Gunner, true, 4f, 1f, false),
        (Type_Job.Hunter, true, 3.5f, 1.4f, false),
    };

    /// <summary>
    /// Each reach's solid (what a blow strikes) and ground patch (what shows), in the order of <see cref="reaches"/>:
    /// the same for every fighter, so built once and shared by all, never edited.
    /// </summary>
    static readonly Lazy<(Mesh Solid, Mesh Patch)[]> reachMeshes = new(() => reaches.Select(r =>
    {
        // One outline feeds both meshes, so the patch shown on the ground has the same footprint
        // as the volume that strikes.
        var outline = r.Strip ? Strip(r.Size, r.Spread) : Fan(r.Size, r.Spread);
        return (Prism(outline, rangeHeight), Flat(outline));
    }).ToArray());

    /// <summary>The pose each job's blow is drawn with.</summary>
    static readonly (string State, string Pose)[] attackStates =
    {
        ("CAPTAIN", "Punch"), ("SWORDMAN", "Punch"), ("ASSASSIN", "Punch"), ("CLAWER", "Punch"),
        ("GUNNER", "Shoot"), ("HUNTER", "Throw"), ("BOMBER", "Throw"),
    };

    /// <summary>
    /// The alpha only shows because Ranges marks the material transparent; the shield's colour
    /// below relies on Character doing the same.
    /// </summary>
    static readonly Color rangeColour = new(1f, 1f, 1f, 0.28f);
    static readonly Color shieldColour = new(0.4f, 0.8f, 1f, 0.3f);

    /// <summary>The one character of the player and the bots.</summary>
    public static Template CharacterTemplate { get; } = new("SmasherCharacter", Character);

    /// <summary>The burst where a fighter falls.</summary>
    public static Template DeathFxTemplate { get; } = new("SmasherDeathFx", () =>
    {
        var go = new GameObject("SmasherDeathFx");
        StageBursts.Burst(go.Transform, "Burst", Color.White, Color.White, 36, 0.9f, 4f, 0.25f, 1.5f, 0.3f);
        return go;
    });

    /// <summary>The glow over the winner's head.</summary>
    public static Template WinFxTemplate { get; } = new("SmasherWinFx", () =>
    {
        var go = new GameObject("SmasherWinFx");
        var ring = StageBursts.Burst(go.Transform, "Stars", new Color(1f, 0.95f, 0.4f), new Color(1f, 0.6f, 0.2f), 0, 1.2f, 1.5f, 0.35f, -0.2f, 0.6f, true);
        // Unlike the death burst, this one keeps going: it loops and emits at a steady rate from
        // the moment it wakes, so it lasts until its object is switched off or removed.
        ring.Looping = true;
        ring.RateOverTime = 30f;
        ring.PlayOnAwake = true;
        return go;
    });

    /// <summary>
    /// One cache per flavour, with and without events. Controller fills each at the end of its
    /// first build, and later figures share the same object.
    /// </summary>
    static AnimatorController? controller;
    static AnimatorController? costumeController;

    /// <summary>Idle and run by the bool "Run", one blow per job, and the victory; the body's clips carry the events, a costume's the same clips without them.</summary>
    static AnimatorController Controller(bool withEvents = true)
    {
        // The flag that picks the cache here must also pick it when storing below, or costumes
        // would be handed the clips that carry events.
        var built = withEvents ? controller : costumeController;
        if (built != null) return built;
        var c = new AnimatorController(withEvents ? "SmasherCharacter" : "SmasherCostume");
        var layer = c.BaseLayer;
        layer.AddState("Idle", 3f, true).AddTransition("Run").When("Run", AnimatorConditionMode.If).Over(0.1f);
        var run = layer.AddState("Run", 0.7f, true);
        run.AddTransition("Idle").When("Run", AnimatorConditionMode.IfNot).Over(0.1f);
        // Two footsteps half a cycle apart: with a cycle of 0.7 s, one sounds every 0.35 s at
        // normal speed.
        if (withEvents) run.AddEvent(0.1f, "PlaySoundFootstep").AddEvent(0.6f, "PlaySoundFootstep");
        foreach (var (state, pose) in attackStates)
        {
            // No transition added here leads into a blow, the victory or the two jump states, so
            // they must be started by name from outside. Renaming one in attackStates or below
            // breaks whoever starts it.
            var blow = layer.AddState(state, attackSeconds, false);
            // The state is named after the job, not after a pose, so the pose is given here. With
            // a single entry there is nothing to blend with, whatever the parameter's value.
            blow.BlendBy("SpeedMultiplier").Add(pose, 0f);
            if (withEvents) blow.AddEvent(0.05f, "startActionAttack").AddEvent(0.45f, "damageRange").AddEvent(0.8f, "finishAttack").AddEvent(0.95f, "finishActionAttack");
            // A finished blow goes to Idle even when the fighter is moving; the "Run" condition
            // then carries it on from Idle. The last event, at 0.95, comes before this exit at 1.
            blow.AddTransition("Idle").AfterExitTime(1f).Over(0.1f);
        }
        // It loops and gets no way out here, so the winner stays in it until another state is
        // started.
        layer.AddState("Victory", 2.5f, true);
        // Start_Jump has no exit either: the fighter remains in it until Landing is started, and
        // only Landing finds its own way back to Idle.
        var jump = layer.AddState("Start_Jump", jumpSeconds, false);
        var landing = layer.AddState("Landing", jumpSeconds, false);
        landing.BlendBy("SpeedMultiplier").Add("Jump", 0f);
        if (withEvents)
        {
            jump.AddEvent(0.1f, "beginJump").AddEvent(0.9f, "finishJumpIn");
            landing.AddEvent(0.9f, "finishJumpOut");
        }
        landing.AddTransition("Idle").AfterExitTime(1f).Over(0.1f);
        c.AddParameter("Run", AnimatorParameterType.Bool);
        c.AddParameter("SpeedMultiplier", AnimatorParameterType.Float, Constant.speedAnimRunOrigin);
        // Stored only once all states, events and parameters are in, so a cached controller is a
        // complete one.
        if (withEvents) controller = c;
        else costumeController = c;
        return c;
    }

    /// <summary>
    /// Assembles one character. Parts hung on the root (name, shield, camera anchors) keep their
    /// direction when only the Model child turns, while the figure, the weapon mounts and the reach
    /// anchors turn with it. Choose the parent of a new part accordingly.
    /// </summary>
    static GameObject Character()
    {
        var go = new GameObject("SmasherCharacter") { Layer = StageLayers.Named(Constant.layerPlayer) };
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Physics neither pushes nor turns the character, and gravity is off, so its movement has
        // to be set by code.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        // Centred at half its height, the capsule spans 0 to 1.8, which puts the character's
        // origin at its feet.
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var audio = go.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var character = go.AddComponent<BaseCharacter>();
        character.mAudioSource = audio;
        go.AddComponent<BlobShadow>();

        var model = Child("Model", go.Transform);
        character.transfChar = model.Transform;
        var outfit = new HumanoidOutfit { Shirt = Color.White, Trousers = new Color(0.22f, 0.24f, 0.32f) };
        var rig = HumanoidBuilder.Build("Body", outfit, model.Transform);
        // The figure is built facing +Z; a quarter turn about Y makes it face +X, the direction in
        // which the reaches extend.
        rig.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        var bridge = rig.GameObject.AddComponent<AnimationCharacter>();
        bridge.animatorChar = animator;
        character.mAnimCtrl = bridge;
        // Gathered from the figure alone, inactive parts included, so the reach patch, the shield
        // and the haste disc are not treated as body.
        character.renderBody = rig.GameObject.GetComponentsInChildren<Renderer>(true).ToList();
        // The parts that take a skin are recognised by pure white, the shirt colour given to the
        // outfit above. Any other shirt colour there would drop them from this list.
        character.renderChar = character.renderBody.Where(r => r.SharedMaterial?.Color == Color.White).ToList();
        character.transfSkin = model.Transform;

        // Weapons also binds the rig's joints, so it runs before the hat slot is read.
        character.mWeaponCtrl = Weapons(rig);
        character.transfHat = rig.HatSlot;
        character.mRangeAttackCtrl = Ranges(model.Transform);
        character.mNearRangeCtrl = Near(go.Transform);

        var shield = Shape(PrimitiveType.Sphere, "Shield", go.Transform, new Vector3(0f, 0.95f, 0f), new Vector3(2f, 2.2f, 2f), shieldColour);
        var glass = shield.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glass.Transparent = true;
        glass.Unlit = true;
        // Off from the start, like the haste disc below; both are reached through the character's
        // fields when a rune takes effect.
        shield.SetActive(false);
        character.shieldProtect = shield;
        var haste = Shape(PrimitiveType.Cylinder, "SpeedUp", go.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(1.4f, 0.02f, 1.4f), new Color(1f, 0.85f, 0.1f, 0.5f));
        var hasteLook = haste.GetComponent<MeshRenderer>()!.SharedMaterial!;
        hasteLook.Transparent = true;
        hasteLook.Unlit = true;
        haste.SetActive(false);
        character.mFxSpeedUp = haste;

        var name = Child("Name", go.Transform);
        name.Transform.LocalPosition = new Vector3(0f, nameHeight, 0f);
        // The label has the same tilt as the CamFollow anchor, so it lies square to the following
        // camera. Hanging on the root, it does not swing round as the model turns.
        name.Transform.LocalEulerAngles = followAngles;
        var text = name.AddComponent<TextMesh>();
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.FontSize = 40;
        text.CharacterSize = 0.06f;
        name.SetActive(false);
        character.txtName = text;

        character.posCamFirst = Anchor("CamFirst", go.Transform, firstViewOffset, firstViewAngles);
        character.posCamFollow = Anchor("CamFollow", go.Transform, followOffset, followAngles);
        character.posCamWin = Anchor("CamWin", go.Transform, winViewOffset, winViewAngles);
        character.posCrown = Anchor("Crown", go.Transform, new Vector3(0f, crownHeight, 0f), Vector3.Zero);
        character.transfPet = Anchor("PetAnchor", go.Transform, petAnchor, Vector3.Zero);
        return go;
    }

    /// <summary>The leader's crown: a gold band with five points.</summary>
    static CrownRankTop Crown(Transform parent)
    {
        // The crown is returned switched off, so whoever receives it has to activate it.
        var crown = Child("Crown", parent);
        Shape(PrimitiveType.Cylinder, "Band", crown.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.42f, 0.08f, 0.42f), gold);
        for (var k = 0; k < 5; k++)
        {
            // Five points at 72 degrees close the circle. Point 1, for example, stands at about
            // (0.056, 0.24, 0.171).
            var a = k * 72f * Mathf.Deg2Rad;
            Shape(PrimitiveType.Sphere, "Point", crown.Transform, new Vector3(MathF.Cos(a) * 0.18f, 0.24f, MathF.Sin(a) * 0.18f), new Vector3(0.1f, 0.16f, 0.1f), gold);
        }
        crown.SetActive(false);
        return crown.AddComponent<CrownRankTop>();
    }

    static readonly Color bloodColour = new(0.6f, 0.04f, 0.06f, 0.85f);

    /// <summary>
    /// The manager receives templates, not figures: a body is built from its template when one is
    /// needed. Only the hammer's victim lies without blood.
    /// </summary>
    static void DeadBodies(Transform root)
    {
        var manager = Child("SkinDieManager", root).AddComponent<SkinDieManager>();
        manager.dieByCaptain = DeadBody("DieByCaptain", false);
        manager.dieByAssassin = DeadBody("DieByAssassin", true);
        manager.dieByClaw = DeadBody("DieByClaw", true);
        manager.dieBySword = DeadBody("DieBySword", true);
        manager.dieByGun = DeadBody("DieByGun", true);
        manager.dieByHunter = DeadBody("DieByHunter", true);
    }

    /// <summary>A fallen fighter: the figure at rest on the ground in white, to wear the victim's texture, over a pool of blood for blades and shots.</summary>
    static Template DeadBody(string name, bool blood) => new(name, () =>
    {
        var go = new GameObject(name);
        // The shirt must stay white, as on the living character, for the victim's texture to show
        // in its own colours.
        var rig = HumanoidBuilder.Build("Body", new HumanoidOutfit { Shirt = Color.White, Trousers = new Color(0.22f, 0.24f, 0.32f) }, go.Transform);
        rig.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rig.GameObject.AddComponent<Animator>().Controller = StageScene.FigureController();
        if (blood)
        {
            var pool = Shape(PrimitiveType.Cylinder, "Blood", go.Transform, new Vector3(0.4f, 0.02f, 0f), new Vector3(1.4f, 0.01f, 1f), bloodColour);
            var look = pool.GetComponent<MeshRenderer>()!.SharedMaterial!;
            look.Transparent = true;
            look.Unlit = true;
        }
        return go;
    });

    /// <summary>
    /// Position and angles are local, so the anchor follows its parent as that moves and turns.
    /// </summary>
    static Transform Anchor(string name, Transform parent, Vector3 position, Vector3 angles)
    {
        var a = Child(name, parent);
        a.Transform.LocalPosition = position;
        a.Transform.LocalEulerAngles = angles;
        return a.Transform;
    }

    static CharacterWeapon Weapons(HumanoidRig rig)
    {
        var weapon = rig.GameObject.AddComponent<CharacterWeapon>();
        // The hand and torso joints can be null, so they are bound before they are read below.
        rig.BindJoints();
        var handR = Child("WeaponHand", rig.HandR!).Transform;
        var handL = Child("WeaponHandLeft", rig.HandL!).Transform;
        var back = Child("WeaponBack", rig.Torso!).Transform;
        // The one-handed jobs share a single mount, so two weapons put there would overlap; switch
        // one off before showing another. Only the claws use the left hand as well, and claws and
        // bomb get no mount on the back.
        weapon.handCaptain = weapon.handSword = weapon.handGunner = weapon.handHunter = weapon.handAssasin = weapon.handRightClawer = handR;
        weapon.handLeftClawer = handL;
        weapon.handBomb = handR;
        weapon.backCaptain = weapon.backSword = weapon.backGunner = weapon.backHunter = weapon.backAssasin = back;
        return weapon;
    }

    /// <summary>
    /// The colliders and the renderer get no mesh here. Each job's pair of meshes waits in a
    /// RangeInform on its own anchor, and AttackRange holds the anchors by job.
    /// </summary>
    static AttackRange Ranges(Transform model)
    {
        var go = Child("AttackRange", model);
        go.Layer = StageLayers.Named(Constant.layerRange);
        var collider = go.AddComponent<MeshCollider>();
        collider.Convex = false;
        // A trigger reports what is inside the reach without pushing it; the damage collider below
        // works the same way.
        collider.IsTrigger = true;
        var shown = go.AddComponent<MeshRenderer>();
        shown.SharedMaterial = new Material(rangeColour, "Reach") { Transparent = true, Unlit = true };
        shown.CastShadows = false;
        var range = go.AddComponent<AttackRange>();

        var damage = Child("DamageRange", go.Transform);
        damage.Layer = go.Layer;
        var hit = damage.AddComponent<MeshCollider>();
        hit.Convex = false;
        hit.IsTrigger = true;
        range.rangeDamage = damage.AddComponent<DamageRange>();

        var meshes = reachMeshes.Value;
        for (var i = 0; i < reaches.Length; i++)
        {
            // The index pairs a job with its meshes, which holds because reachMeshes is made from
            // this same array in the same order.
            var (job, _, _, spread, check) = reaches[i];
            var anchor = Child("Range" + job, model);
            anchor.Transform.LocalPosition = new Vector3(rangeAhead, 0f, 0f);
            var inform = anchor.AddComponent<RangeInform>();
            (inform.meshRange, inform.meshShow) = meshes[i];
            inform.isCheckAngle = check;
            inform.minAngle = 0f;
            // Five degrees of slack beyond the drawn fan: 80 for the captain's 75. For a strip
            // Spread is a width, so the number is no angle, and isCheckAngle is false there.
            inform.maxAngle = spread + 5f;
            switch (job)
            {
                case Type_Job.Captain: range.rangeCaptian = anchor.Transform; break;
                case Type_Job.Swordman: range.rangeSword = anchor.Transform; break;
                case Type_Job.Assasin: range.rangeAssasin = anchor.Transform; break;
                case Type_Job.Clawer: range.rangeClawer = anchor.Transform; break;
                case Type_Job.Gunner: range.rangeGunner = anchor.Transform; break;
                // Meant for the hunter, the last entry. A job added to the table needs its own
                // case, or its anchor would end up in this field.
                default: range.rangeHunter = anchor.Transform; break;
            }
        }
        return range;
    }

    /// <summary>
    /// Hangs on the root, not on the model, so it does not turn with the figure; it spans the same
    /// height as the body's capsule.
    /// </summary>
    static NearRange Near(Transform character)
    {
        var go = Child("NearRange", character);
        go.Layer = StageLayers.Named(Constant.layerRange);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Height = capsuleHeight;
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var near = go.AddComponent<NearRange>();
        near.mCollider = capsule;
        return near;
    }

    /// <summary>The outline of a fan round the owner (who stands <see cref="rangeAhead"/> behind the anchor), counter-clockwise seen from above.</summary>
    static Vector2[] Fan(float radius, float halfAngle)
    {
        var full = halfAngle >= 180f;
        var points = new List<Vector2>();
        // The fan's tip lies on the owner. A full circle leaves it out, since its outline is the
        // rim alone.
        if (!full) points.Add(new Vector2(-rangeAhead, 0f));
        var count = full ? fanSegments * 2 : fanSegments;
        for (var i = 0; i <= count; i++)
        {
            // The last point, at +180 degrees, would repeat the first, at -180.
            if (full && i == count) break;
            // Sweeps from -halfAngle to +halfAngle. For the swordman (radius 2.5, 60 degrees) step
            // 0 gives about (0.95, -2.17) and step 7, straight ahead, gives (2.2, 0).
            var a = (-halfAngle + 2f * halfAngle * i / count) * Mathf.Deg2Rad;
            points.Add(new Vector2(-rangeAhead + MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
        return points.ToArray();
    }

    /// <summary>A strip from the owner straight ahead.</summary>
    static Vector2[] Strip(float length, float width) =>
    [
        new(-rangeAhead, -width / 2f), new(-rangeAhead + length, -width / 2f), new(-rangeAhead + length, width / 2f), new(-rangeAhead, width / 2f),
    ];

    /// <summary>The outline raised into a solid of the given height: the volume a blow reaches.</summary>
    static Mesh Prism(Vector2[] outline, float height)
    {
        var n = outline.Length;
        // The first n vertices are the bottom ring and the next n the top ring, so n + i lies
        // straight above i.
        var vertices = new Vector3[n * 2];
        for (var i = 0; i < n; i++)
        {
            vertices[i] = new Vector3(outline[i].X, 0f, outline[i].Y);
            vertices[n + i] = new Vector3(outline[i].X, height, outline[i].Y);
        }
        var triangles = new List<int>();
        // Both caps are fanned from the outline's first point, which works only if every other
        // point can be seen from it, as in these fans and strips. The top is wound the opposite
        // way to the bottom.
        for (var i = 1; i < n - 1; i++) triangles.AddRange([0, i + 1, i, n, n + i, n + i + 1]);
        for (var i = 0; i < n; i++)
        {
            // The remainder joins the last point back to the first, closing the wall. A strip of 4
            // points ends up with 4 cap triangles and 8 wall triangles.
            var j = (i + 1) % n;
            triangles.AddRange([i, j, n + j, i, n + j, n + i]);
        }
        var mesh = new Mesh("Reach") { Vertices = vertices, Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The outline as a patch just above the ground.</summary>
    static Mesh Flat(Vector2[] outline)
    {
        var n = outline.Length;
        var vertices = outline.Select(p => new Vector3(p.X, 0.03f, p.Y)).ToArray();
        var triangles = new List<int>();
        // With the outline's order, 0, i + 1, i gives a normal along +Y, matching the normals set
        // by hand below.
        for (var i = 1; i < n - 1; i++) triangles.AddRange([0, i + 1, i]);
        var mesh = new Mesh("ReachPatch") { Vertices = vertices, Triangles = triangles.ToArray(), Normals = vertices.Select(_ => Vector3.UnitY).ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }
}
