using System.Collections;
using Engine;

namespace Bridge;

/// <summary>The eight bots on the start platform: spawned at free points, let go after the play button, and shot at the end when they never set foot on the bridge.</summary>
public sealed class BotController : Behaviour
{
    public const int DefaultBots = 8;
    const float shotDelay = 0.2f;
    const float shotVolume = 0.8f;
    const float scaleMin = 0.8f, scaleMax = 1f;

    /// <summary>Where the first bot stands, beside the runner at the platform's front (local m).</summary>
    static readonly Vector2 firstBotPlace = new(-0.6f, -1.6f);

    public static BotController? Instance => World.Registered<BotController>();

    public SetUpBridge? SetUpBridge;
    public Template? Bot;

    /// <summary>Spawn points on the start platform; each takes one bot.</summary>
    public List<Transform> posSpawn = new();

    /// <summary>The bots, in spawn order.</summary>
    public List<BotMoving> BotMovings = new();

    public float botCount;

    /// <summary>The execution has begun.</summary>
    public bool isDie;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        var rows = SetUpBridge?.glassCount ?? SetUpBridge.DefaultCount;
        botCount = rows > GlassBridgeLevels.MaxRows ? rows - 2 : DefaultBots;
        SpawnBot();
    }

    /// <summary>One bot per free spawn point, up to <see cref="botCount"/>: each point is drawn from those left, so the spawning ends when they run out.</summary>
    public void SpawnBot()
    {
        if (Bot == null) return;
        var free = new List<Transform>(posSpawn);
        for (var i = 0; i < botCount && free.Count > 0; i++)
        {
            var k = Rng.Range(0, free.Count);
            var point = free[k];
            free.RemoveAt(k);
            var bot = Bot.Instantiate(Transform).GetComponent<BotMoving>() ?? throw new InvalidOperationException("a bot template without a bot");
            bot.Transform.LocalScale = new Vector3(Rng.Range(scaleMin, scaleMax));
            bot.Transform.Position = point.Position;
            bot.SetUpBridge = SetUpBridge;
            bot.id = i;
            BotMovings.Add(bot);
        }
        if (BotMovings.Count == 0) return;
        var first = BotMovings[0].Transform;
        first.LocalPosition = new Vector3(firstBotPlace.X, first.LocalPosition.Y, firstBotPlace.Y);
    }

    /// <summary>Lets every living bot start its turns, unless the execution has begun.</summary>
    public void BotMove()
    {
        if (isDie) return;
        foreach (var bot in BotMovings) bot.RandomBotWay();
    }

    /// <summary>The bots' end, once: those still on the start platform are shot one after another.</summary>
    public void PlayEndGame()
    {
        if (isDie) return;
        isDie = true;
        StartCoroutine(BotDie());
    }

    IEnumerator BotDie()
    {
        for (var i = 0; i < BotMovings.Count; i++)
        {
            var bot = BotMovings[i];
            bot.isDie = true;
            if (!bot.GameObject.ActiveInHierarchy || bot.botMove) continue;
            yield return new WaitForSeconds(shotDelay);
            bot.Shot(i % 2 == 0);
            HubLink.PlaySound("gun_rifle_shot_04", shotVolume);
            yield return null;
        }
    }
}
