using System.Collections;

namespace Engine;

/// <summary>
/// The base of every scripted component. The engine calls the lifecycle methods a type overrides,
/// decided once per type: creation, enable, start (before the first frame), per-frame, physics step,
/// late frame, disable, destroy, pause, focus, quit and contacts.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal BehaviourType TypeInfo { get; private set; } = null!;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool QueuedForStart;

    /// <summary>The component's own switch, separate from its object's active flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed && Attached) GameObject.World.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Attached && GameObject.ActiveInHierarchy;

    internal bool Attached { get; private set; }

    internal void Bind()
    {
        TypeInfo = BehaviourType.Of(GetType());
        Attached = true;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();

    /// <summary>Starts a timed resumable routine owned by this component; its first step runs now.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => GameObject.World.Routines.Stop(routine);

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    /// <summary>Calls the method of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => GameObject.World.Invokes.Add(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameObject.World.Invokes.Add(this, methodName, delay, MathF.Max(repeatRate, 0.0001f));

    /// <summary>Cancels every pending call of that name on this component.</summary>
    public void CancelInvoke(string methodName) => GameObject.World.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => GameObject.World.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.World.Invokes.IsInvoking(this, methodName);

    public bool IsInvoking() => GameObject.World.Invokes.IsInvoking(this, null);
}
