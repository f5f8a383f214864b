using System.Collections;
using Engine;
using mygame.sdk;

namespace HideAndSeek;

/// <summary>
/// The race field: lays out the season's level with its crowd, turns the giant and the finish line with the light,
/// draws which racers are doomed each light cycle, and has the guards shoot whoever moves in red and, when the clock
/// runs out, everyone still on the field.
/// </summary>
public sealed class LevelManager : Behaviour
{
    const int startCount = 100;
    const int countPerRacer = 2;
    const int killsPerFrame = 4;
    const float lockDelay = 0.6f;
    const float unlockDelay = 0.1f;
    const float silentStart = 2f;
    const float redWatchSeconds = 1f;
    const float executionSeconds = 3f;
    const float aimHeight = 0.5f;
    const int seasonsWithOwnLayout = 5;

    static readonly Color redLine = new(1f, 0f, 0f, 1f);
    static readonly Color greenLine = new(0f, 1f, 0f, 1f);

    public static LevelManager? Instance => World.Registered<LevelManager>();

    /// <summary>The level layouts by season; season 5 and later draw from the first five.</summary>
    public List<Template> levels = new();

    /// <summary>Its children are the racers' spawn points, in the order the racers are listed.</summary>
    public Transform? root;

    public Player? player;

    /// <summary>The finish line's material; its colour shows the light.</summary>
    public Material? line;

    public MarrowenDoll? marrowenDoll;
    public List<AudioSource> gunSource = new();
    public List<Gun> gun = new();

