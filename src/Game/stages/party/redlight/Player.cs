using Engine;
using IG;

namespace HideAndSeek;

/// <summary>
/// The player's runner: it runs while the finger is held on the joystick and steers with it, rolls over the finish
/// line and dances, or falls when the giant catches it moving. Skills from the wheel make it faster, shield it once
/// or hide it from the giant.
/// </summary>
public sealed class Player : Character
{
    /// <summary>Values of <see cref="playerState"/>.</summary>
    public const float StateNormal = 0f, StateSpeed = 1f, StateInvisible = 2f, StateShield = 3f, StateShieldSpent = 3.5f;

    const float finishZ = -2.5f;
    const float edgeX = 17.3f;
    const float edgeClampX = 17f;
    const float danceFloorZ = -32.15f;
    const float blockProbe = 0.55f;
    const float probeHeight = 0.4f;
    const float probeSide = 0.25f;
    const float topRunSpeed = 3.15f;
    const float runAcceleration = 0.5f;
    const float shieldGrace = 3f;

    public Transform? nameTxt;
    public Rigidbody? rb;
    public ParticleSystem? deadFx;

    /// <summary>The cheer played when the runner starts its finish dance.</summary>
    public AudioSource? source;

    public IGJoystick? joystick;
    public Animator? animator;

    /// <summary>The looks the runner can wear; one is shown at each reset.</summary>
    public List<GameObject> characters = new();

    public Material? invisibleMaterial;
    public GameObject? speedFX;
    public GameObject? shield;
    public ParticleSystem? explosionShield;

    public float speedRotation = 5f;
    public float speedMove = 5f;
    public float curSpeedMove = 5f;

    /// <summary>The finger is down before the finish line: the giant shoots on it.</summary>
    public bool isMoving;

    public Vector3 startPoint;
    public Vector3 startAngle;
    public Vector3 targetDir;
    public bool isComplete;
    public Vector3 dir;
    public float offEnd;
    public bool isDance;
    public bool isDeaded;
    public bool isIdle = true;
    public bool isRuning;
    public int preIdleState;
    public float playerState;

    protected override void Awake()
    {
        startPoint = Transform.LocalPosition;
        startAngle = Transform.LocalEulerAngles;
    }

    protected override void FixedUpdate()
    {
        if (!(GameManager.Instance?.IsPlaying() ?? false) || isDeaded)
        {
            Halt();
            joystick?.ResetInput();
            return;
        }
        var dt = Time.FixedDeltaTime;
        if (isComplete)
        {
            RunOut(dt);
            return;
        }
        if (FingerDown()) Run(dt);
        else Stand();
    }

    bool FingerDown() => joystick != null ? joystick.IsHeld : Input.GetMouseButton(0);

    void Run(float dt)
    {
        UIManager.Instance?.SetHandTutState(false);
        targetDir = new Vector3(joystick?.Horizontal ?? 0f, 0f, 1f);
        OnPlayAnimRun();
        Turn(targetDir, dt);
        var position = Transform.Position;
        // Past the field's side the runner may not go further out, but may always steer back in.
        if ((position.X < -edgeX && targetDir.X < 0f) || (position.X > edgeX && targetDir.X > 0f)) targetDir.X = 0f;
        if (DirIsNotMoving(targetDir, blockProbe)) targetDir.Z = 0f;
        if (rb != null) rb.Velocity = curSpeedMove * targetDir;
        animator?.SetFloat("Speed", curSpeedMove * targetDir.Length());
        if (curSpeedMove < topRunSpeed) curSpeedMove += runAcceleration * dt;
        if (position.Z <= finishZ)
        {
            isMoving = true;
            return;
        }
        isMoving = false;
        dir = targetDir;
        offEnd = Rng.Range(-1f, 0f);
        isComplete = true;
        animator?.CrossFadeInFixedTime("Rolling", 0.1f);
    }

    void Stand()
    {
        OnPlayAnimIdle();
        isMoving = false;
        curSpeedMove = speedMove;
        targetDir = Vector3.Zero;
        Halt();
        joystick?.ResetInput();
    }

    // Past the line the runner trots on by itself to its dance spot.
    void RunOut(float dt)
    {
        Halt();
        if (dir.Z == 0f) dir.Z = 1f;
        var p = Transform.Position;
        var x = p.X + dir.X;
        if (x < -edgeX) x = -edgeClampX;
        else if (x > edgeX) x = edgeClampX;
        var target = new Vector3(x, p.Y + dir.Y, MathF.Max(p.Z + dir.Z, danceFloorZ));
        var next = Vector3.Lerp(p, target, Mathf.Clamp01(dt * speedMove));
        if (rb != null) rb.Position = next;
        Transform.Position = next;
        if (next.Z <= offEnd) return;
        if (!isDance)
        {
            source?.Play();
            animator?.CrossFadeInFixedTime("Dance" + Rng.Range(1, 4), 0.1f);
            FaceCamera();
            isDance = true;
        }
        GameManager.Instance?.OnCompleteGame();
    }

