namespace Engine;

/// <summary>
/// Poses a humanoid built of jointed parts (see <see cref="HumanoidBuilder"/>): it follows the poses named by its
/// animator's states, or a pose set in code, and blends smoothly from one pose to the next. The base layer poses the
/// whole body (a blend-tree state mixes its motions); each layer above lays its pose over the joints of its mask by
/// its weight, so a character can run and shoot at once. Gaits speed up with the move speed. Stepped by the world's
/// <see cref="AnimationSystem"/> right after the animators.
/// </summary>
public sealed class HumanoidRig : Behaviour
{
    /// <summary>Names of the joints in the object tree, as the builder makes them and <see cref="BindJoints"/> finds them.</summary>
    public const string HipsName = "Hips", TorsoName = "Torso", HeadName = "Head",
        UpperArmLName = "UpperArm.L", LowerArmLName = "LowerArm.L", HandLName = "Hand.L",
        UpperArmRName = "UpperArm.R", LowerArmRName = "LowerArm.R", HandRName = "Hand.R",
        UpperLegLName = "UpperLeg.L", LowerLegLName = "LowerLeg.L", FootLName = "Foot.L",
        UpperLegRName = "UpperLeg.R", LowerLegRName = "LowerLeg.R", FootRName = "Foot.R",
        HatSlotName = "HatSlot", HairSlotName = "HairSlot";

    /// <summary>What the rig follows of one animator layer; the state's name is parsed once, when the state changes.</summary>
    sealed class LayerTrack
    {
        public AnimatorState? State;
        public bool Followed;
        public bool HasPose;
        public HumanoidPose Pose;
        public HumanoidPose[] Motions = [];
        public float OwnTime;
        public float Seconds;
    }

    readonly List<LayerTrack> tracks = new();
    HumanoidPose? forced;
    HumanoidPose? shownForced;
    HumanoidPose current = HumanoidPose.Idle;
    RigPose from;
    RigPose applied;
    float blend = 1f;
    float ownTime;
    Vector3 hipsRest;
    bool bound;

    public Transform? Hips, Torso, Head;
    public Transform? UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR;
    public Transform? UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR;

    /// <summary>Where a hat is attached (top of the head).</summary>
    public Transform? HatSlot;

    /// <summary>Where hair is attached (the head's centre).</summary>
    public Transform? HairSlot;

    /// <summary>The animator whose state names choose the pose; found on this object or above it when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The animator layer whose state is followed.</summary>
    public int AnimatorLayer { get; set; }

    /// <summary>Ground speed in units per second for the gaits; when negative, the animator's <see cref="SpeedParameter"/> is read.</summary>
    public float MoveSpeed { get; set; } = -1f;

    /// <summary>The animator float read for the gait speed when <see cref="MoveSpeed"/> is negative.</summary>
    public string SpeedParameter { get; set; } = "Speed";

    /// <summary>Seconds a change of pose takes to blend in.</summary>
    public float BlendSeconds { get; set; } = 0.2f;

    /// <summary>The pose being shown (or blended into).</summary>
    public HumanoidPose CurrentPose => current;

    /// <summary>The gait cycle in turns (its whole part counts the strides taken).</summary>
    public float Phase { get; private set; }

    /// <summary>Shows <paramref name="pose"/> whatever the animator plays, until <see cref="FollowAnimator"/>.</summary>
    public void SetPose(HumanoidPose pose) => forced = pose;

    /// <summary>Goes back to following the animator's state.</summary>
    public void FollowAnimator() => forced = null;

    /// <summary>Puts an object (a hat) on the head, replacing any hat there.</summary>
    public void AttachHat(GameObject hat) => Attach(HatSlot, hat);

    /// <summary>Puts an object (a hair piece) on the head, replacing any hair there.</summary>
    public void AttachHair(GameObject hair) => Attach(HairSlot, hair);

