using System.Collections;
using Engine;

namespace BR;

/// <summary>
/// The bank robbery: the player and two computer robbers each take a truck, then race for the clock to carry the
/// bank's money across the road to it. The countdown begins with the stage, under the hint on how to play. The player
/// wins when the player's row heads the scoreboard as time runs out.
/// </summary>
public sealed class BRGameController : Behaviour
{
    public const string TruckTag = "Truck", OtherTruckTag = "Untagged";
    public const float FireworksAfter = 1.5f, CompleteAfter = 1.5f, LoseAfter = 1f;
    const float danceFade = 0.1f, winTurnSeconds = 0.5f;
    static readonly Vector3 winFacing = new(0f, 180f, 0f);
    static readonly StageAmbient ambient = new(AmbientMode.Trilight, new Color(0.62f, 0.66f, 0.75f), new Color(0.48f, 0.46f, 0.44f), new Color(0.3f, 0.28f, 0.26f));

    /// <summary>The latest created stage; null when there is none.</summary>
    public static BRGameController? Instance => World.Registered<BRGameController>();

    public BRMapController? mapCtrl;
    public BRAudioManager? audioManager;
    public BREnemyAI[] enemys = [];
    public BankManager[] bankManager = [];
    public BRUIController? uiController;
    public BRCameraFollow? cameraFollow;
    public int playerStart;
    public BRCharacterController? player;
    public Vector3[] tableMoneys = [];
    public bool[] checkMoneyInTable = [];
    public int timeGame = 45;
    public int timeStart = 3;
    public bool isStart;
    public bool isGameOver;

    StageAmbient ambientBefore;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        ambientBefore = StageAmbient.Current;
        ambient.Apply();
        isGameOver = false;
        isStart = false;
        checkMoneyInTable = new bool[tableMoneys.Length];
        if (mapCtrl != null) AssignTrucks(mapCtrl);
        foreach (var robber in enemys) robber.Initialize(this);
        player?.Initialize(this);
        foreach (var spot in bankManager) spot.Initialize(this);
        uiController?.Initialize();
        mapCtrl?.Initialize(this);
        cameraFollow?.Initialize(this);
    }

    protected override void OnDestroy() => ambientBefore.Apply();

    /// <summary>A random truck is the player's; the robbers take the others in order. Only the player's truck takes deposits by touch.</summary>
    void AssignTrucks(BRMapController map)
    {
        playerStart = Rng.Range(0, map.robberyCars.Length);
        var robber = 0;
        for (var j = 0; j < map.robberyCars.Length; j++)
        {
            var mine = j == playerStart;
            map.robberyCars[j].Tag = mine ? TruckTag : OtherTruckTag;
            map.arrows[j].SetActive(mine);
            if (mine)
            {
                if (player != null) player.startPos = map.startPoss[j].Position;
            }
            else if (robber < enemys.Length)
            {
                enemys[robber].startPos = map.startPoss[j].Position;
                enemys[robber].Transform.Position = enemys[robber].startPos;
                robber++;
            }
        }
        if (player != null) player.Transform.Position = player.startPos;
    }

    public void OnFinishGame()
    {
        if (isGameOver) return;
        isGameOver = true;
        var won = player != null && uiController?.scoreBoard?.Leader?.id == player.id;
        if (won)
        {
            audioManager?.PlaySound(BRAudioManager.Won);
            cameraFollow?.EndCamera();
            player!.moneyController?.moneyBag?.SetActive(false);
            player.animator?.CrossFadeInFixedTime("Dance", danceFade);
            player.Transform.RotateTo(winFacing, winTurnSeconds);
        }
        else audioManager?.PlaySound(BRAudioManager.Lost);
        StartCoroutine(End(won));
    }

    IEnumerator End(bool won)
    {
        if (!won)
        {
            LossBeat.Of(this).Begin(LoseReasons.NotEnoughLoot, false, LoseAfter);
            yield break;
        }
        yield return new WaitForSeconds(FireworksAfter);
        HubLink.ShowFireworks();
        yield return new WaitForSeconds(CompleteAfter);
        HubLink.CompleteGame();
    }
}
