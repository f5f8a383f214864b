using Engine;

namespace HideAndSeek;

/// <summary>
/// A computer racer: it follows the plan the field hands it each light cycle, weaves a little, dodges obstacles with
/// short ray probes, rolls over the finish line and dances, or falls when it is shot.
/// </summary>
public sealed class AICharacter : Behaviour
{
    const float finishZ = -2.5f;
    const float probeHeight = 0.4f;
    const float probeSide = 0.21f;
    const float probeLength = 3f;
    const float probeMargin = 0.05f;
    const float dodgeLength = 5f;
    const float reaimProbe = 5f;
    const float putBackDelay = 3f;

    public ParticleSystem? deadFx;
    public Animator? animator;
    public Rigidbody? body;

    /// <summary>The little flag beside the racer's name.</summary>
    public Renderer? flags;

    public TextMesh? textMeshPro;

    /// <summary>The looks the racer can wear; one is shown each time it leaves the pool.</summary>
    public List<GameObject> characters = new();

    public float speedRotation = 5f;
    public float speedMove = 5f;
    public float minX = -0.5f;
    public float MaxX = 0.5f;

    public float movingDuration;
    public float delayMovingDuration;
    public Vector3 targetDir;
    public int moveFrame;
    public float DelayKill;
    public bool isDead;
    public bool isDeaded;
    public bool isPass;
    public bool isDance;
    public bool isIdle = true;
    public bool isRuning;
    public bool isHitObstacle;

    Character? pooled;

    protected override void Awake() => pooled = GetComponent<Character>();

    protected override void Start() => DrawFlag();

    protected override void OnEnable()
    {
        DrawFlag();
        DrawName();
        movingDuration = delayMovingDuration = DelayKill = 0f;
        moveFrame = 0;
        isDead = isDeaded = isPass = isDance = false;
        targetDir = Vector3.Zero;
        DrawLook();
    }

    protected override void FixedUpdate()
    {
        OnMoving();
        if (textMeshPro != null) textMeshPro.Transform.WorldRotation = Quaternion.Identity;
    }

    /// <summary>The plan for this light cycle: how long to run, after what delay, and whether the racer is doomed.</summary>
    public void UpDateMoving(float moveDuration, float delayMoveDuration, bool isDie)
    {
        movingDuration = moveDuration;
        delayMovingDuration = delayMoveDuration;
        if (!isDie) return;
        DelayKill = HubLink.IsUseDoll ? Rng.Range(0.65f, 1.15f) : Rng.Range(0.4f, 1.0f);
        isDead = true;
    }

    /// <summary>One physics step of the racer.</summary>
    public void OnMoving()
    {
        var stageStopped = !isPass && !(GameManager.Instance?.IsPlaying() ?? false) && (LevelManager.Instance?.isPlayerDead() ?? false);
        if (isDeaded || stageStopped)
        {
            Halt();
            if (stageStopped) OnPlayAnimIdle();
            return;
        }
        delayMovingDuration -= Time.FixedDeltaTime;
        var redLight = LevelManager.Instance?.isLockAt ?? false;
        if (delayMovingDuration < 0f && movingDuration > 0f && !redLight)
        {
            RunStep();
            return;
        }
        Halt();
        isHitObstacle = false;
        if (isPass) Dance();
        else OnPlayAnimIdle();
    }

