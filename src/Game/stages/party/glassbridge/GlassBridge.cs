using Engine;

namespace Bridge;

/// <summary>
/// The glass bridge's control: the start menu and the wheel skill, the start of a play, the skills, the single
/// result handed to the hub and the retry that builds the bridge anew.
/// </summary>
public sealed class GlassBridge : Behaviour
{
    const string skillKey = "my_skill_glassbridge";
    const float startDelay = 0.5f;
    const float wheelHideDelay = 0.5f;
    const float skillTimeBonus = 30f;

    public static GlassBridge? Instance => World.Registered<GlassBridge>();

    /// <summary>The stage's start menu.</summary>
    public GameObject? UIMenu;

    /// <summary>The bridge part: the field, the jumpers, the camera and the play's screens; a retry builds a fresh copy.</summary>
    public Template? bridgeTemplate;

    public PlayerManager? player;

    /// <summary>The held skill; an empty piece when none.</summary>
    public WheelPiece skill = new();

    public GameObject? boosterBtn;
    public LuckySpin? luckySpin;
    public SkillButton? skillButton;
    public SetUpBridge? setUpBridge;
    public Portal? portal;
    public MyDrone? myDrone;

    /// <summary>The play is lost or being lost.</summary>
    public bool isDefeat;

    /// <summary>What ended the play (a fall, the time-out's shot), for the hub's lose panel.</summary>
    public string loseReason = "";

    /// <summary>The safe path is shown for good.</summary>
    public bool isFlickerAll;

    /// <summary>Anchors of the in-world ad boards.</summary>
    public List<Transform> admixPos = new();

    public Camera? mainCam;

    GameObject? part;
    bool resultSent;

    /// <summary>The held skill as stored between plays: the JSON of a wheel piece, or empty.</summary>
    public string currentSkill
    {
        get => PlayerPrefs.GetString(skillKey, "");
        set => PlayerPrefs.SetString(skillKey, value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        skillButton?.button?.OnClick.AddListener(UseSkill);
        BuildPart();
        HubLink.PlaceBoards(admixPos, mainCam);
    }

    protected override void OnEnable()
    {
        UIMenu?.SetActive(true);
        if (luckySpin != null) luckySpin.onComplete = OnSpinComplete;
        skill = StageSkill.Restore(currentSkill, luckySpin, boosterBtn);
        OnSpinComplete(skill);
    }

    /// <summary>A fresh bridge part under the stage, wired to the control.</summary>
    void BuildPart()
    {
        if (bridgeTemplate == null) return;
        part = bridgeTemplate.Instantiate(Transform);
        player = part.GetComponentInChildren<PlayerManager>(true);
        setUpBridge = part.GetComponentInChildren<SetUpBridge>(true);
        portal = part.GetComponentInChildren<Portal>(true);
        myDrone = part.GetComponentInChildren<MyDrone>(true);
        mainCam = part.GetComponentInChildren<Camera>(true);
        UIMenu = part.Transform.Find(GlassBridgeTemplate.MenuPath)?.GameObject;
        admixPos = part.Transform.Find(GlassBridgeTemplate.AnchorsPath) is { } anchors
            ? Enumerable.Range(0, anchors.ChildCount).Select(anchors.GetChild).ToList()
            : new List<Transform>();
    }

    /// <summary>The wheel's result (or the restored skill): the skill button shows it and slides to the right edge.</summary>
    public void OnSpinComplete(WheelPiece piece)
    {
        skill = piece;
        if (!StageSkill.Show(piece, skillButton, boosterBtn)) return;
        Invoke(nameof(HideWheel), wheelHideDelay);
        currentSkill = skill.ToJson();
    }

    void HideWheel() => luckySpin?.Deactive();

    public void OnClickPlay()
    {
        HubLink.CloseIngameOverlay();
        UIMenu?.SetActive(false);
        // The clock shows when the path flash ends: over the flash it would hide the far rows.
        Invoke(nameof(DelayStart), startDelay);
    }

    void DelayStart()
    {
        setUpBridge?.WayFlicker();
        HubLink.PlayMusic();
        if (player != null) player.OnPlay = true;
        if (UiControler.Instance is { } clock) clock.OnTime = true;
    }

    /// <summary>Uses the held skill once: 1 shows the path, 2 sends the drone, 3 opens the portal, 4 adds time.</summary>
    public void UseSkill()
    {
        if (isDefeat) return;
        Debug.Log(skill.label + " used");
        switch (skill.id)
        {
            case 1:
                setUpBridge?.Flicker();
                break;
            case 2:
                ActiveDrone();
                break;
            case 3:
                OpenPortal();
                break;
            case 4:
                UiControler.Instance?.AddTime(skillTimeBonus);
                break;
        }
        skill = new WheelPiece();
        skillButton?.GameObject.SetActive(false);
        currentSkill = "";
    }

    void ActiveDrone()
    {
        if (myDrone == null || setUpBridge == null) return;
        var column = Rng.Range(0, 100) < 50 ? setUpBridge.Bridge1 : setUpBridge.Bridge2;
        if (column != null) myDrone.Active(column);
    }

    void OpenPortal()
    {
        if (portal == null || player == null) return;
        portal.Active();
        if (portal.inPortal != null) portal.inPortal.Transform.Position = player.Transform.Position + player.Transform.Forward + Vector3.UnitY;
        player.RunToTeleport(portal);
    }

    /// <summary>The win goes to the hub, once; the next bridge is a row longer until the stage is built again.</summary>
    public void OnComplete()
    {
        if (resultSent) return;
        resultSent = true;
        isDefeat = false;
        UiControler.Instance?.UIIngame?.SetActive(false);
        CountPlay();
        var rows = setUpBridge?.glassCount ?? SetUpBridge.DefaultCount;
        HubLink.CompleteGame();
        if (setUpBridge != null) setUpBridge.glassCount = rows + 1;
    }

    /// <summary>The loss goes to the hub, once, unless the runner has won.</summary>
    public void OnLose()
    {
        if (player is { isWin: true } || resultSent) return;
        resultSent = true;
        UiControler.Instance?.UIIngame?.SetActive(false);
        HubLink.LoseGame(loseReason);
        CountPlay();
    }

    void CountPlay()
    {
        if (luckySpin != null) luckySpin.PlayCount += 1;
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh bridge.</summary>
    public void OnButtonRestartGame() => HubLink.Retry(reStartGame);

    void reStartGame()
    {
        isDefeat = false;
        resultSent = false;
        loseReason = "";
        if (part != null) Destroy(part);
        BuildPart();
        UIMenu?.SetActive(true);
        UiControler.Instance?.UIIngame?.SetActive(true);
        HubLink.StartBoards(mainCam);
    }
}
