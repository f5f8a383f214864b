namespace Engine;

/// <summary>Makes tweens of any value through a getter and a setter, sequences and counters, and kills tweens by target.</summary>
public static class Tweens
{
    /// <summary>The ease a tween gets when none is set.</summary>
    public static Ease DefaultEase { get => defaultEaseValue.Value; set => defaultEaseValue.Value = value; }
    static readonly WorldValue<Ease> defaultEaseValue = new(Ease.OutQuad);

    static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    /// <summary>Tweens a float from its value at the first step to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new(getter, setter, end, seconds, ValueOps.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        new(getter, setter, end, seconds, ValueOps.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        new(getter, setter, end, seconds, ValueOps.Vector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        new(getter, setter, end, seconds, ValueOps.Color);

    /// <summary>Tweens a rotation by the shortest turn.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float seconds) =>
        new(getter, setter, end, seconds, ValueOps.Rotation);

    /// <summary>Tweens only the alpha of a colour, keeping its red, green and blue.</summary>
    public static ValueTween<float> Fade(Func<Color> getter, Action<Color> setter, float alpha, float seconds) =>
        To(() => getter().A, a => setter(getter() with { A = a }), alpha, seconds);

    /// <summary>Tweens an alpha value (a canvas group's, say) to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> Fade(Func<float> getter, Action<float> setter, float alpha, float seconds) =>
        To(getter, setter, alpha, seconds);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onValue"/> with each new whole number.</summary>
    public static ProgressTween Counter(int from, int to, float seconds, Action<int> onValue)
    {
        int? last = null;
        void Show(int v)
        {
            if (last == v) return;
            last = v;
            onValue(v);
        }
        return new ProgressTween(seconds, () => Show(from), (t, _) => Show((int)MathF.Round(from + (to - from) * t)));
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Ends every tween whose target or id is <paramref name="targetOrId"/>; with <paramref name="complete"/> they first land on their end values.</summary>
    public static int Kill(object targetOrId, bool complete = false) => System.Kill(targetOrId, complete);

    /// <summary>Ends every tween of the current world.</summary>
    public static int KillAll(bool complete = false) => System.KillAll(complete);
}
