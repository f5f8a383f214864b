namespace Engine;

/// <summary>
/// The world's animation step, after the tweens and the clip players: advances every enabled animator, lets every
/// rig pose itself, and blends clip cross-fades over the freshly sampled clip poses.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    internal readonly record struct PoseSnapshot(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    sealed class Fade
    {
        public required Animation Animation;
        public required List<PoseSnapshot> From;
        public float Length;
        public float Elapsed;
    }

    readonly List<Animator> animators = new();
    readonly List<HumanoidRig> rigs = new();
    readonly List<Fade> fades = new();
    readonly List<Animator> stepping = new();
    readonly List<HumanoidRig> posing = new();

    public override int Order => 150;

    internal void AddFade(Animation animation, List<PoseSnapshot> from, float length)
    {
        fades.RemoveAll(f => f.Animation == animation);
        fades.Add(new Fade { Animation = animation, From = from, Length = length });
    }

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Add(HumanoidRig r)
    {
        if (!rigs.Contains(r)) rigs.Add(r);
    }

    internal void Remove(HumanoidRig r) => rigs.Remove(r);

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        // Steps over reused copies: a step may enable or disable other animators.
        stepping.Clear();
        stepping.AddRange(animators);
        foreach (var a in stepping)
        {
            if (a.IsDestroyed) continue;
            try { a.Step(dt); }
            catch (Exception e) { Debug.LogException(e); }
        }
        posing.Clear();
        posing.AddRange(rigs);
        foreach (var r in posing)
        {
            if (r.IsDestroyed) continue;
            try { r.Pose(dt); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (fades.Count > 0) StepFades(dt);
    }

    void StepFades(float dt)
    {
        foreach (var f in fades.ToArray())
        {
            if (f.Animation.IsDestroyed || !f.Animation.IsPlaying)
            {
                fades.Remove(f);
                continue;
            }
            f.Elapsed += dt;
            var w = Mathf.Clamp01(f.Elapsed / f.Length);
            // The clip player has just posed the new clip; ease from the old pose toward it.
            foreach (var s in f.From)
            {
                if (s.Transform.IsDestroyed) continue;
                var t = s.Transform;
                t.LocalPosition = Vector3.Lerp(s.Position, t.LocalPosition, w);
                t.LocalRotation = Quaternion.Slerp(s.Rotation, t.LocalRotation, w);
                t.LocalScale = Vector3.Lerp(s.Scale, t.LocalScale, w);
            }
            if (w >= 1f) fades.Remove(f);
        }
    }
}