    void RunStep()
    {
        var dt = Time.FixedDeltaTime;
        movingDuration -= dt;
        moveFrame++;
        targetDir.Z = 1f;
        if (moveFrame % Rng.Range(15, 25) == 0 && !isHitObstacle)
        {
            var x = Rng.Range(0, 100) <= 79 ? Rng.Range(minX, MaxX) : targetDir.X;
            var heading = new Vector3(x, targetDir.Y, 1f);
            if (!DirIsNotMoving(heading, reaimProbe)) targetDir = heading;
        }
        OnPlayAnimRun();
        if (DirIsNotMoving(targetDir, 0f)) targetDir = CheckForwordObstacle(targetDir);
        if (body == null) return;
        var flat = targetDir with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f)
            body.Rotation = Rotation.Slerp(body.Rotation, Rotation.LookRotation(flat), dt * speedRotation);
        body.Velocity = speedMove * targetDir;
        animator?.SetFloat("Speed", speedMove);
        if (Transform.Position.Z > finishZ && !isPass)
        {
            animator?.CrossFadeInFixedTime("Rolling", 0.1f);
            movingDuration = Rng.Range(0.7f, 2.3f);
            isPass = true;
        }
    }

    /// <summary>True when a ray probe ahead meets an obstacle; a length of 0 stretches the probe by a random factor.</summary>
    public bool DirIsNotMoving(Vector3 dir, float dis)
    {
        var factor = dis != 0f ? dis : Rng.Range(0f, 2f);
        return Probe(new Vector3(dir.X, dir.Y, dir.Z * factor), probeLength);
    }

    /// <summary>A free heading around an obstacle, trying small sideways angles first; fully sideways when all are blocked.</summary>
    public Vector3 CheckForwordObstacle(Vector3 dir)
    {
        var side = Rng.Range(0, 2);
        for (var k = 0; k < 14; k++)
        {
            var x = 0.1f * (k < 7 ? k : k - 7);
            if ((k < 7) ^ (side == 1)) x = -x;
            if (Probe(new Vector3(x, dir.Y, dir.Z * 4f), dodgeLength)) continue;
            isHitObstacle = true;
            return new Vector3(x, dir.Y, 1f);
        }
        return side == 0 ? Vector3.UnitX : -Vector3.UnitX;
    }

    bool Probe(Vector3 direction, float length)
    {
        if (direction.LengthSquared() < 1e-8f) return false;
        var origin = Transform.Position + Vector3.UnitY * probeHeight;
        var side = Transform.Right * probeSide;
        var mask = RedLightLayers.ObstacleMask;
        // The three rays lie in the box round their ends, so where no obstacle reaches into it none of them can meet one.
        var reach = Vector3.Normalize(direction) * length;
        var low = Vector3.Min(Vector3.Min(origin - side, origin + side), Vector3.Min(origin - side + reach, origin + side + reach)) - new Vector3(probeMargin);
        var high = Vector3.Max(Vector3.Max(origin - side, origin + side), Vector3.Max(origin - side + reach, origin + side + reach)) + new Vector3(probeMargin);
        if (!Physics.CheckBox((low + high) / 2f, (high - low) / 2f, Quaternion.Identity, mask)) return false;
        return Physics.Raycast(origin, direction, length, mask)
            || Physics.Raycast(origin - side, direction, length, mask)
            || Physics.Raycast(origin + side, direction, length, mask);
    }

    public void OnPlayAnimIdle()
    {
        if (isIdle) return;
        isIdle = true;
        isRuning = false;
        var k = Rng.Range(0, 5);
        animator?.CrossFadeInFixedTime(k == 0 ? "Idle" : "Idle_" + k, 0.25f);
    }

    public void OnPlayAnimRun()
    {
        if (isRuning) return;
        isRuning = true;
        isIdle = false;
        animator?.CrossFadeInFixedTime("Run", 0.05f);
    }

    /// <summary>Shot: the racer falls and goes back to the pool a little later.</summary>
    public void OnDie()
    {
        if (deadFx != null)
        {
            deadFx.Stop(true, true);
            deadFx.Play();
        }
        isDeaded = true;
        Halt();
        animator?.CrossFadeInFixedTime("Dead", 0.05f);
        Invoke(nameof(PutToPool), putBackDelay);
    }

    /// <summary>Parks the racer in the pool and clears its plan.</summary>
    public void PutToPool()
    {
        CancelInvoke(nameof(PutToPool));
        pooled?.PutToPool();
        isDead = isDeaded = isPass = isDance = false;
        movingDuration = delayMovingDuration = DelayKill = 0f;
        moveFrame = 0;
        isIdle = true;
        isRuning = false;
    }

    void Dance()
    {
        if (isDance) return;
        isDance = true;
        isIdle = isRuning = false;
        animator?.CrossFadeInFixedTime("Dance" + Rng.Range(1, 4), 0.1f);
        if (body != null) body.Rotation = Rotation.Euler(0f, 180f, 0f);
        else Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    }

    void Halt()
    {
        if (body != null) body.Velocity = Vector3.Zero;
    }

    void DrawFlag()
    {
        var textures = GameManager.Instance?.flags;
        if (flags == null || textures == null || textures.Count == 0) return;
        flags.Material.Texture = textures[Rng.Range(0, textures.Count)];
    }

    void DrawName()
    {
        var names = GameManager.Instance?.allName;
        if (textMeshPro == null || names == null || names.Count == 0) return;
        textMeshPro.Text = names[Rng.Range(0, names.Count)];
        var width = textMeshPro.Text.Length * textMeshPro.LineHeight * 0.55f;
        textMeshPro.Transform.LocalPosition = new Vector3(-0.5f * width + 0.185f, 2.1f, 0f);
    }

    void DrawLook()
    {
        if (characters.Count == 0) return;
        foreach (var look in characters) look.SetActive(false);
        var shown = characters[Rng.Range(0, characters.Count)];
        shown.SetActive(true);
        animator = shown.GetComponent<Animator>() ?? animator;
    }
}
