using System.Collections;
using Engine;
using mygame.sdk;

namespace Escape;

/// <summary>
/// The stealth escape's level loader and clock: it builds the level's map with its boards, lights it, places the
/// player and the camera, and runs the map's clock from the first tap or the player's first step; the clock running
/// out kills the player.
/// </summary>
public sealed class MapController : Behaviour
{
    /// <summary>The stage's level, from 1; only a win raises it.</summary>
    public const string LevelKey = "escape_level";

    public static MapController? Instance => World.Registered<MapController>();

    /// <summary>The levels in order: level n plays entry n - 1.</summary>
    public Map[] maps = [];

    /// <summary>Seconds left on the running clock.</summary>
    public float time;

    public UIController? uiControl;
    public PlayerController? player;
    public GameObject? currentMap;
    public Enemy[] enemies = [];
    public AudioSource? source;
    public AudioClip? clipGunShoot;

    /// <summary>The clock is armed and waits for the first tap.</summary>
    public bool isTimeLevel;

    /// <summary>The clock of the current map has started.</summary>
    public bool IsClockRunning { get; private set; }

    /// <summary>The two lighting set-ups: spots in the dark, and a sun over a grey ambient.</summary>
    public GameObject? spotLight, directionLight;

    public MeshRenderer? water;

    /// <summary>The water's looks for the two set-ups.</summary>
    public Material[] materials = [];

    public Camera? mainCam;

    // The clock waits for every frame's end; one instruction serves every wait.
    static readonly WaitForEndOfFrame endOfFrame = new();

    readonly List<BaseAdCanvasObject> boards = new();
    AmbientMode ambientBefore;
    Color skyBefore, equatorBefore, groundBefore;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        ambientBefore = RenderSettings.AmbientMode;
        skyBefore = RenderSettings.AmbientSkyColor;
        equatorBefore = RenderSettings.AmbientEquatorColor;
        groundBefore = RenderSettings.AmbientGroundColor;
        player?.Initalize(this);
    }

    protected override void Start()
    {
        if (player == null) return;
        player.level = PlayerPrefs.GetInt(LevelKey, 1);
        LoadLevel(player.level);
        uiControl?.ShowLevel(player.level);
        HandleEnviroment(player.level);
        player.levelmax = maps.Length;
    }

    // The hub and the other stages light with one flat colour.
    protected override void OnDestroy()
    {
        RenderSettings.AmbientMode = ambientBefore;
        RenderSettings.AmbientSkyColor = skyBefore;
        RenderSettings.AmbientEquatorColor = equatorBefore;
        RenderSettings.AmbientGroundColor = groundBefore;
    }

    /// <summary>The map list's entry for a level: level - 1, the first for a level below 1, a random one past the last.</summary>
    public int MapIndex(int level)
    {
        var index = level - 1;
        if (index < 0) return 0;
        return index >= maps.Length ? Rng.Range(0, maps.Length) : index;
    }

    /// <summary>Builds the level: a fresh copy of its map with its boards, the clock armed, the player and the camera at the start.</summary>
    public void LoadLevel(int level)
    {
        StopAllCoroutines();
        IsClockRunning = false;
        if (currentMap != null) Destroy(currentMap);
        currentMap = null;
        player?.ResetForLoad();
        if (maps.Length == 0) return;

        var entry = maps[MapIndex(level)];
        var made = entry.map?.Instantiate(Transform);
        currentMap = made;
        if (made != null && made.GetComponent<ObjectMap>() is { } objectMap)
        {
            PlaceBoards(objectMap);
            enemies = objectMap.enemies;
        }

        time = entry.time;
        WriteClock();
        isTimeLevel = true;

        if (player != null)
        {
            if (player.cameraa != null)
            {
                var cam = player.cameraa.Transform;
                if (cam.Parent != null && player.camParentStart != null)
                {
                    cam.Parent.Position = player.camParentStart.Position;
                    cam.Parent.EulerAngles = player.camParentStart.EulerAngles;
                }
                if (player.camStart != null)
                {
                    cam.Position = player.camStart.Position;
                    cam.EulerAngles = player.camStart.EulerAngles;
                }
            }
            var start = made?.Transform.Find("PlayerPos");
            player.Transform.Position = start != null ? start.Position : player.startPos;
        }
    }

    // A rebuilt level returns its earlier boards first, so that no board of a destroyed map stays behind.
    void PlaceBoards(ObjectMap objectMap)
    {
        foreach (var board in boards) HubLink.FreeBoard(board);
        boards.Clear();
        foreach (var anchor in objectMap.admixPositions)
        {
            if (anchor.pos == null) continue;
            var board = HubLink.GenBoard(anchor.admixType, anchor.pos.Position);
            if (board == null) continue;
            board.disableObj = anchor.disableOther;
            board.Transform.LocalScale = anchor.scale;
            board.Transform.WorldRotation = anchor.pos.WorldRotation;
            boards.Add(board);
        }
        HubLink.StartBoards(mainCam, StealthEscapeTemplate.JoystickName);
    }

    /// <summary>The lighting for a level: the spots in the dark on level 1 and every third level, the sun otherwise.</summary>
    public void HandleEnviroment(int level)
    {
        var dark = level == 1 || level % 3 == 0;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientEquatorColor = dark ? Color.Black : new Color(0.5f, 0.5f, 0.5f);
        RenderSettings.AmbientSkyColor = Color.Black;
        RenderSettings.AmbientGroundColor = dark ? Color.White : new Color(0.5f, 0.5f, 0.5f);
        spotLight?.SetActive(dark);
        directionLight?.SetActive(!dark);
        if (water != null && materials.Length > 1) water.SharedMaterial = materials[dark ? 0 : 1];
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) StartClock();
    }

    /// <summary>Starts the armed clock: at the first tap, and at the first step of a player who moves by the keys.</summary>
    public void StartClock()
    {
        if (!isTimeLevel) return;
        isTimeLevel = false;
        IsClockRunning = true;
        StartCoroutine(DescreaseTime());
    }

    /// <summary>The clock: one step at the end of every frame; it stands still while the player is dead or has won.</summary>
    public IEnumerator DescreaseTime()
    {
        while (true)
        {
            yield return endOfFrame;
            if (player == null || player.isDead || player.isWin) continue;
            if (time > 0f)
            {
                WriteClock();
                time -= Time.DeltaTime;
                continue;
            }
            if (uiControl?.secondTime != null) uiControl.secondTime.Value = "00";
            if (uiControl?.tickTime != null) uiControl.tickTime.Value = "00";
            if (source != null && clipGunShoot != null)
            {
                source.Clip = clipGunShoot;
                source.Play();
            }
            player.Death(true, LoseReasons.TimeUp);
            StopAllCoroutines();
            yield break;
        }
    }

    void WriteClock()
    {
        var (seconds, hundredths) = ClockTexts(time);
        if (uiControl?.secondTime != null) uiControl.secondTime.Value = seconds;
        if (uiControl?.tickTime != null) uiControl.tickTime.Value = hundredths;
    }

    /// <summary>The truncated whole seconds and hundredths of <paramref name="seconds"/>, two digits at least; "00" and "00" at or below 0.</summary>
    public static (string Seconds, string Hundredths) ClockTexts(float seconds)
    {
        if (!(seconds > 0f)) return ("00", "00");
        var whole = (int)seconds;
        var hundredths = (int)((seconds - whole) * 100f);
        return (NumberText.TwoDigits(whole), NumberText.TwoDigits(hundredths));
    }
}
