using Engine;

namespace Portal;

/// <summary>
/// The gun hand: a tap on a portal surface fires the next portal of the pair there, at most once per cooldown; a
/// tutorial can lock the aim on its marker.
/// </summary>
public sealed class HandControler : Behaviour
{
    public const string animAttack = "IsAttack";
    public const string animRun = "IsRun";

    const float cooldown = 0.3f;
    const float attackSeconds = 0.2f;
    const float aimSeconds = 0.3f;
    const float returnSeconds = 0.5f;
    const float restDelay = 1f;
    const float lockHalfSide = 0.875f;
    const float fallbackLift = 0.05f;
    const int fallbackHits = 5;
    /// <summary>The gun's shake for a tap that opens nothing (units, seconds): a swing the player sees from any view.</summary>
    public static readonly Vector3 RefuseShake = new(0.12f, 0f, 0f);
    const float refuseSeconds = 0.35f;

    public static HandControler? Instance => World.Registered<HandControler>();

    public PortalManager? portalManager;
    public Animator? anim;
    public Transform? handObj;
    public Tutorial? currentTutorial;

    /// <summary>Reach of the tap ray, units.</summary>
    public int maxDistance = 50;

    public Vector3 originRotate;
    public Transform? lockTarget;
    public bool canShot = true;

    /// <summary>The point of the last tap hit.</summary>
    public Vector3 startPoint;

    readonly RaycastHit[] downHits = new RaycastHit[fallbackHits];
    bool refusing;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => Invoke(nameof(SetOriginRotate), restDelay);

    protected override void Update() => RayHandle();

    public void RayHandle()
    {
        if (GameManager.Instance?.gameState != GameManager.GAME_STATE.PLAYING) return;
        if (Player.Instance is { isNextWave: true }) return;
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUI()) return;
        var camera = Camera.Main;
        if (camera == null) return;

        var ray = camera.ScreenPointToRay(Input.MousePosition);
        // Trigger volumes (the portals' own, the lose zones) never stop a shot.
        if (!Physics.Raycast(ray, out var hit, maxDistance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
        {
            Refuse();
            return;
        }
        if (PortalManager.Near(hit.Point, startPoint))
        {
            Refuse();
            return;
        }
        startPoint = hit.Point;
        var point = hit.Point;
        var struck = hit.Collider;
        var surface = struck.GetComponent<SurfaceComponent>();

        if (lockTarget != null)
        {
            var d = Vector3.Distance(camera.Transform.Position, lockTarget.Position);
            var offset = ray.GetPoint(d) - lockTarget.Position;
            if (MathF.Abs(offset.X) > lockHalfSide || MathF.Abs(offset.Y) > lockHalfSide || MathF.Abs(offset.Z) > lockHalfSide)
            {
                Refuse();
                return;
            }
            if (currentTutorial != null && currentTutorial.IsLockRay)
            {
                var from = camera.Transform.Position;
                if (!Physics.Raycast(from, lockTarget.Position - from, out var locked, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
                point = locked.Point;
                struck = locked.Collider;
                surface = struck.GetComponent<SurfaceComponent>();
            }
        }

        if (surface == null) (surface, point, struck) = SurfaceBelow(struck, point);
        if (!canShot || surface == null)
        {
            Refuse();
            return;
        }
        ActivePortal(surface, point, struck.Transform);
        canShot = false;
        Invoke(nameof(CoolDown), cooldown);
    }

    /// <summary>
    /// What stands on a surface takes the shot to the surface below it, just above the hit. The ray goes down from
    /// the point tapped, not from the object's middle, so the portal opens under the tap.
    /// </summary>
    (SurfaceComponent?, Vector3, Collider) SurfaceBelow(Collider struck, Vector3 point)
    {
        var n = Physics.RaycastNonAlloc(point, -Vector3.UnitY, downHits, float.PositiveInfinity,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            var surface = downHits[i].Collider.GetComponent<SurfaceComponent>();
            if (surface != null) return (surface, downHits[i].Point + Vector3.UnitY * fallbackLift, downHits[i].Collider);
        }
        return (null, point, struck);
    }

    void CoolDown() => canShot = true;

    // A tap that opens nothing still answers: the gun shakes its head.
    void Refuse()
    {
        if (handObj == null || refusing) return;
        refusing = true;
        handObj.PunchPosition(RefuseShake, refuseSeconds).OnComplete(() => refusing = false);
    }

    void ActivePortal(SurfaceComponent? surface, Vector3 point, Transform struck)
    {
        if (surface == null) return;
        AttackHandle();
        portalManager?.ActivePortal(point, struck.EulerAngles);
        if (handObj != null)
        {
            var hand = handObj;
            hand.TurnToFace(point, aimSeconds).OnComplete(() => hand.RotateTo(originRotate, returnSeconds));
        }
        if (lockTarget != null) currentTutorial?.NextStep();
    }

    /// <summary>The hand's current rotation becomes its rest.</summary>
    public void SetOriginRotate()
    {
        if (handObj != null) originRotate = handObj.EulerAngles;
    }

    public void LockTarget(Tutorial tutOb, Transform target)
    {
        lockTarget = target;
        currentTutorial = tutOb;
    }

    public void ReleaseTarget() => lockTarget = null;

    public void AttackHandle()
    {
        anim?.SetBool(animAttack, true);
        Invoke(nameof(EndAttack), attackSeconds);
    }

    void EndAttack() => anim?.SetBool(animAttack, false);
}
