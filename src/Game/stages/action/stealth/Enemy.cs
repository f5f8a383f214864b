using System.Collections;
using Engine;

namespace Escape;

/// <summary>
/// A guard: it watches or walks its loop of points, and when the player comes into its cone, in range and with no
/// wall between, it stops, turns to the player and fills its aim gauge; when the gauge is full it shoots. A punch
/// knocks it out: it falls as a ragdoll and is hidden a while later.
/// </summary>
public sealed class Enemy : Behaviour
{
    const float resumeSeconds = 1f;
    const float hideSeconds = 3f;
    const float sightTurnSeconds = 1f;
    const float walkTurnSeconds = 0.2f;
    const float reachedDistance = 0.1f;
    const float gaugeFull = 10f;
    static readonly Vector3 eyeHeight = new(0f, 1f, 0f);

    public TypeEnemies typeEnemies = TypeEnemies.Chase;

    /// <summary>The patrol points, walked in order and then again from the first.</summary>
    public Vector3[] posMoves = [];

    public GameObject? charObj;

    /// <summary>The cone display; hidden when the guard is knocked out.</summary>
    public GameObject? awareRegion;

    /// <summary>The root of the guard's body; kinematic while it stands, falling once knocked out.</summary>
    public Rigidbody? rootRigid;

    public PlayerController? target;
    public Animator? animator;

    /// <summary>Patrol speed, units per second.</summary>
    public float speed;

    public bool isDie;

    /// <summary>Seconds from sighting to shot.</summary>
    public float timeShoot;

    /// <summary>Half the cone's width on each side of the guard's facing, degrees.</summary>
    public float angleView;

    /// <summary>View range, units.</summary>
    public float maxDistance;

    public int nextPosIndex;
    public float distance;

    /// <summary>The last bearing of the player, degrees 0..360 (0 = +z, 90 = +x).</summary>
    public float angles;

    /// <summary>Aim time left.</summary>
    public float m_timeShoot;

    public bool isMove;

    /// <summary>The aim gauge: its own material's "_DrawLimit" runs from 0 (empty) to 10 (full).</summary>
    public MeshRenderer? fillImg;

    /// <summary>The "!" over the guard's head while he aims, growing as the gauge fills, and its size when full.</summary>
    public const string AlertWord = "!";
    public HeadWord? alert;
    public float alertSize = 0.1f;
    public Color alertColor = new(1f, 0.15f, 0.1f);

    public ParticleSystem? hit;
    public ParticleSystem? gunShootEffect;
    public AudioSource? source;

    /// <summary>[0] the shot, [1] the knock-out.</summary>
    public AudioClip[] clips = [];

    public LayerMask wallLayer;
    public bool checkWall;
    public bool isDetected;

    ValueTween<Quaternion>? turn;
    Routine? resume;

    protected override void Awake()
    {
        charObj?.SetActive(true);
        animator ??= charObj?.GetComponentInChildren<Animator>();
    }

    protected override void Start()
    {
        nextPosIndex = 0;
        isMove = true;
        target = MapController.Instance?.player;
        if (fillImg != null)
        {
            fillImg.Material = new Material(fillImg.SharedMaterial ?? new Material());
            SetGauge(0f);
        }
        if (rootRigid != null)
        {
            rootRigid.IsKinematic = true;
            rootRigid.UseGravity = false;
        }
    }

    protected override void Update()
    {
        if (isDie) return;
        Shoot();
        CheckTarget();
        if (typeEnemies == TypeEnemies.Idle)
        {
            if (animator != null && !animator.GetCurrentStateInfo().IsName("IdleSee")) animator.Play("IdleSee");
            return;
        }
        Movement();
        NextPosition();
        // One resume per death: the guard walks on a second after the player falls.
        if (target is { isDead: true } && resume == null) resume = StartCoroutine(IE_Running());
    }

    void Shoot()
    {
        if (m_timeShoot > 0f)
        {
            m_timeShoot -= Time.DeltaTime;
            SetGauge((timeShoot - m_timeShoot) / timeShoot * gaugeFull);
        }
        if (m_timeShoot < 0f && isDetected && target != null && !target.isDead && !target.isRevive)
        {
            animator?.SetTrigger("Shoot");
            gunShootEffect?.Play();
            if (source != null && clips.Length > 0)
            {
                source.Clip = clips[0];
                source.Play();
            }
            target.Death(false, LoseReasons.Caught);
            m_timeShoot = 0f;
            isDetected = false;
        }
    }

