using System.Collections;
using Engine;

namespace Escape;

/// <summary>
/// The player's character: it runs where the joystick points, punches the first guard that comes within reach,
/// dies by a shot, a trap or the clock, may be revived once behind a short shield, and wins by walking into the
/// elevator, which then carries it up.
/// </summary>
public sealed class PlayerController : Behaviour
{
    const float reviveSeconds = 1.5f;
    const float fireworksDelay = 2f;
    const float walkInSeconds = 3f;
    const int pathResolution = 10;
    const float lookSeconds = 0.3f;
    const float turnBackSeconds = 1f;
    const float entranceDistance = 3f;
    const float shakeSeconds = 0.5f;
    const float shakeStrength = 1f;
    const int shakeVibrato = 10;
    const float shakeRandomness = 90f;

    /// <summary>Where the player starts on a map without a "PlayerPos" child.</summary>
    public Vector3 startPos;

    /// <summary>Run speed, units per second.</summary>
    public float speed;

    public GameObject? charObj;

    /// <summary>The model's animator; set at initialisation.</summary>
    public Animator? animator { get; private set; }

    /// <summary>Seconds after a punch before the next can start.</summary>
    public float punchTime;

    public CharacterController? rb;
    public float m_punchTime;
    public bool isDead;

    /// <summary>The death effect, shown at death.</summary>
    public ParticleSystem? hit;

    public bool isWin;

    /// <summary>The camera; its parent is the camera rig.</summary>
    public GameObject? cameraa;

    public AudioSource? audio;

    /// <summary>[0] death, [1] punch, [2] the elevator reached.</summary>
    public AudioClip[] clips = [];

    public GameObject? panelDeath;

    /// <summary>The model's root.</summary>
    public Transform? baseHuman;

    /// <summary>Shown while the revive shield lasts.</summary>
    public GameObject? shield;

    /// <summary>The seconds the shield has left, over the player; the shield blinks in its last <see cref="shieldBlinkSeconds"/>.</summary>
    public HeadWord? shieldTime;
    public float shieldBlinkSeconds = 0.5f;
    public float shieldTimeSize = 0.09f;
    public Color shieldTimeColor = new(0.3f, 0.7f, 1f);

    /// <summary>The start poses of the camera rig and of the camera.</summary>
    public Transform? camParentStart, camStart;

    public int level;

    /// <summary>The number of maps.</summary>
    public int levelmax;

    public float attackRange = 3f;

    /// <summary>The revive shield is on: guards neither see nor shoot the player, and traps spare it.</summary>
    public bool isRevive;

    public bool isSecondChance = true;
    public MapController? manager;

    Transform? home;

    public void Initalize(MapController mapController)
    {
        manager = mapController;
        home = Transform.Parent;
        rb = GetComponent<CharacterController>();
        m_punchTime = 0f;
        isDead = isWin = false;
        charObj?.SetActive(true);
        animator = charObj?.GetComponentInChildren<Animator>();
        hit?.GameObject.SetActive(false);
        HubLink.SetSecondChance(OnSecondChance);
        isSecondChance = true;
    }

    /// <summary>Standing at the start of a fresh level: nothing of the last play goes on (no revive, walk or shake).</summary>
    public void ResetForLoad()
    {
        StopAllCoroutines();
        Tweens.Kill(Transform);
        if (cameraa != null) Tweens.Kill(cameraa.Transform);
        if (baseHuman != null) Tweens.Kill(baseHuman);
        if (charObj != null) Tweens.Kill(charObj.Transform);
        // A won walk left the player in the cabin of the map about to be destroyed.
        if (Transform.Parent != home) Transform.SetParent(home, true);
        Transform.EulerAngles = Vector3.Zero;
        if (Transform.ChildCount > 1) Transform.GetChild(1).LocalEulerAngles = Vector3.Zero;
        if (baseHuman != null) baseHuman.LocalEulerAngles = Vector3.Zero;
        isDead = isWin = isRevive = false;
        shield?.SetActive(false);
        panelDeath?.SetActive(false);
        foreach (var trigger in new[] { "Punch", "Die", "Replay", "Win" }) animator?.ResetTrigger(trigger);
    }

    /// <summary>One frame of movement, punching and the test keys.</summary>
    public void Run(float xDirection, float zDirection)
    {
        if (rb != null && !isDead && !isWin)
        {
            rb.Move(new Vector3(xDirection, -1f, zDirection) * speed * Time.DeltaTime);
            if (xDirection != 0f || zDirection != 0f)
            {
                manager?.StartClock();
                animator?.SetBool("IsRun", true);
                if (charObj != null) charObj.Transform.LocalRotation = Rotation.Euler(0f, MathF.Atan2(xDirection, zDirection) * Mathf.Rad2Deg, 0f);
            }
            else animator?.SetBool("IsRun", false);
        }
        if (isDead || isWin) return;

        if (m_punchTime > 0f) m_punchTime -= Time.DeltaTime;
        else if (FirstInReach() != null)
        {
            if (clips.Length > 1) audio?.PlayOneShot(clips[1], 1f);
            animator?.SetTrigger("Punch");
            m_punchTime = punchTime;
        }

        // Level-skip keys for testing; a player's build never answers them.
        if (!HubLink.IsDebug) return;
        if (Input.GetKeyDown(KeyCode.N))
        {
            PlayerPrefs.SetInt(MapController.LevelKey, level + 1);
            HubLink.CompleteGame();
        }
        else if (Input.GetKeyDown(KeyCode.B))
        {
            PlayerPrefs.SetInt(MapController.LevelKey, level - 1);
            HubLink.LoseGame(isSecondChance);
        }
    }

