namespace Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each takes its start at its first step and dies with the transform.</summary>
public static class TransformTweens
{
    static ValueTween<T> Bind<T>(ValueTween<T> tween, Transform t) => tween.SetTarget(t);

    // ---- position ----

    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 position, float seconds) =>
        Bind(Tweens.To(() => t.Position, v => t.Position = v, position, seconds), t);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static ValueTween<Vector3> MoveLocalTo(this Transform t, Vector3 position, float seconds) =>
        Bind(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, position, seconds), t);

    public static ValueTween<float> MoveXTo(this Transform t, float x, float seconds) =>
        Bind(Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, seconds), t);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float seconds) =>
        Bind(Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, seconds), t);

    public static ValueTween<float> MoveZTo(this Transform t, float z, float seconds) =>
        Bind(Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, seconds), t);

    public static ValueTween<float> MoveLocalXTo(this Transform t, float x, float seconds) =>
        Bind(Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, seconds), t);

    public static ValueTween<float> MoveLocalYTo(this Transform t, float y, float seconds) =>
        Bind(Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, seconds), t);

    public static ValueTween<float> MoveLocalZTo(this Transform t, float z, float seconds) =>
        Bind(Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, seconds), t);

    // ---- rotation ----

    /// <summary>Turns to world Euler angles (degrees); <see cref="RotationMode.FullTurns"/> travels every degree of the difference.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float seconds, RotationMode mode = RotationMode.Shortest) =>
        mode == RotationMode.FullTurns
            ? Bind(EulerTween(() => t.EulerAngles, v => t.EulerAngles = v, euler, seconds), t)
            : Bind(Tweens.To(() => t.WorldRotation, q => t.WorldRotation = q, Rotation.Euler(euler), seconds), t);

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tween RotateLocalTo(this Transform t, Vector3 euler, float seconds, RotationMode mode = RotationMode.Shortest) =>
        mode == RotationMode.FullTurns
            ? Bind(EulerTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, seconds), t)
            : Bind(Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, Rotation.Euler(euler), seconds), t);

    /// <summary>Turns by Euler angles added to the world angles at the first step; with full turns 360 spins once.</summary>
    public static Tween RotateBy(this Transform t, Vector3 euler, float seconds, RotationMode mode = RotationMode.FullTurns) =>
        mode == RotationMode.FullTurns
            ? Bind(EulerTween(() => t.EulerAngles, v => t.EulerAngles = v, euler, seconds).SetRelative(), t)
            : EulerRelativeShortest(() => t.EulerAngles, q => t.WorldRotation = q, euler, seconds).SetTarget(t);

    /// <summary>Turns by Euler angles added to the local angles at the first step.</summary>
    public static Tween RotateLocalBy(this Transform t, Vector3 euler, float seconds, RotationMode mode = RotationMode.FullTurns) =>
        mode == RotationMode.FullTurns
            ? Bind(EulerTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, seconds).SetRelative(), t)
            : EulerRelativeShortest(() => t.LocalEulerAngles, q => t.LocalRotation = q, euler, seconds).SetTarget(t);

    /// <summary>Turns to a world rotation by the shortest way.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform t, Quaternion rotation, float seconds) =>
        Bind(Tweens.To(() => t.WorldRotation, q => t.WorldRotation = q, rotation, seconds), t);

    /// <summary>Turns to face a world point (as seen from where the transform is at the first step).</summary>
    public static ProgressTween TurnToFace(this Transform t, Vector3 worldPoint, float seconds) => TurnToFace(t, worldPoint, Vector3.UnitY, seconds);

    public static ProgressTween TurnToFace(this Transform t, Vector3 worldPoint, Vector3 up, float seconds)
    {
        var from = Quaternion.Identity;
        var to = Quaternion.Identity;
        var tween = new ProgressTween(seconds,
            () =>
            {
                from = t.WorldRotation;
                var dir = worldPoint - t.Position;
                to = dir.LengthSquared() < 1e-12f ? from : Rotation.LookRotation(dir, up);
            },
            (e, _) => t.WorldRotation = Quaternion.Normalize(Quaternion.Slerp(from, to, e)));
        return tween.SetTarget(t);
    }

    static ValueTween<Vector3> EulerTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        Tweens.To(getter, setter, end, seconds);

    static ProgressTween EulerRelativeShortest(Func<Vector3> getter, Action<Quaternion> setter, Vector3 by, float seconds)
    {
        var from = Quaternion.Identity;
        var to = Quaternion.Identity;
        return new ProgressTween(seconds,
            () =>
            {
                var start = getter();
                from = Rotation.Euler(start);
                to = Rotation.Euler(start + by);
            },
            (e, _) => setter(Quaternion.Normalize(Quaternion.Slerp(from, to, e))));
    }

    // ---- scale ----

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 scale, float seconds) =>
        Bind(Tweens.To(() => t.LocalScale, v => t.LocalScale = v, scale, seconds), t);

    /// <summary>Scales every axis to the same value.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float scale, float seconds) => ScaleTo(t, new Vector3(scale), seconds);

    public static ValueTween<float> ScaleXTo(this Transform t, float x, float seconds) =>
        Bind(Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, seconds), t);

    public static ValueTween<float> ScaleYTo(this Transform t, float y, float seconds) =>
        Bind(Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, seconds), t);

    public static ValueTween<float> ScaleZTo(this Transform t, float z, float seconds) =>
        Bind(Tweens.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, z, seconds), t);

    // ---- jumps and paths ----

    /// <summary>Hops to a world position in <paramref name="jumps"/> arcs, each rising <paramref name="power"/> above the straight line.</summary>
    public static ProgressTween JumpTo(this Transform t, Vector3 position, float power, int jumps, float seconds) =>
        Jump(t, position, power, jumps, seconds, false);

    /// <summary>Hops to a position in the parent's space.</summary>
    public static ProgressTween JumpLocalTo(this Transform t, Vector3 position, float power, int jumps, float seconds) =>
        Jump(t, position, power, jumps, seconds, true);

    static ProgressTween Jump(Transform t, Vector3 end, float power, int jumps, float seconds, bool local)
    {
        var start = Vector3.Zero;
        jumps = Math.Max(1, jumps);
        var tween = new ProgressTween(seconds,
            () => start = local ? t.LocalPosition : t.Position,
            (e, _) =>
            {
                var hop = e * jumps;
                var f = hop >= jumps ? 1f : hop - MathF.Floor(hop);
                var p = Vector3.Lerp(start, end, e) + new Vector3(0f, power * 4f * f * (1f - f), 0f);
                if (local) t.LocalPosition = p; else t.Position = p;
            });
        return tween.SetTarget(t);
    }

    /// <summary>Follows world points from where the transform stands, at an even speed.</summary>
    /// <param name="resolution">Samples per curved segment.</param>
    public static PathTween FollowPath(this Transform t, IEnumerable<Vector3> points, float seconds, PathType type = PathType.Linear, int resolution = 10) =>
        new(t, points.ToArray(), seconds, type, resolution, false);

    /// <summary>Follows points in the parent's space.</summary>
    public static PathTween FollowLocalPath(this Transform t, IEnumerable<Vector3> points, float seconds, PathType type = PathType.Linear, int resolution = 10) =>
        new(t, points.ToArray(), seconds, type, resolution, true);

    // ---- shakes and punches ----

    /// <summary>Shakes the local position around where it is, ending back there.</summary>
    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">Degrees (0..180) each swing may stray from straight back.</param>
    public static ProgressTween ShakePosition(this Transform t, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, seconds, strength, vibrato, randomness, fadeOut, () => t.LocalPosition, (o, d) => t.LocalPosition = o + d);

    public static ProgressTween ShakePosition(this Transform t, float seconds, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, seconds, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by Euler offsets (degrees).</summary>
    public static ProgressTween ShakeRotation(this Transform t, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var origin = Quaternion.Identity;
        var pattern = default(ShakePattern);
        return new ProgressTween(seconds,
            () => { origin = t.LocalRotation; pattern = ShakePattern.Create(seconds, strength, vibrato, randomness, fadeOut); },
            (e, _) => t.LocalRotation = origin * Rotation.Euler(pattern!.At(e))).SetEase(Ease.Linear).SetTarget(t);
    }

    public static ProgressTween ShakeScale(this Transform t, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, seconds, strength, vibrato, randomness, fadeOut, () => t.LocalScale, (o, d) => t.LocalScale = o + d);

    static ProgressTween Shake(Transform t, float seconds, Vector3 strength, int vibrato, float randomness, bool fadeOut, Func<Vector3> read, Action<Vector3, Vector3> write)
    {
        var origin = Vector3.Zero;
        var pattern = default(ShakePattern);
        return new ProgressTween(seconds,
            () => { origin = read(); pattern = ShakePattern.Create(seconds, strength, vibrato, randomness, fadeOut); },
            (e, _) => write(origin, pattern!.At(e))).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back, ending where it started.</summary>
    /// <param name="vibrato">Swings over the whole punch.</param>
    /// <param name="elasticity">0..1: how far the spring swings back past the start.</param>
    public static ProgressTween PunchPosition(this Transform t, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, punch, seconds, vibrato, elasticity, () => t.LocalPosition, (o, d) => t.LocalPosition = o + d);

    /// <summary>Kicks the local rotation by Euler angles (degrees) and springs back.</summary>
    public static ProgressTween PunchRotation(this Transform t, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
    {
        var origin = Quaternion.Identity;
        return new ProgressTween(seconds,
            () => origin = t.LocalRotation,
            (e, _) => t.LocalRotation = origin * Rotation.Euler(punch * PunchWave(e, vibrato, elasticity))).SetEase(Ease.Linear).SetTarget(t);
    }

    public static ProgressTween PunchScale(this Transform t, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, punch, seconds, vibrato, elasticity, () => t.LocalScale, (o, d) => t.LocalScale = o + d);

    static ProgressTween Punch(Transform t, Vector3 punch, float seconds, int vibrato, float elasticity, Func<Vector3> read, Action<Vector3, Vector3> write)
    {
        var origin = Vector3.Zero;
        return new ProgressTween(seconds,
            () => origin = read(),
            (e, _) => write(origin, punch * PunchWave(e, vibrato, elasticity))).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>A decaying swing: 0 at both ends, peaking toward +1 first, the back swings scaled by the elasticity.</summary>
    static float PunchWave(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        var swing = MathF.Sin(MathF.PI * MathF.Max(1, vibrato) * p);
        if (swing < 0f) swing *= Mathf.Clamp01(elasticity);
        return swing * (1f - p);
    }
}