    static void Attach(Transform? slot, GameObject item)
    {
        if (slot == null) return;
        foreach (var old in slot.Children.ToArray()) EngineObject.Destroy(old.GameObject);
        item.Transform.SetParent(slot, false);
        item.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void Awake() => BindJoints();

    protected override void OnEnable() => GameObject.World.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>Finds unset joints by their names below this object and records the hips' rest position.</summary>
    public void BindJoints()
    {
        Transform? F(Transform? set, string name) => set ?? Transform.FindDeep(name);
        Hips = F(Hips, HipsName); Torso = F(Torso, TorsoName); Head = F(Head, HeadName);
        UpperArmL = F(UpperArmL, UpperArmLName); LowerArmL = F(LowerArmL, LowerArmLName); HandL = F(HandL, HandLName);
        UpperArmR = F(UpperArmR, UpperArmRName); LowerArmR = F(LowerArmR, LowerArmRName); HandR = F(HandR, HandRName);
        UpperLegL = F(UpperLegL, UpperLegLName); LowerLegL = F(LowerLegL, LowerLegLName); FootL = F(FootL, FootLName);
        UpperLegR = F(UpperLegR, UpperLegRName); LowerLegR = F(LowerLegR, LowerLegRName); FootR = F(FootR, FootRName);
        HatSlot = F(HatSlot, HatSlotName); HairSlot = F(HairSlot, HairSlotName);
        if (Hips != null)
        {
            hipsRest = Hips.LocalPosition;
            bound = true;
        }
    }

    /// <summary>Advances and shows the pose for a frame of <paramref name="dt"/> game seconds.</summary>
    internal void Pose(float dt)
    {
        if (!bound) BindJoints();
        if (!bound) return;
        // Looked up late: a builder adds the animator after the rig.
        Animator ??= GetComponentInParent<Animator>() ?? GetComponentInChildren<Animator>();
        var animator = Animator is { } a && a.IsActiveAndEnabled ? a : null;
        var step = dt * (animator?.Speed ?? 1f);
        var changed = false;
        RigPose target;
        if (forced != null || animator == null)
        {
            var pose = forced ?? HumanoidPose.Idle;
            if (pose != current || shownForced != pose)
            {
                changed = true;
                current = pose;
                ownTime = 0f;
            }
            shownForced = pose;
            foreach (var t in tracks) t.Followed = false;
            ownTime += step;
            Phase += step * CycleRate(pose);
            target = HumanoidPoses.Evaluate(pose, ownTime, Phase);
        }
        else
        {
            if (shownForced != null) changed = true;
            shownForced = null;
            target = FromLayers(animator, step, ref changed);
        }
        if (changed)
        {
            from = applied;
            blend = BlendSeconds > 0f ? 0f : 1f;
        }
        if (blend < 1f) blend = MathF.Min(1f, blend + dt / BlendSeconds);
        applied = blend < 1f ? RigPose.Lerp(from, target, blend * blend * (3f - 2f * blend)) : target;
        Apply(applied);
    }

    RigPose FromLayers(Animator animator, float step, ref bool changed)
    {
        var count = Math.Max(1, animator.LayerCount);
        while (tracks.Count < count) tracks.Add(new LayerTrack());
        var result = default(RigPose);
        for (var i = 0; i < count; i++)
        {
            var layer = i == 0 ? AnimatorLayer : i;
            if (i > 0 && layer == AnimatorLayer) continue;
            var track = tracks[i];
            if (Follow(animator, layer, track, i == 0, step)) changed = true;
            if (!track.HasPose) continue;
            var pose = LayerPose(animator, track);
            if (i == 0) result = pose;
            else result = RigPose.Blend(result, pose, animator.GetLayerWeight(layer), animator.Controller!.Layers[layer].Mask);
        }
        return result;
    }

    /// <summary>Catches up with the layer's state; true when the shown poses change.</summary>
    bool Follow(Animator animator, int layer, LayerTrack track, bool isBase, float step)
    {
        var state = animator.StateOf(layer);
        var info = animator.GetCurrentStateInfo(layer);
        var seconds = info.NormalizedTime * MathF.Max(info.Length, 0.01f);
        var changed = false;
        if (state != track.State || !track.Followed)
        {
            // A change of state; the poses its names stand for are read once and kept.
            track.State = state;
            track.Followed = true;
            track.OwnTime = 0f;
            track.Motions = state?.BlendTree is { } tree ? tree.Poses : [];
            track.HasPose = isBase || (state != null && (track.Motions.Length > 0 || HumanoidPoses.TryFromStateName(state.Name, out _)));
            track.Pose = state != null ? HumanoidPoses.FromStateName(state.Name) : HumanoidPose.Idle;
            changed = true;
        }
        // Re-entering a state (a second punch) restarts the pose's own clock with it.
        else if (seconds < track.Seconds) track.OwnTime = 0f;
        track.Seconds = seconds;
        track.OwnTime += step;
        if (isBase)
        {
            var (lower, upper, weight) = Mix(animator, track);
            var shown = track.Motions.Length == 0 ? track.Pose : track.Motions[weight < 0.5f ? lower : upper];
            if (shown != current)
            {
                current = shown;
                changed = true;
            }
            Phase += step * (track.Motions.Length == 0
                ? CycleRate(track.Pose)
                : CycleRate(track.Motions[lower]) * (1f - weight) + CycleRate(track.Motions[upper]) * weight);
            ownTime = track.OwnTime;
        }
        return changed;
    }

    RigPose LayerPose(Animator animator, LayerTrack track)
    {
        if (track.Motions.Length == 0) return HumanoidPoses.Evaluate(track.Pose, track.OwnTime, Phase);
        var (lower, upper, weight) = Mix(animator, track);
        var a = HumanoidPoses.Evaluate(track.Motions[lower], track.OwnTime, Phase);
        return lower == upper ? a : RigPose.Lerp(a, HumanoidPoses.Evaluate(track.Motions[upper], track.OwnTime, Phase), weight);
    }

    static (int Lower, int Upper, float Weight) Mix(Animator animator, LayerTrack track)
    {
        if (track.Motions.Length == 0 || track.State?.BlendTree is not { } tree) return (0, 0, 0f);
        return tree.Evaluate(animator.GetFloat(tree.Parameter));
    }

    /// <summary>Gait cycles per second: from the ground speed when known (a stride per cycle), otherwise a natural pace.</summary>
    float CycleRate(HumanoidPose pose)
    {
        var speed = MoveSpeed >= 0f ? MoveSpeed : Animator is { } a && a.HasParameter(SpeedParameter) ? a.GetFloat(SpeedParameter) : -1f;
        return pose switch
        {
            HumanoidPose.Walk => speed > 0f ? Mathf.Clamp(speed / 1.4f, 0.4f, 1.6f) : 0.9f,
            HumanoidPose.Run => speed > 0f ? Mathf.Clamp(speed / 2.6f, 0.9f, 2.6f) : 1.5f,
            HumanoidPose.Dance => 0.8f,
            HumanoidPose.Push or HumanoidPose.Pull => 0.6f,
            _ => 1f,
        };
    }

    void Apply(in RigPose p)
    {
        Hips?.SetLocalPositionAndRotation(hipsRest + p.HipsOffset, Rotation.Euler(p.Hips));
        Set(Torso, p.Torso);
        Set(Head, p.Head);
        Set(UpperArmL, p.UpperArmL);
        Set(LowerArmL, p.LowerArmL);
        Set(UpperArmR, p.UpperArmR);
        Set(LowerArmR, p.LowerArmR);
        Set(UpperLegL, p.UpperLegL);
        Set(LowerLegL, p.LowerLegL);
        Set(UpperLegR, p.UpperLegR);
        Set(LowerLegR, p.LowerLegR);
    }

    static void Set(Transform? joint, Vector3 euler)
    {
        if (joint != null) joint.LocalRotation = Rotation.Euler(euler);
    }
}
