namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: one state per layer with its normalized time, parameter-driven
/// transitions, cross-fades, events called by name on this object, and state-enter/exit callbacks. It drives no
/// mesh itself: a pose (such as a <see cref="HumanoidRig"/>) reads its states, times and blend weights. Stepped by
/// the world's <see cref="AnimationSystem"/> after the late-frame calls. What a builder plays and sets before the
/// first enable is kept for the first frame; enabling it again later resets it to its defaults.
/// </summary>
public sealed class Animator : Behaviour
{
    sealed class LayerPlayback
    {
        public AnimatorState? Current;
        public float Time;
        public bool Entered;
        public AnimatorState? Fading;
        public float FadingTime;
        public float FadeSeconds;
        public float FadeElapsed;
        public float Weight = 1f;
    }

    readonly Dictionary<string, (AnimatorParameterType Type, float Value)> parameters = new();
    readonly List<LayerPlayback> layers = new();
    readonly HashSet<string> reportedMissing = new();
    AnimatorController? controller;
    bool wasEnabled;

    /// <summary>The played data; setting it resets the animator to the controller's defaults.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed and every blend; 0 pauses the animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised when a layer enters a state: (state name, layer).</summary>
    public event Action<string, int>? StateEntered;

    /// <summary>Raised when a layer leaves a state (at the end of a blend away from it): (state name, layer).</summary>
    public event Action<string, int>? StateExited;

    public int LayerCount => layers.Count;

    protected override void OnEnable()
    {
        if (wasEnabled) Rebind();
        wasEnabled = true;
        GameObject.World.GetSystem<AnimationSystem>().Add(this);
    }

    protected override void OnDisable() => GameObject.World.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>Resets every parameter to its default and every layer to its default state at time 0.</summary>
    public void Rebind()
    {
        parameters.Clear();
        layers.Clear();
        if (controller == null) return;
        foreach (var p in controller.Parameters) parameters[p.Name] = (p.Type, p.DefaultValue);
        foreach (var layer in controller.Layers)
        {
            var state = layer.DefaultState != null ? layer.FindState(layer.DefaultState) : null;
            layers.Add(new LayerPlayback { Current = state, Weight = layer.DefaultWeight });
        }
    }

