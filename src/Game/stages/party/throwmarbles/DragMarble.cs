using System.Collections;
using Engine;

namespace ThrowMarbles;

/// <summary>
/// One marble: it hangs weightless in hand until an upward swipe flicks it off under gravity; two seconds after its
/// first contact the controller resolves the throw. A marble that falls off the field or flies on without touching
/// anything resolves too, so a wild throw still costs a marble instead of stalling the play.
/// </summary>
public sealed class DragMarble : Behaviour
{
    /// <summary>Swipe length in pixels that gives the throw its base speed.</summary>
    public const float PixelsPerSpeed = 165f;

    /// <summary>How far off vertical a flick may lean: |u.x| below this and u.y below <see cref="UpwardLimit"/>.</summary>
    public const float SideLimit = 0.75f;
    public const float UpwardLimit = -0.98f;

    /// <summary>A release this far (pixels) from its press was meant as a swipe: one that does not count is answered.</summary>
    public const float SwipeAnswerPixels = 40f;

    public const float SettleSeconds = 2f;
    const float checkHoldSeconds = 0.1f;
    static readonly Vector3 throwDirection = new(0f, 1.5f, 1f);

    /// <summary>Height below which a marble has left the field, and the longest flight without a contact (seconds).</summary>
    public float fieldFloor = -2f;
    public float maxFlightSeconds = 6f;

    public ThrowMarblesController? controller;

    Vector2 m_StartPos;
    bool pressed;
    Rigidbody? m_rigidbody;
    public bool m_IsStopMove;
    public bool m_IsThrow;
    float flightSeconds;

    public Rigidbody Body => m_rigidbody ??= GetComponent<Rigidbody>() ?? throw new InvalidOperationException("a marble without a rigid body");

    protected override void Awake() => Body.UseGravity = false;

    /// <summary>Back to hanging in hand: not thrown, no gravity, kinematic until the named call frees it.</summary>
    public void ResetMarble()
    {
        StopAllCoroutines();
        CancelInvoke();
        m_IsStopMove = m_IsThrow = pressed = false;
        flightSeconds = 0f;
        Body.UseGravity = false;
        Body.IsKinematic = true;
        Invoke(nameof(KillRigidBody), checkHoldSeconds);
    }

    /// <summary>Kinematic off: the marble hangs free, without gravity, until it is thrown.</summary>
    public void KillRigidBody() => Body.IsKinematic = false;

    /// <summary>The throw velocity of a swipe from <paramref name="start"/> to <paramref name="end"/> in screen pixels; null when it is no upward flick.</summary>
    public static Vector3? FlickVelocity(Vector2 start, Vector2 end, Quaternion cameraRotation)
    {
        var d = start - end;
        var length = d.Length();
        var u = length <= 0.00001f ? Vector2.Zero : d / length;
        if (!(u.Y < UpwardLimit && u.X > -SideLimit && u.X < SideLimit)) return null;
        return Vector3.Transform(new Vector3(-u.X, throwDirection.Y, throwDirection.Z), cameraRotation) * (length / PixelsPerSpeed);
    }

    /// <summary>The throw the swipe being made would give if let go now; null while none is being made or it would throw nothing.</summary>
    public Vector3? Aim =>
        pressed && !m_IsThrow && Camera.Main is { } camera ? FlickVelocity(m_StartPos, Input.MousePosition, camera.Transform.WorldRotation) : null;

    protected override void Update()
    {
        if (m_IsThrow) return;
        if (Input.GetMouseButtonDown(0))
        {
            pressed = true;
            m_StartPos = Input.MousePosition;
            BallPit.Instance?.ShowMarker(true);
        }
        if (!pressed || !Input.GetMouseButtonUp(0)) return;
        pressed = false;
        var camera = Camera.Main;
        var velocity = camera == null ? null : FlickVelocity(m_StartPos, Input.MousePosition, camera.Transform.WorldRotation);
        if (velocity == null)
        {
            // A slanted or sideways swipe is told to go straight up, instead of a marble that does nothing.
            if (Vector2.Distance(m_StartPos, Input.MousePosition) >= SwipeAnswerPixels) controller?.uIThrowMarblesController?.RefuseSwipe();
            return;
        }
        m_IsThrow = true;
        Body.UseGravity = true;
        BallPit.Instance?.ShowMarker(false);
        Body.Velocity = velocity.Value;
    }

    protected override void FixedUpdate()
    {
        if (!m_IsThrow || m_IsStopMove) return;
        flightSeconds += Time.FixedDeltaTime;
        if (Transform.Position.Y >= fieldFloor && flightSeconds <= maxFlightSeconds) return;
        // Off the field: parked where it is, it costs its throw like any miss.
        m_IsStopMove = true;
        Body.IsKinematic = true;
        StartCoroutine(IE_Resolve(false));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!m_IsThrow || m_IsStopMove) return;
        m_IsStopMove = true;
        StartCoroutine(IE_Resolve(true));
    }

    IEnumerator IE_Resolve(bool onField)
    {
        yield return new WaitForSeconds(SettleSeconds);
        Body.IsKinematic = true;
        controller?.CheckCountMarble();
        yield return new WaitForSeconds(checkHoldSeconds);
        if (onField) Body.IsKinematic = false;
    }
}