    /// <summary>The sight test: a wall, a dead or shielded player stops it without touching a running aim.</summary>
    public void CheckTarget()
    {
        if (target == null) return;
        var from = Transform.Position;
        var to = target.Transform.Position;
        var gap = Vector3.Distance(from, to);
        var d = gap < 0.00001f ? Vector3.Zero : (to - from) / gap;
        checkWall = d != Vector3.Zero && Physics.Raycast(from + eyeHeight, d, gap, wallLayer);
        if (target.isDead || target.isRevive || checkWall) return;

        distance = gap;
        angles = MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;
        if (angles < 0f) angles += 360f;
        if (distance < maxDistance && InCone(Transform.EulerAngles.Y, angleView, angles))
        {
            isMove = false;
            animator?.SetBool("isRun", false);
            TurnTo(angles, sightTurnSeconds);
            if (!isDetected)
            {
                isDetected = true;
                m_timeShoot = timeShoot;
            }
            return;
        }
        isMove = true;
        animator?.SetBool("isRun", true);
        m_timeShoot = 0f;
        isDetected = false;
        SetGauge(0f);
    }

    /// <summary>Whether <paramref name="bearing"/> lies strictly inside the cone of half width <paramref name="half"/> about <paramref name="yaw"/>, also across the 0/360 seam.</summary>
    public static bool InCone(float yaw, float half, float bearing)
    {
        var lower = yaw - half;
        if (lower < 0f) lower += 360f;
        var upper = yaw + half;
        if (upper < 0f) upper += 360f;
        if (upper > 360f) upper -= 360f;
        return upper < lower ? bearing > lower || bearing < upper : bearing > lower && bearing < upper;
    }

    void Movement()
    {
        if (!isMove || posMoves.Length == 0) return;
        var point = PatrolPoint();
        Transform.Position = Mathf.MoveTowards(Transform.Position, point, speed * Time.DeltaTime);
        animator?.SetBool("isRun", true);
        var way = point - Transform.Position;
        if (way.LengthSquared() > 1e-8f) TurnTo(MathF.Atan2(way.X, way.Z) * Mathf.Rad2Deg, walkTurnSeconds);
    }

    void NextPosition()
    {
        if (posMoves.Length == 0) return;
        var point = PatrolPoint();
        var flat = new Vector2(point.X - Transform.Position.X, point.Z - Transform.Position.Z);
        if (flat.Length() < reachedDistance) nextPosIndex = (nextPosIndex + 1) % posMoves.Length;
    }

    Vector3 PatrolPoint()
    {
        var p = posMoves[Math.Clamp(nextPosIndex, 0, posMoves.Length - 1)];
        return new Vector3(p.X, Transform.Position.Y, p.Z);
    }

    // One turn at a time: a new aim replaces the running turn rather than piling up beside it. A guard aims afresh
    // every frame, so the running turn is restarted towards the new aim instead of being made again.
    void TurnTo(float yaw, float seconds)
    {
        var aim = Rotation.Euler(new Vector3(0f, yaw, 0f));
        if (turn != null && turn.ChangeEndValue(aim, seconds)) return;
        turn = Transform.RotateTo(aim, seconds);
    }

    IEnumerator IE_Running()
    {
        yield return new WaitForSeconds(resumeSeconds);
        isMove = true;
        animator?.SetBool("isRun", true);
        SetGauge(0f);
        resume = null;
    }

    /// <summary>Knocks the guard out, once, and only while the player stands.</summary>
    public void GoDie()
    {
        if (isDie || target is { isDead: true }) return;
        isDie = true;
        turn?.Kill();
        hit?.Play();
        animator?.SetTrigger("Die");
        awareRegion?.SetActive(false);
        if (source != null && clips.Length > 1)
        {
            source.Clip = clips[1];
            source.Play();
            source.Clip = clips[0];
        }
        gunShootEffect?.Play();
        target?.CameraShake();
        var rig = charObj?.GetComponentInChildren<HumanoidRig>();
        if (rig != null)
        {
            var ragdoll = rig.GetComponent<HumanoidRagdoll>() ?? rig.GameObject.AddComponent<HumanoidRagdoll>();
            ragdoll.TurnOn();
            rootRigid = ragdoll.Hips;
        }
        if (rootRigid != null)
        {
            rootRigid.IsKinematic = false;
            rootRigid.UseGravity = true;
        }
        Invoke(nameof(Death), hideSeconds);
    }

    void Death() => GameObject.SetActive(false);

    void SetGauge(float value)
    {
        fillImg?.Material.SetFloat(Material.DrawLimitProperty, value);
        if (alert == null) return;
        // The fan's red fill alone is hard to tell from the light under it: the mark over his head says he is aiming.
        if (value > 0f) alert.Show(AlertWord, alertColor, alertSize * (0.5f + 0.5f * Math.Clamp(value / gaugeFull, 0f, 1f)));
        else alert.Hide();
    }
}