    /// <summary>The first guard of the map's list within reach that still stands.</summary>
    Enemy? FirstInReach()
    {
        if (manager == null) return null;
        foreach (var enemy in manager.enemies)
            if (enemy != null && !enemy.isDie && Vector3.Distance(enemy.Transform.Position, Transform.Position) <= attackRange) return enemy;
        return null;
    }

    /// <summary>The punch lands: the punch animation's damage moment.</summary>
    public void SendDamage() => FirstInReach()?.GoDie();

    /// <summary>
    /// Kills the player; <paramref name="isEndTime"/> only for the clock, which gives no second chance.
    /// <paramref name="reason"/> is what the lose panel says.
    /// </summary>
    public void Death(bool isEndTime, string reason)
    {
        if (isDead || isWin) return;
        panelDeath?.SetActive(true);
        isDead = true;
        if (hit != null)
        {
            hit.GameObject.SetActive(true);
            hit.Play();
        }
        animator?.SetTrigger("Die");
        if (audio != null && clips.Length > 0)
        {
            audio.Clip = clips[0];
            audio.Play();
        }
        OnLose(isEndTime, reason);
    }

    // The fall and the shot stay in sight a moment before the lose panel covers them.
    void OnLose(bool isEndTime, string reason) => LossBeat.Of(this).Begin(reason, isSecondChance && !isEndTime);

    /// <summary>
    /// The revive the hub runs after a granted reward: the player stands again where it fell, behind a short shield
    /// that lets it walk out of the trap or the cone that killed it.
    /// </summary>
    public void OnSecondChance()
    {
        animator?.SetTrigger("Replay");
        StartCoroutine(OnRevive());
    }

    IEnumerator OnRevive()
    {
        isRevive = true;
        isDead = false;
        shield?.SetActive(true);
        panelDeath?.SetActive(false);
        hit?.GameObject.SetActive(false);
        // The shield counts down where the player looks, so a revived player knows to get out of the cone in time.
        for (var left = reviveSeconds; left > 0f; left -= Time.DeltaTime)
        {
            ShowShieldTime(left);
            yield return null;
        }
        isRevive = false;
        isSecondChance = false;
        shield?.SetActive(false);
        shieldTime?.Hide();
    }

    static readonly string[] tenths = Enumerable.Range(0, 100).Select(t => (t / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    void ShowShieldTime(float left)
    {
        if (shield != null) shield.SetActive(left > shieldBlinkSeconds || (int)(left * 10f) % 2 == 0);
        shieldTime?.Show(tenths[Math.Clamp((int)MathF.Ceiling(left * 10f), 0, tenths.Length - 1)], shieldTimeColor, shieldTimeSize);
    }

    public void CameraShake() =>
        cameraa?.Transform.ShakePosition(shakeSeconds, shakeStrength, shakeVibrato, shakeRandomness, true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ThangMay.TriggerTag) || isDead || isWin) return;
        if (clips.Length > 2) audio?.PlayOneShot(clips[2], 1f);
        var lift = other.GetComponent<ThangMay>() ?? other.GetComponentInParent<ThangMay>();
        if (lift != null) Victory02(lift);
        if (levelmax >= level) PlayerPrefs.SetInt(MapController.LevelKey, level + 1);
    }

    /// <summary>The win walk: along the elevator's path into the cabin, which closes and rises with the player.</summary>
    public void Victory02(ThangMay thangMay)
    {
        if (isWin) return;
        isWin = true;
        var path = thangMay.paths.Where(p => p != null).Select(p => p!.Position).ToArray();
        StartCoroutine(IEDelay(fireworksDelay, HubLink.ShowFireworks));
        animator?.SetBool("IsRun", true);
        var model = charObj?.Transform;
        // Facing the first point only from afar: from close by the turn would be a jerk on the spot.
        if (model != null && path.Length > 0 && Vector3.Distance(Transform.Position, path[0]) > entranceDistance) Face(model, path[0]);
        Transform.FollowPath(path, walkInSeconds, PathType.Linear, pathResolution)
            .OnWaypoint(i =>
            {
                if (model != null && i + 1 < path.Length) Face(model, path[i + 1]);
            })
            .OnComplete(() =>
            {
                baseHuman?.RotateLocalTo(new Vector3(0f, 180f, 0f), turnBackSeconds);
                animator?.SetBool("IsRun", false);
                thangMay.CloseTheDoor();
                if (thangMay.thang != null) Transform.SetParent(thangMay.thang, true);
                HubLink.CompleteGame();
            });
    }

    static void Face(Transform model, Vector3 point) => model.TurnToFace(point with { Y = model.Position.Y }, lookSeconds);

    static IEnumerator IEDelay(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }
}
