namespace Engine;

/// <summary>
/// Named curves over time, each driving one property of the player's object or of a descendant found by relative
/// path ("" is the object itself, "Panel/Title" a grandchild), plus calls made at set times.
/// </summary>
public sealed class AnimationClip
{
    readonly List<(string Path, AnimatedProperty Property, AnimationCurve Curve)> curves = new();
    readonly List<AnimationClipEvent> events = new();
    float? length;

    public AnimationClip(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>Seconds of one run: set explicitly, else the time of the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (length is float l) return l;
            var max = 0f;
            foreach (var c in curves) max = MathF.Max(max, c.Curve.Duration);
            return max;
        }
        set => length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationClipEvent> Events => events;

    /// <summary>Makes <paramref name="curve"/> drive the property of the object at <paramref name="relativePath"/>, replacing a curve already there.</summary>
    public void SetCurve(string relativePath, AnimatedProperty property, AnimationCurve curve)
    {
        curves.RemoveAll(c => c.Path == relativePath && c.Property == property);
        curves.Add((relativePath, property, curve));
    }

    public AnimationCurve? GetCurve(string relativePath, AnimatedProperty property) =>
        curves.FirstOrDefault(c => c.Path == relativePath && c.Property == property).Curve;

    public void ClearCurves() => curves.Clear();

    /// <summary>Adds a call of the method on the player's object when playback passes <paramref name="time"/>.</summary>
    public void AddEvent(float time, string functionName, object? argument = null)
    {
        events.Add(new AnimationClipEvent(time, functionName, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Poses <paramref name="root"/> and its descendants as the clip has them at <paramref name="time"/> (no wrapping).</summary>
    public void SampleAnimation(GameObject root, float time) => Sample(root, time, null);

    internal IEnumerable<string> Paths => curves.Select(static c => c.Path).Distinct();

    internal bool HasRotation(string path) =>
        curves.Any(c => c.Path == path && c.Property is AnimatedProperty.LocalEulerX or AnimatedProperty.LocalEulerY or AnimatedProperty.LocalEulerZ);

    /// <summary>Applies every curve at <paramref name="time"/>; rotation parts without a curve come from <paramref name="restEulers"/> (else the current pose).</summary>
    internal void Sample(GameObject root, float time, IReadOnlyDictionary<string, Vector3>? restEulers)
    {
        foreach (var path in Paths)
        {
            var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            if (target == null) continue;
            Vector3? position = null, scale = null, euler = null;
            Vector2? anchored = null;
            float? alpha = null;
            foreach (var (p, property, curve) in curves)
            {
                if (p != path) continue;
                var v = curve.Evaluate(time);
                switch (property)
                {
                    case AnimatedProperty.LocalPositionX: position = (position ?? target.LocalPosition) with { X = v }; break;
                    case AnimatedProperty.LocalPositionY: position = (position ?? target.LocalPosition) with { Y = v }; break;
                    case AnimatedProperty.LocalPositionZ: position = (position ?? target.LocalPosition) with { Z = v }; break;
                    case AnimatedProperty.LocalScaleX: scale = (scale ?? target.LocalScale) with { X = v }; break;
                    case AnimatedProperty.LocalScaleY: scale = (scale ?? target.LocalScale) with { Y = v }; break;
                    case AnimatedProperty.LocalScaleZ: scale = (scale ?? target.LocalScale) with { Z = v }; break;
                    case AnimatedProperty.LocalEulerX: euler = (euler ?? Rest(target, path, restEulers)) with { X = v }; break;
                    case AnimatedProperty.LocalEulerY: euler = (euler ?? Rest(target, path, restEulers)) with { Y = v }; break;
                    case AnimatedProperty.LocalEulerZ: euler = (euler ?? Rest(target, path, restEulers)) with { Z = v }; break;
                    case AnimatedProperty.AnchoredPositionX: anchored = (anchored ?? Anchored(target)) with { X = v }; break;
                    case AnimatedProperty.AnchoredPositionY: anchored = (anchored ?? Anchored(target)) with { Y = v }; break;
                    case AnimatedProperty.Alpha: alpha = v; break;
                }
            }
            if (position is Vector3 pos) target.LocalPosition = pos;
            if (anchored is Vector2 a && target.GameObject.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = a;
            if (scale is Vector3 s) target.LocalScale = s;
            if (euler is Vector3 e) target.LocalEulerAngles = e;
            if (alpha is float al) SetAlpha(target.GameObject, al);
        }
    }

    static Vector3 Rest(Transform target, string path, IReadOnlyDictionary<string, Vector3>? restEulers) =>
        restEulers != null && restEulers.TryGetValue(path, out var e) ? e : target.LocalEulerAngles;

    static Vector2 Anchored(Transform target) => target.GameObject.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    static void SetAlpha(GameObject go, float alpha)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = alpha;
            return;
        }
        var graphic = go.GetComponent<Graphic>();
        if (graphic != null) graphic.Color = graphic.Color.WithAlpha(Mathf.Clamp01(alpha));
    }
}
