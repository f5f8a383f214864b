/*
 * Turns an animator state's name into a pose, and a pose with a clock into joint angles. A name is
 * lowered, matched against word lists and remembered in a concurrent cache, the only state held
 * here; the pose functions just compute from their arguments. The evaluation switch hands walk,
 * run, dance, push and pull the gait phase, and the other poses the seconds since they began.
 * Negative X swings a limb forward, and arms and legs spread outwards with negative Z on the left
 * and positive Z on the right.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The procedural poses of a humanoid: sine-driven limb swings for the cycles (walk, run, dance) and held shapes
/// for the rest. <c>time</c> is seconds since the pose began; <c>phase</c> is the gait cycle in turns, advanced by
/// the rig at a rate that follows the move speed.
/// </summary>
public static class HumanoidPoses
{
    /// <summary>
    /// One turn in radians, so Sin(time * Tau * f) runs f cycles a second and Sin(time * Tau / 3)
    /// takes three seconds a cycle.
    /// </summary>
    const float Tau = MathF.PI * 2f;

    /// <summary>The pose that an animator state's name stands for: "Run Fast" runs, "Falling 2" falls, an unknown name idles.</summary>
    public static HumanoidPose FromStateName(string? state) => TryFromStateName(state, out var pose) ? pose : HumanoidPose.Idle;

    /// <summary>The pose a state's name stands for; false for a name that names none (such as an empty layer's "Empty").</summary>
    public static bool TryFromStateName(string? state, out HumanoidPose pose)
    {
        // Null must leave here, since the dictionary below throws on a null key.
        if (string.IsNullOrEmpty(state))
        {
            pose = HumanoidPose.Idle;
            return false;
        }
        // Rigs read a state's name each time their animator changes state; the names are few, so each is read once.
        (pose, var named) = byName.GetOrAdd(state, static s => Read(s));
        return named;
    }

    /// <summary>
    /// Keys are compared by exact case, so "Run" and "RUN" take an entry each but read to the same
    /// pose. Two threads may both read a new name at once; that does no harm, as the result depends
    /// on the name alone.
    /// </summary>
    static readonly ConcurrentDictionary<string, (HumanoidPose Pose, bool Named)> byName = new(StringComparer.Ordinal);

    /// <summary>
    /// Idle is both a real pose and the fallback of Named, so an idle result counts as named only
    /// if an idle word is present: "Standing" gives (Idle, true), "Empty" gives (Idle, false).
    /// </summary>
    static (HumanoidPose, bool) Read(string state)
    {
        // The word lists are in lower case and matched by exact characters. The invariant culture
        // keeps "I" becoming "i" on a machine with Turkish settings.
        var lower = state.ToLowerInvariant();
        var pose = Named(lower);
        return (pose, pose != HumanoidPose.Idle || Has(lower, "idle", "stand", "wait", "breath"));
    }

    /// <summary>
    /// The first matching line wins, so the order decides names that hold several words: "Jump
    /// Kick" jumps and "Crouch Walk" walks. Words match anywhere in the name, so check a new short
    /// word against longer names.
    /// </summary>
    static HumanoidPose Named(string s)
    {
        // Must stay ahead of the fall test, or "SweepFall" would match "fall" and never lie down.
        if (Has(s, "die", "death", "dead", "knock", "sweepfall", "ko")) return HumanoidPose.Die;
        if (Has(s, "fall", "fly")) return HumanoidPose.Fall;
        if (Has(s, "victory", "win", "cheer", "celebrat")) return HumanoidPose.Victory;
        if (Has(s, "dance")) return HumanoidPose.Dance;
        if (Has(s, "run", "sprint", "chase")) return HumanoidPose.Run;
        if (Has(s, "walk", "move", "step")) return HumanoidPose.Walk;
        if (Has(s, "jump", "hop")) return HumanoidPose.Jump;
        if (Has(s, "push")) return HumanoidPose.Push;
        if (Has(s, "pull", "drag", "tug")) return HumanoidPose.Pull;
        if (Has(s, "punch", "slap", "hit", "attack", "kick", "fight")) return HumanoidPose.Punch;
        if (Has(s, "shoot", "aim", "fire", "gun")) return HumanoidPose.Shoot;
        if (Has(s, "throw")) return HumanoidPose.Throw;
        if (Has(s, "crouch", "sneak", "duck", "hide")) return HumanoidPose.Crouch;
        if (Has(s, "sit")) return HumanoidPose.Sit;
        return HumanoidPose.Idle;
    }

    static bool Has(string s, params string[] words) => words.Any(s.Contains);

    /// <summary>The joint angles of <paramref name="pose"/> at <paramref name="time"/> seconds and gait <paramref name="phase"/> (turns).</summary>
    public static RigPose Evaluate(HumanoidPose pose, float time, float phase) => pose switch
    {
        HumanoidPose.Walk => Gait(phase, legSwing: 32f, knee: 35f, armSwing: 28f, elbow: 12f, lean: 3f, bob: 0.035f),
        HumanoidPose.Run => Gait(phase, legSwing: 55f, knee: 85f, armSwing: 60f, elbow: 75f, lean: 14f, bob: 0.07f),
        HumanoidPose.Jump => Jump(time),
        HumanoidPose.Fall => Fall(time),
        HumanoidPose.Die => Die(time),
        HumanoidPose.Dance => Dance(phase),
        HumanoidPose.Push => Push(phase),
        HumanoidPose.Pull => Pull(phase),
        HumanoidPose.Punch => Punch(time),
        HumanoidPose.Shoot => Shoot(time),
        HumanoidPose.Throw => Throw(time),
        HumanoidPose.Crouch => Crouch(time),
        HumanoidPose.Sit => Sit(time),
        HumanoidPose.Victory => Victory(time),
        _ => Idle(time),
    };

    /// <summary>
    /// One breath lasts three seconds, the length of the builder's "Idle" state. The head pitches
    /// against the torso by the same angle, so the face stays level while the chest moves.
    /// </summary>
    static RigPose Idle(float time)
    {
        var breathe = MathF.Sin(time * Tau / 3f);
        return new RigPose
        {
            Torso = new Vector3(1.5f * breathe, 0, 0),
            Head = new Vector3(-1.5f * breathe, 0, 0),
            UpperArmL = new Vector3(0, 0, -6f - 2f * breathe),
            UpperArmR = new Vector3(0, 0, 6f + 2f * breathe),
            LowerArmL = new Vector3(-8f, 0, 0),
            LowerArmR = new Vector3(-8f, 0, 0),
            HipsOffset = new Vector3(0, 0.005f * breathe, 0),
        };
    }

    /// <summary>
    /// One sine swings everything, each arm against the leg of its side. With the walk's numbers at
    /// phase 0.25, s is 1: the left leg is 32 forward, the right 32 back, the right arm 28 forward,
    /// and the hips are at their lowest, -0.0175. The hips rise twice a cycle, as the legs pass
    /// each other, within half of bob either way. The yaws 6, -8 and 2 add up to zero, which keeps
    /// the face ahead.
    /// </summary>
    static RigPose Gait(float phase, float legSwing, float knee, float armSwing, float elbow, float lean, float bob)
    {
        // Only the fraction of phase matters: 1.25 turns gives the same pose as 0.25.
        var a = phase * Tau;
        var s = MathF.Sin(a);
        // A knee bends while its leg swings forward through the air, the left leg half a cycle after the right.
        var kneeL = knee * MathF.Max(0f, MathF.Sin(a + MathF.PI / 2f));
        // The two sines are opposite, so just one knee bends at a time. The 5 added below keeps
        // the standing leg from locking straight: at phase 0 a walk has knees of 40 left and 5
        // right.
        var kneeR = knee * MathF.Max(0f, MathF.Sin(a - MathF.PI / 2f));
        return new RigPose
        {
            HipsOffset = new Vector3(0, bob * MathF.Abs(MathF.Cos(a)) - bob * 0.5f, 0),
            Hips = new Vector3(0, 6f * s, 0),
            Torso = new Vector3(lean, -8f * s, 0),
            Head = new Vector3(-lean * 0.5f, 2f * s, 0),
            UpperLegL = new Vector3(-legSwing * s, 0, 0),
            UpperLegR = new Vector3(legSwing * s, 0, 0),
            LowerLegL = new Vector3(kneeL + 5f, 0, 0),
            LowerLegR = new Vector3(kneeR + 5f, 0, 0),
            UpperArmL = new Vector3(armSwing * s, 0, -7f),
            UpperArmR = new Vector3(-armSwing * s, 0, 7f),
            LowerArmL = new Vector3(-elbow - 10f * MathF.Max(0f, -s), 0, 0),
            LowerArmR = new Vector3(-elbow - 10f * MathF.Max(0f, s), 0, 0),
        };
    }

    static RigPose Jump(float time)
    {
        // Reaches 1 after a quarter second and stays there, so the tuck is held however long the
        // jump lasts. At 0.125 s it is 0.5 and the arms are raised by 75.
        var tuck = Mathf.Clamp01(time / 0.25f);
        return new RigPose
        {
            Torso = new Vector3(8f * tuck, 0, 0),
            Head = new Vector3(-10f * tuck, 0, 0),
            UpperArmL = new Vector3(-150f * tuck, 0, -25f),
            UpperArmR = new Vector3(-150f * tuck, 0, 25f),
            LowerArmL = new Vector3(-20f, 0, 0),
            LowerArmR = new Vector3(-20f, 0, 0),
            UpperLegL = new Vector3(-50f * tuck, 0, -4f),
            UpperLegR = new Vector3(-20f * tuck, 0, 4f),
            LowerLegL = new Vector3(80f * tuck, 0, 0),
            LowerLegR = new Vector3(50f * tuck, 0, 0),
        };
    }

    static RigPose Fall(float time)
    {
        // Added with the same sign to both arms, so one rises as the other drops: at 1 the left is
        // at -150 and the right at 100.
        var flail = MathF.Sin(time * Tau * 3f);
        // The rate differs from the arms' three cycles a second, so arms and legs fall back into
        // step only every ten seconds.
        var kick = MathF.Sin(time * Tau * 2.3f);
        return new RigPose
        {
            Torso = new Vector3(-12f, 0, 4f * flail),
            Head = new Vector3(-15f, 0, 0),
            UpperArmL = new Vector3(-20f, 0, -125f - 25f * flail),
            UpperArmR = new Vector3(-20f, 0, 125f - 25f * flail),
            LowerArmL = new Vector3(-30f, 0, 0),
            LowerArmR = new Vector3(-30f, 0, 0),
            UpperLegL = new Vector3(-25f * kick - 15f, 0, -12f),
            UpperLegR = new Vector3(25f * kick - 15f, 0, 12f),
            LowerLegL = new Vector3(45f, 0, 0),
            LowerLegR = new Vector3(45f, 0, 0),
        };
    }

    /// <summary>The body topples backwards as it would under gravity and then lies still, head a little below the hips.</summary>
    static RigPose Die(float time)
    {
        // The fall takes 0.7 s; clamping holds the final shape afterwards.
        var p = Mathf.Clamp01(time / 0.7f);
        // Squaring makes the fall start slowly and speed up: halfway through, at 0.35 s, the body
        // has tipped 24 of its 96.
        var fall = p * p;
        // Lifts the hips by up to 0.05 in mid-fall. The test for the end gives an exact zero,
        // which the sine of a rounded pi would not.
        var bounce = p >= 1f ? 0f : MathF.Sin(p * MathF.PI) * 0.05f;
        return new RigPose
        {
            HipsOffset = new Vector3(0, (RestHipsLying - RestHipsHeight) * fall + bounce, -0.1f * fall),
            Hips = new Vector3(-96f * fall, 0, 0),
            Torso = new Vector3(0, 0, 4f * fall),
            Head = new Vector3(-10f * fall, 25f * fall, 0),
            UpperArmL = new Vector3(-20f * fall, 0, -70f * fall),
            UpperArmR = new Vector3(-10f * fall, 0, 80f * fall),
            LowerArmL = new Vector3(-25f * fall, 0, 0),
            LowerArmR = new Vector3(-10f * fall, 0, 0),
            UpperLegL = new Vector3(-10f * fall, 0, -14f * fall),
            UpperLegR = new Vector3(-25f * fall, 0, 10f * fall),
            LowerLegL = new Vector3(8f * fall, 0, 0),
            LowerLegR = new Vector3(30f * fall, 0, 0),
        };
    }

    /// <summary>
    /// Arms and head beat twice for each sway of the hips. At phase 0.25 the hips shift right over
    /// the standing leg while the left thigh lifts by 20 and its knee bends to 45.
    /// </summary>
    static RigPose Dance(float phase)
    {
        var a = phase * Tau;
        var s = MathF.Sin(a);
        var c = MathF.Cos(a * 2f);
        return new RigPose
        {
            HipsOffset = new Vector3(0.06f * s, -0.06f * MathF.Abs(MathF.Sin(a * 2f)), 0),
            Hips = new Vector3(0, 15f * s, 10f * s),
            Torso = new Vector3(0, -10f * s, -14f * s),
            Head = new Vector3(10f * c, 0, 10f * s),
            UpperArmL = new Vector3(-30f, 0, -135f - 25f * c),
            UpperArmR = new Vector3(-30f, 0, 135f - 25f * c),
            LowerArmL = new Vector3(-40f - 30f * s, 0, 0),
            LowerArmR = new Vector3(-40f + 30f * s, 0, 0),
            UpperLegL = new Vector3(-20f * MathF.Max(0f, s), 0, -8f),
            UpperLegR = new Vector3(-20f * MathF.Max(0f, -s), 0, 8f),
            LowerLegL = new Vector3(35f * MathF.Max(0f, s) + 10f, 0, 0),
            LowerLegR = new Vector3(35f * MathF.Max(0f, -s) + 10f, 0, 0),
        };
    }

    static RigPose Push(float phase)
    {
        // Half the phase makes a full stride take two turns, for slow heavy steps. Gait supplies
        // the legs, hip turn and bob; the lines below replace its torso, head and arms, so they
        // must come after it.
        var step = Gait(phase * 0.5f, legSwing: 22f, knee: 30f, armSwing: 0f, elbow: 0f, lean: 0f, bob: 0.02f);
        step.Torso = new Vector3(22f, 0, 0);
        step.Head = new Vector3(-15f, 0, 0);
        step.UpperArmL = new Vector3(-78f, 0, -6f);
        step.UpperArmR = new Vector3(-78f, 0, 6f);
        step.LowerArmL = new Vector3(-12f, 0, 0);
        step.LowerArmR = new Vector3(-12f, 0, 0);
        // Added rather than assigned, to keep the bob: the hips move between -0.06 and -0.04.
        step.HipsOffset += new Vector3(0, -0.05f, 0);
        return step;
    }

    static RigPose Pull(float phase)
    {
        // Moves only the torso and arms; the legs stay braced. At 1 the torso leans back to -22
        // while the elbows open from -35 to -25.
        var tug = MathF.Sin(phase * Tau);
        return new RigPose
        {
            HipsOffset = new Vector3(0, -0.08f, -0.05f),
            Torso = new Vector3(-18f - 4f * tug, 0, 0),
            Head = new Vector3(10f, 0, 0),
            UpperArmL = new Vector3(-70f - 6f * tug, 10f, -4f),
            UpperArmR = new Vector3(-70f - 6f * tug, -10f, 4f),
            LowerArmL = new Vector3(-35f + 10f * tug, 0, 0),
            LowerArmR = new Vector3(-35f + 10f * tug, 0, 0),
            UpperLegL = new Vector3(-35f, 0, -6f),
            UpperLegR = new Vector3(10f, 0, 6f),
            LowerLegL = new Vector3(25f, 0, 0),
            LowerLegR = new Vector3(30f, 0, 0),
        };
    }

    static RigPose Punch(float time)
    {
        // A jab every half second: out fast, back slower; the left fist guards the face.
        var p = (time * 2f) % 1f;
        // Both branches give 1 at p = 0.3, and the second ends at 0 where the first begins, so the
        // fist never jumps. At 0.15 s the upper arm is at -90 and the elbow at 0, a straight arm.
        var jab = p < 0.3f ? EaseFunctions.Evaluate(Ease.OutQuad, p / 0.3f) : 1f - EaseFunctions.Evaluate(Ease.InOutSine, (p - 0.3f) / 0.7f);
        return new RigPose
        {
            Hips = new Vector3(0, -10f, 0),
            Torso = new Vector3(8f, -20f * jab, 0),
            Head = new Vector3(0, 15f * jab, 0),
            UpperArmR = new Vector3(-40f - 50f * jab, 0, 20f - 15f * jab),
            LowerArmR = new Vector3(-100f * (1f - jab), 0, 0),
            UpperArmL = new Vector3(-55f, 0, -15f),
            LowerArmL = new Vector3(-115f, 0, 0),
            UpperLegL = new Vector3(-22f, 0, -5f),
            UpperLegR = new Vector3(15f, 0, 5f),
            LowerLegL = new Vector3(20f, 0, 0),
            LowerLegR = new Vector3(15f, 0, 0),
            HipsOffset = new Vector3(0, -0.04f, 0),
        };
    }

    static RigPose Shoot(float time)
    {
        // Cutting off the negative half leaves a quarter second of kick, then a quarter second of
        // rest. The peak of 6 comes at 0.125 s, raising both arms together.
        var recoil = MathF.Max(0f, MathF.Sin(time * Tau * 2f)) * 6f;
        return new RigPose
        {
            Torso = new Vector3(-2f, -8f, 0),
            Head = new Vector3(0, 8f, 0),
            UpperArmR = new Vector3(-90f - recoil, 0, 2f),
            LowerArmR = new Vector3(-2f, 0, 0),
            UpperArmL = new Vector3(-82f - recoil, 28f, 0),
            LowerArmL = new Vector3(-25f, 0, 0),
            UpperLegL = new Vector3(-12f, 0, -6f),
            UpperLegR = new Vector3(8f, 0, 6f),
            LowerLegL = new Vector3(8f, 0, 0),
            LowerLegR = new Vector3(6f, 0, 0),
        };
    }

    static RigPose Throw(float time)
    {
        // Wind up behind, then whip the arm over the shoulder and follow through.
        var p = Mathf.Clamp01(time / 0.8f);
        // The pieces meet at 60 and -170, so a change to one end must be carried into the next
        // piece. The arm is furthest back at 0.32 s, whips forward until 0.52 s and rests at -60
        // from 0.8 s.
        float arm;
        if (p < 0.4f) arm = 60f * EaseFunctions.Evaluate(Ease.OutQuad, p / 0.4f);
        else if (p < 0.65f) arm = 60f - 230f * EaseFunctions.Evaluate(Ease.InQuad, (p - 0.4f) / 0.25f);
        else arm = -170f + 110f * EaseFunctions.Evaluate(Ease.OutQuad, (p - 0.65f) / 0.35f);
        // Ties the torso to the arm: -1 at the end of the whip, about 0.35 at full wind-up.
        var twist = arm / 170f;
        return new RigPose
        {
            Torso = new Vector3(-10f * twist, 25f * twist, 0),
            Head = new Vector3(0, -10f * twist, 0),
            UpperArmR = new Vector3(arm, 0, 15f),
            LowerArmR = new Vector3(-30f, 0, 0),
            UpperArmL = new Vector3(-45f, 0, -20f),
            LowerArmL = new Vector3(-20f, 0, 0),
            UpperLegL = new Vector3(-25f, 0, -5f),
            UpperLegR = new Vector3(15f, 0, 5f),
            LowerLegL = new Vector3(15f, 0, 0),
            LowerLegR = new Vector3(20f, 0, 0),
        };
    }

    /// <summary>
    /// Thighs at -75 with knees at 115 tilt the shins 40 back, which brings the feet under the
    /// body. The folded legs are about 0.4 shorter, so the hip drop must change with these angles
    /// to keep the feet near the ground.
    /// </summary>
    static RigPose Crouch(float time)
    {
        var sway = MathF.Sin(time * Tau * 0.5f);
        return new RigPose
        {
            HipsOffset = new Vector3(0, -0.38f, -0.05f),
            Torso = new Vector3(30f + 2f * sway, 0, 0),
            Head = new Vector3(-25f, 0, 0),
            UpperLegL = new Vector3(-75f, 0, -8f),
            UpperLegR = new Vector3(-75f, 0, 8f),
            LowerLegL = new Vector3(115f, 0, 0),
            LowerLegR = new Vector3(115f, 0, 0),
            UpperArmL = new Vector3(-45f, 0, -10f),
            UpperArmR = new Vector3(-45f, 0, 10f),
            LowerArmL = new Vector3(-40f, 0, 0),
            LowerArmR = new Vector3(-40f, 0, 0),
        };
    }

    /// <summary>
    /// Level thighs and upright shins take the thigh's 0.42 out of the standing height, which the
    /// hip drop of 0.44 roughly matches. The three-second breath fits the builder's "Sit" state.
    /// </summary>
    static RigPose Sit(float time)
    {
        var breathe = MathF.Sin(time * Tau / 3f);
        return new RigPose
        {
            HipsOffset = new Vector3(0, -0.44f, 0),
            Torso = new Vector3(-4f + breathe, 0, 0),
            Head = new Vector3(4f, 0, 0),
            UpperLegL = new Vector3(-90f, 0, -4f),
            UpperLegR = new Vector3(-90f, 0, 4f),
            LowerLegL = new Vector3(90f, 0, 0),
            LowerLegR = new Vector3(90f, 0, 0),
            UpperArmL = new Vector3(-35f, 0, -8f),
            UpperArmR = new Vector3(-35f, 0, 8f),
            LowerArmL = new Vector3(-30f, 0, 0),
            LowerArmR = new Vector3(-30f, 0, 0),
        };
    }

    /// <summary>
    /// Unlike the fall, the arms mirror each other, both widening to 138 when pump is 1, and the
    /// elbows bend further only in that half of the beat.
    /// </summary>
    static RigPose Victory(float time)
    {
        // Arms up in a V, pumping, with small hops.
        var pump = MathF.Sin(time * Tau * 1.5f);
        // The absolute value turns 0.75 cycles into 1.5 hops a second, one for each arm pump.
        // Knees and thighs bend with the height, so the legs are straight on landing.
        var hop = MathF.Abs(MathF.Sin(time * Tau * 0.75f));
        return new RigPose
        {
            HipsOffset = new Vector3(0, 0.1f * hop, 0),
            Torso = new Vector3(-6f, 0, 0),
            Head = new Vector3(-12f, 0, 0),
            UpperArmL = new Vector3(-10f, 0, -150f + 12f * pump),
            UpperArmR = new Vector3(-10f, 0, 150f - 12f * pump),
            LowerArmL = new Vector3(-15f - 20f * MathF.Max(0f, pump), 0, 0),
            LowerArmR = new Vector3(-15f - 20f * MathF.Max(0f, pump), 0, 0),
            UpperLegL = new Vector3(-10f * hop, 0, -6f),
            UpperLegR = new Vector3(-10f * hop, 0, 6f),
            LowerLegL = new Vector3(20f * hop, 0, 0),
            LowerLegR = new Vector3(20f * hop, 0, 0),
        };
    }

    /// <summary>Height of the hips joint above the feet when standing.</summary>
    internal const float RestHipsHeight = 0.95f;

    /// <summary>Height of the hips joint when lying on the ground.</summary>
    internal const float RestHipsLying = 0.24f;
}
