using System.Collections;
using Engine;

namespace SB;

/// <summary>
/// The cannon dodge: after a count-in, waves of cannons grow out of the slots round the arena and fire at its centre
/// while the player's runner and the bots dodge. Outlasting the clock or every bot wins; a hit loses.
/// </summary>
public sealed class ShootingBattle : Behaviour
{
    public const string LevelKey = "sb_level";
    public const int MaxPlaySeconds = 60;
    public const float WaveSeconds = 2f;
    const float firstWave = 0.01f;
    const float cameraSeconds = 2f;
    const float musicVolume = 0.5f;
    const float winTurnSeconds = 0.5f;
    static readonly Vector3 winFacing = new(0f, 180f, 0f);
    static readonly StageAmbient ambient = new(AmbientMode.Trilight, new Color(0f, 0f, 0f, 1f), new Color(0f, 0f, 0f, 1f), new Color(1f, 1f, 1f, 1f));

    /// <summary>The latest created manager; null when there is none.</summary>
    public static ShootingBattle? m_Instance => World.Registered<ShootingBattle>();

    public UICtrl? uICtrl;
    public AudioClip[] audioClips = [];
    public AudioSource? audioSource;
    public Button? startBtn;

    /// <summary>The player first, then the bots.</summary>
    public Character[] allCharacter = [];

    /// <summary>The arenas: child 0 of each is its target point, child 1 the container of its cannon slots.</summary>
    public Transform[] backgrounds = [];

    public Template[] cannonPrefs = [];
    public CameraHandle? cameraHandle;

    public int minCannon = 1;
    public int maxCannon = 3;

    /// <summary>Waves between steps of the cannon ramp; positive.</summary>
    public int stepInStage = 3;

    /// <summary>Seconds of play.</summary>
    public int timePlay = 30;

    public int m_IDCannon = 1;
    public int botCount;

    public Transform? player;
    public AudioSource? bgMusic;
    public Transform? weaponContainer;
    public Transform? target;
    public Cannon? cannon;
    public List<int> randCannon = new();
    public int countStep;
    public int countCannon;
    public int childcount;
    public int rand;

    public GameState state;

    StageAmbient ambientBefore;

    /// <summary>The stage's level, from 1; raised by every win. A stored value below 1 counts as 1.</summary>
    public int level
    {
        get => Math.Max(1, PlayerPrefs.GetInt(LevelKey, 1));
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    /// <summary>Seconds of play at a level: two more per level from 22, at most a minute.</summary>
    public static int PlaySeconds(int level) => Math.Min(MaxPlaySeconds, 2 * Math.Max(1, level) + 20);

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        audioSource ??= GetComponent<AudioSource>();
        timePlay = PlaySeconds(level);
        botCount = allCharacter.Length - 1;
        if (uICtrl?.timeTxt != null) uICtrl.timeTxt.Value = UICtrl.FormatClock(timePlay);
        if (startBtn != null)
        {
            startBtn.GameObject.SetActive(true);
            startBtn.OnClick.AddListener(OnClickStart);
        }
    }

    protected override void Start()
    {
        ambientBefore = StageAmbient.Current;
        ambient.Apply();

        foreach (var arena in backgrounds) arena.GameObject.SetActive(false);
        var index = level - 1;
        if (index >= backgrounds.Length) index = Rng.Range(0, backgrounds.Length);
        cameraHandle?.Initialize(this);
        var chosen = backgrounds[index];
        chosen.GameObject.SetActive(true);
        target = chosen.GetChild(0);
        weaponContainer = chosen.GetChild(1);
        countStep = 0;
        childcount = weaponContainer.ChildCount;
        randCannon.Clear();
        state = GameState.None;
    }

    // The hub and the other stages light with their own ambient colours.
    protected override void OnDestroy() => ambientBefore.Apply();

    /// <summary>The start button: the camera moves in behind the player and the count-in begins.</summary>
    public void OnClickStart()
    {
        if (state != GameState.None || startBtn is not { GameObject.ActiveSelf: true }) return;
        cameraHandle?.OnStart(cameraSeconds);
        startBtn.GameObject.SetActive(false);
        uICtrl?.StartCountDown(timePlay);
        StartCoroutine(PlayMusic());
        HubLink.CloseIngameOverlay();
    }

    public void OnStartGame()
    {
        state = GameState.Start;
        InvokeRepeating(nameof(SpawnCannon), firstWave, WaveSeconds);
    }

