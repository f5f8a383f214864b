/*
 * Keeps one world's ad session and turns mouse input into taps on ad units. Initialize only
 * schedules the session; LateStep starts it once the delay has passed and afterwards polls for
 * taps. StartSession decides by the API key's form whether the session goes active or fails.
 * DetectTap carries a press from one frame to a later release and asks UnitUnder at both ends.
 * Units report their changes through the Raise methods, which shield the caller from listener
 * exceptions.
 */
using Engine;

namespace Platform.AdBoards;

/// <summary>
/// The Adverty SDK's state in one world: settings, user data, the session, the camera, the event listeners and the
/// SDK's own tap handling, which runs after the frame's late calls: a press and release on the same active unit
/// within <see cref="TapSlopPixels"/> and <see cref="TapSeconds"/> opens (records) that unit's link.
/// </summary>
internal sealed class AdvertyRuntime : EngineSystem
{
    public const float TapSlopPixels = 20f;
    public const double TapSeconds = 1.0;
    const int apiKeyLength = 88;
    const int sessionLatencyMs = 300;

    public bool SandboxMode;
    public AdvertyPlatform Platform = AdvertyPlatform.Mobile;
    public bool RestrictUserData;
    public string ApiKey = "";
    public AdvertyUserData? UserData;
    public bool Initialized;
    public bool SessionActive;
    public bool SessionSandbox;
    public Camera? MainCamera;
    public readonly List<AdLinkOpen> OpenedLinks = new();

    /// <summary>
    /// Real time at which the session is to start; negative means none is pending.
    /// </summary>
    double sessionDueAt = -1;
    AdvertyUnit? pressedUnit;
    Vector2 pressedAt;
    double pressedTime;

    public event Action? SessionActivated;
    public event Action? SessionActivationFailed;
    public event Action? SessionTerminated;
    public event Action<GameObject>? UnitActivated;
    public event Action<GameObject>? UnitActivationFailed;
    public event Action<GameObject>? UnitDeactivated;
    public event Action<GameObject>? UnitViewed;
    public event Action<GameObject>? AdDelivered;
    public event Action<GameObject>? AdCompleted;

    public static AdvertyRuntime Current => World.Current.GetSystem<AdvertyRuntime>();

    public void Initialize(AdvertyUserData userData)
    {
        if (Initialized)
        {
            Debug.Log("adverty: already initialised");
            return;
        }
        Initialized = true;
        UserData = userData;
        // The sandbox flag is copied here, so changing SandboxMode later doesn't alter this
        // session. ApiKey is not copied: StartSession reads it when the delay ends.
        SessionSandbox = SandboxMode;
        sessionDueAt = Time.RealtimeSinceStartup + sessionLatencyMs / 1000.0;
        Debug.Log($"adverty: initialising ({Platform}, sandbox {SandboxMode}, consent {(userData.ConsentString ?? "").Length} characters)");
    }

    public void Terminate()
    {
        // Without an active session nothing is raised. Initialized stays true afterwards, so a
        // later Initialize is still ignored.
        if (!SessionActive) return;
        SessionActive = false;
        Debug.Log("adverty: session terminated");
        Raise(() => SessionTerminated?.Invoke());
    }

    public void RaiseUnitActivated(GameObject unit) => Raise(() => UnitActivated?.Invoke(unit));
    public void RaiseUnitActivationFailed(GameObject unit) => Raise(() => UnitActivationFailed?.Invoke(unit));
    public void RaiseUnitDeactivated(GameObject unit) => Raise(() => UnitDeactivated?.Invoke(unit));
    public void RaiseUnitViewed(GameObject unit) => Raise(() => UnitViewed?.Invoke(unit));
    public void RaiseAdDelivered(GameObject unit) => Raise(() => AdDelivered?.Invoke(unit));
    public void RaiseAdCompleted(GameObject unit) => Raise(() => AdCompleted?.Invoke(unit));

    /// <summary>The SDK's camera when it is still alive.</summary>
    public Camera? LiveCamera => MainCamera.IsAlive() ? MainCamera : null;

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        if (sessionDueAt >= 0 && Time.RealtimeSinceStartup >= sessionDueAt)
        {
            // Cleared before starting, so one Initialize leads to one start attempt, even when the
            // key is rejected.
            sessionDueAt = -1;
            StartSession();
        }
        if (SessionActive) DetectTap();
    }

    void StartSession()
    {
        if (!IsApiKey(ApiKey))
        {
            Debug.LogWarning($"adverty: session not activated, the API key is not {apiKeyLength} characters of Base64 text");
            Raise(() => SessionActivationFailed?.Invoke());
            return;
        }
        // Set before the event is raised, so listeners already see the session as active.
        SessionActive = true;
        Debug.Log("adverty: session active" + (SessionSandbox ? " (sandbox)" : ""));
        Raise(() => SessionActivated?.Invoke());
    }

    static bool IsApiKey(string key)
    {
        if (key.Length != apiKeyLength) return false;
        // 88 Base64 characters decode to at most 66 bytes, so a buffer of 88 can't be too small.
        Span<byte> bytes = stackalloc byte[apiKeyLength];
        return Convert.TryFromBase64String(key, bytes, out _);
    }

    void DetectTap()
    {
        var input = World.Current.Input;
        if (input.GetMouseButtonDown(0))
        {
            // Null when the press hits no activated unit, which also discards an earlier press.
            pressedUnit = UnitUnder(input.MousePosition);
            pressedAt = input.MousePosition;
            pressedTime = Time.RealtimeSinceStartup;
        }
        if (!input.GetMouseButtonUp(0) || pressedUnit == null) return;
        var unit = pressedUnit;
        // Forgotten before the checks below, so a rejected release can't be paired with a later
        // one.
        pressedUnit = null;
        var moved = input.MousePosition - pressedAt;
        // Each axis is limited separately: a move of (15, 18) passes although its length is about
        // 23.
        if (MathF.Abs(moved.X) > TapSlopPixels || MathF.Abs(moved.Y) > TapSlopPixels) return;
        if (Time.RealtimeSinceStartup - pressedTime > TapSeconds) return;
        // The unit may have been destroyed or deactivated since the press, so both are checked
        // again.
        if (unit.IsAlive() && UnitUnder(input.MousePosition) == unit) unit.OpenLink();
    }

    AdvertyUnit? UnitUnder(Vector2 screenPoint)
    {
        // Any UI element under the point blocks the tap; without a UI system the comparison with
        // null is false and the ray is cast.
        var camera = LiveCamera;
        // Looked up, not created: a system made during the systems' own step would disturb the frame.
        if (camera == null || World.Current.FindSystem<UiSystem>()?.RaycastAll(screenPoint).Count > 0) return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, camera.FarClipPlane, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide))
            return null;
        var unit = hit.Collider.GetComponent<AdvertyUnit>();
        return unit != null && unit.IsActivated ? unit : null;
    }

    static void Raise(Action call)
    {
        // A throwing listener is logged and the caller carries on, but listeners later in the same
        // event are skipped.
        try { call(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