    void Turn(Vector3 heading, float dt)
    {
        var to = Rotation.LookRotation(heading);
        var from = rb != null ? rb.Rotation : Transform.WorldRotation;
        var turned = Rotation.Slerp(from, to, dt * speedRotation);
        if (rb != null) rb.Rotation = turned;
        else Transform.WorldRotation = turned;
    }

    void FaceCamera()
    {
        var facing = Rotation.Euler(0f, 180f, 0f);
        if (rb != null) rb.Rotation = facing;
        Transform.WorldRotation = facing;
    }

    void Halt()
    {
        if (rb != null) rb.Velocity = Vector3.Zero;
    }

    /// <summary>True when one of three short rays ahead (middle, left, right) meets an obstacle.</summary>
    public bool DirIsNotMoving(Vector3 dir, float dis)
    {
        var direction = new Vector3(dir.X, dir.Y, dir.Z * dis);
        if (direction.LengthSquared() < 1e-8f) return false;
        var origin = Transform.Position + Vector3.UnitY * probeHeight;
        var side = Transform.Right * probeSide;
        var mask = RedLightLayers.ObstacleMask;
        return Physics.Raycast(origin, direction, dis, mask)
            || Physics.Raycast(origin - side, direction, dis, mask)
            || Physics.Raycast(origin + side, direction, dis, mask);
    }

    /// <summary>Caught by the giant (or by the clock at <paramref name="isEndTime"/>); a shield or invisibility may spare the runner.</summary>
    public void OnDie(bool isEndTime)
    {
        if (isDeaded || isComplete) return;
        if (playerState == StateShield && !isEndTime)
        {
            playerState = StateShieldSpent;
            Invoke(nameof(DeactiveShield), shieldGrace);
            return;
        }
        if (!isEndTime && (playerState == StateInvisible || playerState == StateShieldSpent)) return;
        if (deadFx != null)
        {
            deadFx.Stop(true, true);
            deadFx.Play();
        }
        isDeaded = true;
        isMoving = false;
        curSpeedMove = speedMove;
        Halt();
        animator?.CrossFadeInFixedTime("Dead", 0.05f);
        GameManager.Instance?.OnLoseGame(isEndTime ? LoseReasons.TimeUp : LoseReasons.CaughtMoving);
    }

    void DeactiveShield()
    {
        playerState = StateNormal;
        shield?.SetActive(false);
        if (explosionShield != null)
        {
            explosionShield.Stop(true, true);
            explosionShield.Play();
        }
    }

    /// <summary>Applies a wheel skill: 1 speed, 2 invisibility, 3 shield.</summary>
    public void ActiveSkill(int skill)
    {
        playerState = skill;
        switch (skill)
        {
            case 3:
                shield?.SetActive(true);
                break;
            case 2:
                BecomeInvisible();
                break;
            case 1:
                speedMove *= 2f;
                speedFX?.SetActive(true);
                break;
        }
    }

    // The body keeps its own colours and textures, seen through the invisibility material's transparency.
    void BecomeInvisible()
    {
        if (invisibleMaterial == null) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
        {
            var own = r.SharedMaterial;
            var ghost = new Material(invisibleMaterial) { Texture = own?.Texture };
            if (own != null) ghost.Color = own.Color.WithAlpha(invisibleMaterial.Color.A);
            r.SharedMaterial = ghost;
        }
    }

    /// <summary>Back at the start line, standing, in a freshly drawn look.</summary>
    public void Reset()
    {
        Transform.LocalPosition = startPoint;
        Transform.LocalEulerAngles = startAngle;
        if (rb != null)
        {
            rb.Position = Transform.Position;
            rb.Rotation = Transform.WorldRotation;
        }
        ClearRunState();
        if (characters.Count > 0)
        {
            foreach (var look in characters) look.SetActive(false);
            var shown = characters[Rng.Range(0, characters.Count)];
            shown.SetActive(true);
            animator = shown.GetComponent<Animator>() ?? animator;
        }
        animator?.Play("Idle");
    }

    /// <summary>Stands up where it fell, for the second chance.</summary>
    public void Revive()
    {
        ClearRunState();
        animator?.Play("Idle");
    }

    void ClearRunState()
    {
        offEnd = 0f;
        isDance = isDeaded = isRuning = isMoving = isComplete = false;
        isIdle = true;
        curSpeedMove = speedMove;
        dir = Vector3.Zero;
        Halt();
    }

    public void OnPlayAnimRun()
    {
        if (isRuning) return;
        isRuning = true;
        isIdle = false;
        animator?.CrossFadeInFixedTime("Run", 0.05f);
    }

    public void OnPlayAnimIdle()
    {
        if (isIdle) return;
        isIdle = true;
        isRuning = false;
        int k;
        do k = Rng.Range(0, 5);
        while (k == preIdleState);
        preIdleState = k;
        animator?.CrossFadeInFixedTime(k == 0 ? "Idle" : "Idle_" + k, 0.25f);
    }
}