    /// <summary>
    /// Puts the arena's target point where the player stands: every cannon of the wave aims there, so a runner that
    /// stands still is in the way of the next shot and one that steps off the lit line is not.
    /// </summary>
    void AimAtPlayer()
    {
        if (target == null || player == null) return;
        target.Position = new Vector3(player.Position.X, target.Position.Y, player.Position.Z);
    }

    /// <summary>
    /// One wave: the target point moved to the player, a size drawn from the ramp, that many distinct slots, and the slot nearest the player in place of the
    /// first of them; every idle cannon among them fires.
    /// </summary>
    public void SpawnCannon()
    {
        AimAtPlayer();
        countStep++;
        if (countStep % stepInStage == 0)
        {
            if (maxCannon < childcount)
            {
                minCannon++;
                maxCannon++;
            }
            else
            {
                countStep = 0;
                minCannon = 1;
                maxCannon = 3;
            }
        }
        randCannon.Clear();
        countCannon = Rng.Range(minCannon, maxCannon);
        // Distinct slots: an arena with fewer slots than the wave wants fires them all rather than drawing forever.
        var picks = Math.Min(countCannon, childcount);
        if (picks <= 0 || weaponContainer == null) return;
        for (var i = 0; i < picks; i++)
        {
            do rand = Rng.Range(0, childcount);
            while (randCannon.Contains(rand));
            randCannon.Add(rand);
        }

        var nearest = 0;
        var at = player?.Position ?? Vector3.Zero;
        var best = Vector3.Distance(weaponContainer.GetChild(0).Position, at);
        for (var i = 0; i < childcount; i++)
        {
            var d = Vector3.Distance(weaponContainer.GetChild(i).Position, at);
            if (d >= best) continue;
            best = d;
            nearest = i;
        }
        randCannon.RemoveAt(0);
        Fire(nearest);
        for (var i = 0; i < childcount; i++)
            if (randCannon.Contains(i)) Fire(i);
    }

    /// <summary>Cues the cannon of a slot, made there on its first cue, unless it is still in a cycle.</summary>
    void Fire(int slotIndex)
    {
        var slot = weaponContainer!.GetChild(slotIndex);
        cannon = slot.GetComponentInChildren<Cannon>(true) ?? cannonPrefs[m_IDCannon].Instantiate(slot).GetComponent<Cannon>()!;
        if (!cannon.isActive) cannon.OnActive();
    }

    public void OnBotDie()
    {
        botCount--;
        if (botCount != 0) return;
        OnGameWin();
        uICtrl?.StopCountDown();
    }

    public void OnGameWin()
    {
        if (state == GameState.End) return;
        level++;
        state = GameState.End;
        foreach (var c in allCharacter)
        {
            c.stopDodge = true;
            // A runner already down lies where the bullet threw it.
            if (c.isDead) continue;
            c.Transform.RotateTo(winFacing, winTurnSeconds);
            c.m_Animator?.CrossFade("Dance", 0.1f);
            c.m_Animator?.SetFloat("Speed", 0f);
        }
        PlaySound("CrowdCheer", 1f);
        StartCoroutine(Endgame(true));
        CancelInvoke(nameof(SpawnCannon));
    }

    public void OnGameLose()
    {
        if (state == GameState.End) return;
        state = GameState.End;
        StartCoroutine(Endgame(false));
        PlaySound("AppError", 1f);
    }

    /// <summary>Hands the result to the hub: a loss a second after it, a win two seconds after it with the fireworks between.</summary>
    public IEnumerator Endgame(bool isWin)
    {
        if (!isWin)
        {
            LossBeat.Of(this).Begin(LoseReasons.Shot, false, 1f);
            yield break;
        }
        yield return new WaitForSeconds(1f);
        HubLink.ShowFireworks();
        yield return new WaitForSeconds(1f);
        HubLink.CompleteGame();
    }

    /// <summary>The stage's music twice through, with a second's pause between.</summary>
    IEnumerator PlayMusic()
    {
        if (bgMusic?.Clip is not { } clip) yield break;
        bgMusic.Volume = musicVolume;
        bgMusic.Play();
        yield return new WaitForSeconds(clip.Length);
        bgMusic.Stop();
        yield return new WaitForSeconds(1f);
        bgMusic.Play();
    }

    /// <summary>The first clip of <see cref="audioClips"/> with that name, once; no such clip, no sound.</summary>
    public void PlaySound(string clipName, float volume)
    {
        var clip = Array.Find(audioClips, c => c.Name == clipName);
        if (clip != null) audioSource?.PlayOneShot(clip, volume);
    }
}