    public List<AICharacter> allCharacter = new();
    public int PlayerCount;
    public bool isLockAt;
    public GameObject? curLevel;
    public Routine? corotine;
    public bool isStartGame;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        LoadLevel();
        Invoke(nameof(AllowShotSounds), silentStart);
    }

    void AllowShotSounds() => isStartGame = true;

    /// <summary>Lays out a fresh level: the crowd at its spawn points, the season's layout, the giant and the runner reset.</summary>
    public void LoadLevel()
    {
        allCharacter = new List<AICharacter>();
        PlayerCount = startCount;
        isLockAt = false;
        SpawnChar();
        if (curLevel != null) EngineObject.Destroy(curLevel);
        curLevel = null;
        if (levels.Count > 0)
        {
            var season = HubLink.Season;
            var index = season < seasonsWithOwnLayout ? season - 1 : Rng.Range(0, seasonsWithOwnLayout);
            curLevel = levels[Math.Clamp(index, 0, levels.Count - 1)].Instantiate(Transform);
        }
        marrowenDoll?.Refesh();
        player?.Reset();
        if (corotine != null) StopCoroutine(corotine);
        corotine = null;
    }

    /// <summary>Takes one racer from the pool for each spawn point.</summary>
    public void SpawnChar()
    {
        var pool = PoolManager.Instance;
        var data = ResourceData.Instance?.characterData;
        if (root == null || pool == null || data == null) return;
        foreach (var point in root.Children)
        {
            var copy = pool.GetPoolObjet(data.GetRandomChar());
            if (copy == null) continue;
            copy.Transform.SetParent(Transform, true);
            copy.Transform.Position = point.Position;
            copy.Transform.WorldRotation = Quaternion.Identity;
            var body = copy.GetComponent<Rigidbody>();
            if (body != null)
            {
                body.Position = point.Position;
                body.Rotation = Quaternion.Identity;
            }
            var racer = copy.GetComponent<AICharacter>();
            if (racer != null) allCharacter.Add(racer);
        }
    }

    /// <summary>Clears the field: the layout goes and every racer returns to the pool.</summary>
    public void PutAllPool()
    {
        if (curLevel != null) EngineObject.Destroy(curLevel);
        curLevel = null;
        var pool = PoolManager.Instance;
        foreach (var racer in allCharacter)
        {
            racer.CancelInvoke(nameof(AICharacter.PutToPool));
            var pooled = racer.GetComponent<PoolBase>();
            if (pooled == null) continue;
            if (pool != null) pool.PutPoolObjet(pooled);
            else pooled.GameObject.SetActive(false);
        }
    }

    /// <summary>The plan of every racer still in the race for the coming light cycle.</summary>
    public void OnAIUpdateMoving(float durationMoveByTurn)
    {
        var doomLeft = Rng.Range(9, 15);
        var speed = GameManager.Instance?.speed ?? 1f;
        var a = durationMoveByTurn / (speed > 0f ? speed : 1f);
        foreach (var racer in allCharacter)
        {
            if (racer.isDead || racer.isPass) continue;
            if (doomLeft > 0 && Rng.Range(0, 100) <= 79)
            {
                racer.UpDateMoving(Rng.Range(a + 0.15f, a + 0.5f), Rng.Range(0.5f, 1f), true);
                doomLeft--;
            }
            else racer.UpDateMoving(Rng.Range(a - 1.2f, a - 0.5f), Rng.Range(0.15f, 0.4f), false);
        }
    }

    /// <summary>The giant turns round; the red light takes effect a moment later.</summary>
    public void OnLockAt()
    {
        marrowenDoll?.OpenEyes();
        Invoke(nameof(SetRed), lockDelay);
    }

    void SetRed()
    {
        line?.SetColor("_Color", redLine);
        isLockAt = true;
        StartCoroutine(StartKillChar());
    }

    /// <summary>Green again: at once for the first green of a play, otherwise after the giant has turned away.</summary>
    public void OnUnlookAt(bool isFirst)
    {
        if (isFirst)
        {
            SetGreen();
            return;
        }
        marrowenDoll?.CloseEyes();
        Invoke(nameof(SetGreen), unlockDelay);
    }

    /// <summary>Green at once, with no turn of the light still pending.</summary>
    public void RestartGreen()
    {
        CancelInvoke(nameof(SetRed));
        CancelInvoke(nameof(SetGreen));
        SetGreen();
    }

    void SetGreen()
    {
        line?.SetColor("_Color", greenLine);
        marrowenDoll?.PlaySound();
        isLockAt = false;
    }

    // Each frame of red: the runner dies if it moves; for the first second the doomed racers fall as their time comes.
    IEnumerator StartKillChar()
    {
        var t = 0f;
        while (isLockAt)
        {
            if (player != null && player.isMoving && !player.isComplete && player.playerState != Player.StateInvisible)
            {
                Shoot(player.Transform.Position);
                player.OnDie(false);
            }
            if (t <= redWatchSeconds)
            {
                t += Time.DeltaTime;
                var kills = 0;
                foreach (var racer in allCharacter)
                {
                    if (kills >= killsPerFrame) break;
                    if (!racer.isDead || !Standing(racer) || racer.DelayKill >= t) continue;
                    ShootRacer(racer);
                    kills++;
                }
            }
            yield return null;
        }
    }

    /// <summary>The clock ran out: the runner dies whatever protects it, and the guards clear the field.</summary>
    public void KillPlayer()
    {
        if (player == null || player.isComplete) return;
        UIManager.Instance?.HideHand();
        player.OnDie(true);
        if (corotine != null) StopCoroutine(corotine);
        corotine = StartCoroutine(KillAllChar());
    }

    IEnumerator KillAllChar()
    {
        var t = Time.DeltaTime;
        while (true)
        {
            var budget = 0;
            for (var i = 0; i < allCharacter.Count && budget < killsPerFrame; i++)
            {
                var racer = allCharacter[i];
                if (!Standing(racer) || racer.DelayKill >= t) continue;
                ShootRacer(racer);
                budget++;
                t += Time.DeltaTime;
                yield return null;
            }
            SdkUtil.logd($"hideseek kill all t={t}");
            yield return null;
            if (t >= executionSeconds) yield break;
            t += Time.DeltaTime;
        }
    }

    static bool Standing(AICharacter racer) => racer.IsAlive() && racer.GameObject.ActiveInHierarchy && !racer.isDeaded && !racer.isPass;

    void ShootRacer(AICharacter racer)
    {
        Shoot(racer.Transform.Position);
        racer.OnDie();
        PlayerCount -= countPerRacer;
        UIManager.Instance?.UpdatePlayerCount();
    }

    void Shoot(Vector3 target)
    {
        if (gun.Count > 0)
        {
            var shooter = gun[Rng.Range(0, gun.Count)];
            shooter.OnActive(new[] { shooter.Transform.Position, target + Vector3.UnitY * aimHeight });
        }
        if (isStartGame && gunSource.Count > 0)
        {
            var sound = gunSource[Rng.Range(0, gunSource.Count)];
            sound.PlayOneShot(sound.Clip);
        }
    }

    public void OnPauseGame() => marrowenDoll?.PauseAnim();

    /// <summary>The second chance: the runner gets up where it fell and the song goes on.</summary>
    public void OnRevive()
    {
        player?.Revive();
        marrowenDoll?.ResumeAnim();
    }

    public bool isPlayerDead() => player != null && player.isDeaded;
}