    // ---- parameters ----

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInt(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));
    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>True when the parameter exists (declared by the controller or set since).</summary>
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    void Set(string name, AnimatorParameterType type, float value)
    {
        // A parameter the controller does not declare is kept all the same, so poses can read flags set by game code.
        var kind = parameters.TryGetValue(name, out var p) ? p.Type : type;
        parameters[name] = (kind, value);
    }

    // ---- playback control ----

    /// <summary>
    /// Switches a layer (-1: the first layer that has the state) to <paramref name="state"/> at once. Without a
    /// normalized time a state that is already playing keeps playing; a new one starts at 0.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Switch(state, layer, normalizedTime, 0f, false);

    /// <summary>Blends into <paramref name="state"/> over <paramref name="normalizedDuration"/> of the current state's length.</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Switch(state, layer, normalizedTime, normalizedDuration, true);

    /// <summary>Blends into <paramref name="state"/> over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Switch(state, layer, normalizedTime, seconds, false);

    void Switch(string stateName, int layerIndex, float normalizedTime, float duration, bool normalizedDuration)
    {
        var (index, state) = Find(stateName, layerIndex);
        if (state == null) return;
        var lp = layers[index];
        var keepTime = float.IsNegativeInfinity(normalizedTime);
        if (lp.Current == state && keepTime) return;
        if (!wasEnabled)
        {
            // Built but not yet live: the first step enters the state, once the receivers of its events are awake.
            lp.Current = state;
            lp.Time = keepTime ? 0f : normalizedTime;
            lp.Entered = false;
            return;
        }
        var seconds = normalizedDuration ? duration * (lp.Current?.Length ?? 0f) : duration;
        Enter(index, state, keepTime ? 0f : normalizedTime, seconds);
    }

    (int, AnimatorState?) Find(string stateName, int layerIndex)
    {
        if (controller == null || layers.Count == 0)
        {
            ReportMissing(stateName, "has no controller");
            return (0, null);
        }
        if (layerIndex >= 0)
        {
            var state = layerIndex < controller.Layers.Count ? controller.Layers[layerIndex].FindState(stateName) : null;
            if (state == null) ReportMissing(stateName, $"has no state \"{stateName}\" on layer {layerIndex}");
            return (layerIndex, state);
        }
        for (var i = 0; i < controller.Layers.Count; i++)
        {
            var state = controller.Layers[i].FindState(stateName);
            if (state != null) return (i, state);
        }
        ReportMissing(stateName, $"has no state \"{stateName}\"");
        return (0, null);
    }

    void ReportMissing(string key, string what)
    {
        if (reportedMissing.Add(key)) Debug.LogWarning($"animator on {GameObject.Name} {what}");
    }

    void Enter(int index, AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        var lp = layers[index];
        var old = lp.Current;
        if (lp.Fading != null && lp.Fading != old) Exit(index, lp.Fading, lp.FadingTime);
        lp.Fading = null;
        if (old != null && lp.Entered)
        {
            if (fadeSeconds > 0f)
            {
                lp.Fading = old;
                lp.FadingTime = lp.Time;
                lp.FadeSeconds = fadeSeconds;
                lp.FadeElapsed = 0f;
            }
            else Exit(index, old, lp.Time);
        }
        lp.Current = state;
        lp.Time = normalizedTime;
        lp.Entered = true;
        var info = Info(state, normalizedTime);
        foreach (var b in state.Behaviours)
        {
            try { b.OnStateEnter(this, info, index); }
            catch (Exception e) { Debug.LogException(e); }
        }
        try { StateEntered?.Invoke(state.Name, index); }
        catch (Exception e) { Debug.LogException(e); }
        // An event at time 0 belongs to the entry.
        FireEvents(state, normalizedTime - 1e-6f, normalizedTime);
    }

    void Exit(int index, AnimatorState state, float time)
    {
        var info = Info(state, time);
        foreach (var b in state.Behaviours)
        {
            try { b.OnStateExit(this, info, index); }
            catch (Exception e) { Debug.LogException(e); }
        }
        try { StateExited?.Invoke(state.Name, index); }
        catch (Exception e) { Debug.LogException(e); }
    }

    // ---- reading ----

    /// <summary>The state a layer plays (during a blend, the state being blended into).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        layer >= 0 && layer < layers.Count && layers[layer].Current is { } s ? Info(s, layers[layer].Time) : AnimatorStateInfo.None;

    /// <summary>The state data a layer plays (during a blend, the state being blended into), or null.</summary>
    internal AnimatorState? StateOf(int layer) => layer >= 0 && layer < layers.Count ? layers[layer].Current : null;

    /// <summary>The state a layer is blending away from; <see cref="AnimatorStateInfo.None"/> outside a blend.</summary>
    public AnimatorStateInfo GetFadingStateInfo(int layer = 0) =>
        layer >= 0 && layer < layers.Count && layers[layer].Fading is { } s ? Info(s, layers[layer].FadingTime) : AnimatorStateInfo.None;

    /// <summary>True while a layer blends between two states.</summary>
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < layers.Count && layers[layer].Fading != null;

    /// <summary>Weight 0..1 of the current state against the fading one; 1 outside a blend.</summary>
    public float GetBlendWeight(int layer = 0)
    {
        if (layer < 0 || layer >= layers.Count || layers[layer].Fading == null) return 1f;
        var lp = layers[layer];
        return lp.FadeSeconds <= 0f ? 1f : Mathf.Clamp01(lp.FadeElapsed / lp.FadeSeconds);
    }

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layers.Count ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < layers.Count) layers[layer].Weight = Mathf.Clamp01(weight);
    }

    /// <summary>True when the layer has a state of that name.</summary>
    public bool HasState(int layer, string state) =>
        controller != null && layer >= 0 && layer < controller.Layers.Count && controller.Layers[layer].FindState(state) != null;

    AnimatorStateInfo Info(AnimatorState s, float time) => new(s.Name, time, s.Length, s.Loop, StateSpeed(s));

    float StateSpeed(AnimatorState s) => s.Speed * (s.SpeedParameter != null ? GetFloat(s.SpeedParameter) : 1f);

    // ---- stepping ----

    /// <summary>Advances every layer by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (controller == null) return;
        dt *= Speed;
        for (var i = 0; i < layers.Count && i < controller.Layers.Count; i++)
        {
            var lp = layers[i];
            if (lp.Current == null) continue;
            if (!lp.Entered) Enter(i, lp.Current, lp.Time, 0f);
            StepLayer(i, controller.Layers[i], lp, dt);
        }
    }

    void StepLayer(int index, AnimatorLayer layer, LayerPlayback lp, float dt)
    {
        var state = lp.Current!;
        var before = lp.Time;
        lp.Time += Advance(state, dt);
        FireEvents(state, before, lp.Time);
        if (lp.Current != state) return;

        if (lp.Fading != null)
        {
            lp.FadingTime += Advance(lp.Fading, dt);
            lp.FadeElapsed += dt;
            if (lp.FadeElapsed >= lp.FadeSeconds)
            {
                var gone = lp.Fading;
                lp.Fading = null;
                Exit(index, gone, lp.FadingTime);
            }
        }

        var info = Info(state, lp.Time);
        foreach (var b in state.Behaviours)
        {
            try { b.OnStateUpdate(this, info, index); }
            catch (Exception e) { Debug.LogException(e); }
        }
        if (lp.Current != state) return;

        var next = Pick(layer.AnyStateTransitions, state, before, lp.Time, true);
        if (next == null && lp.Fading == null) next = Pick(state.Transitions, state, before, lp.Time, false);
        if (next == null) return;
        var destination = layer.FindState(next.Destination);
        if (destination == null)
        {
            ReportMissing(next.Destination, $"has a transition to missing state \"{next.Destination}\"");
            return;
        }
        foreach (var c in next.Conditions)
            if (parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                parameters[c.Parameter] = (p.Type, 0f);
        Enter(index, destination, 0f, next.Duration);
    }

    float Advance(AnimatorState state, float dt)
    {
        var speed = StateSpeed(state);
        if (speed == 0f || dt == 0f) return 0f;
        // A clip of no length is over as soon as it starts.
        return state.Length <= 0f ? 1f : dt * speed / state.Length;
    }

    AnimatorTransition? Pick(List<AnimatorTransition> transitions, AnimatorState current, float before, float now, bool anyState)
    {
        foreach (var t in transitions)
        {
            if (anyState && !t.CanTransitionToSelf && t.Destination == current.Name) continue;
            if (t.Conditions.Count == 0 && !t.HasExitTime) continue;
            if (t.HasExitTime && !PassedExitTime(current, t.ExitTime, before, now)) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (!c.Holds(GetFloat(c.Parameter))) return false;
        return true;
    }

    static bool PassedExitTime(AnimatorState state, float exitTime, float before, float now)
    {
        if (!state.Loop || exitTime >= 1f) return now >= exitTime;
        // Below 1 on a looping state the exit point comes round once per loop.
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime) || (before <= exitTime && now >= exitTime);
    }

    void FireEvents(AnimatorState state, float from, float to)
    {
        if (state.Events.Count == 0 || to <= from) return;
        foreach (var e in state.Events)
        {
            if (state.Loop)
            {
                // Every loop k passes the event at k + time once, even when one frame skips several.
                var first = (int)MathF.Floor(from - e.NormalizedTime) + 1;
                var last = (int)MathF.Floor(to - e.NormalizedTime);
                for (var k = Math.Max(first, 0); k <= last; k++) Send(e);
            }
            else if (from < e.NormalizedTime && e.NormalizedTime <= to) Send(e);
        }
    }

    void Send(AnimationEvent e)
    {
        if (!IsAlive()) return;
        if (!GameObject.SendMessage(e.FunctionName, e.Argument))
            ReportMissing("event:" + e.FunctionName, $"has no receiver for animation event \"{e.FunctionName}\"");
    }

    bool IsAlive() => !IsDestroyed && !GameObject.IsDestroyed;
}
