using System.Collections;
using Engine;

namespace Bridge;

/// <summary>
/// One glass pane of a row: safe or fragile, green while flashing, shattered into falling shards when a jumper lands
/// on a fragile one or the bridge breaks up at the end.
/// </summary>
public sealed class Glass : Behaviour
{
    public const int Fragile = 0, Safe = 1, Broken = 3;

    /// <summary>The row, from 0.</summary>
    public int id;

    /// <summary>0 fragile, 1 safe, 3 broken under a jumper.</summary>
    public int status;

    /// <summary>A jumper stands on this pane.</summary>
    public bool isBlock;

    public MeshRenderer? ThisGlass;
    public Color ColorBase;
    public Color ColorFlicker = new(0f, 1f, 0f, 1f);

    /// <summary>The parent of the shard bodies.</summary>
    public GameObject? BrokenGlass;

    /// <summary>[0] the intact pane, [1] its shards.</summary>
    public GameObject?[] OnGlass = new GameObject?[2];

    public ParticleSystem? Fx;
    public GameObject? Left, Right;

    /// <summary>The pane's collider: what taps hit and jumpers land in.</summary>
    public Collider? area;

    /// <summary>A shard's throw (m/s): sideways and forward drawn as whole numbers from the ranges, always down.</summary>
    public int shardMinX = -10, shardMaxX = 9, shardMinZ = -5, shardMaxZ = 4;
    public float shardDrop = -8f;
    public float shardSpin = 10f;

    /// <summary>Seconds the shards fall before they are put away.</summary>
    public float shardSeconds = 3f;

    /// <summary>Seconds a tap's answer shows on a pane.</summary>
    public float answerSeconds = 0.35f;

    /// <summary>How far a refused pane shakes (m).</summary>
    public float refuseShake = 0.06f;

    readonly List<Collider> standing = new();

    /// <summary>Flashes of the path now showing this pane green.</summary>
    int flashing;

    /// <summary>The pane has shattered (by a jumper, the drone or the end of the play).</summary>
    public bool IsShattered { get; private set; }

    protected override void Start()
    {
        if (ThisGlass != null) ColorBase = ThisGlass.Material.Color;
        OnGlass[0]?.SetActive(true);
        OnGlass[1]?.SetActive(false);
    }

    /// <summary>Turns green for <paramref name="time"/> seconds; back to its colour after, unless asked not to or the path is shown for good.</summary>
    public void OnFlicker(float time, bool autoRs) => StartCoroutine(IEFlicker(time, autoRs));

    IEnumerator IEFlicker(float time, bool autoRs)
    {
        flashing++;
        Flicker(ColorFlicker);
        yield return new WaitForSeconds(time);
        // The last row's own flash ends as the whole path's begins: the pane stays green for the whole path.
        if (--flashing == 0 && autoRs && GlassBridge.Instance is not { isFlickerAll: true }) Flicker(ColorBase);
    }

    /// <summary>A tap's answer: the pane blinks in a colour, and shakes when the tap on it was refused.</summary>
    public void Answer(Color color, bool refused)
    {
        if (IsShattered) return;
        StartCoroutine(IEAnswer(color));
        if (refused && OnGlass[0] is { } intact) intact.Transform.ShakePosition(answerSeconds, new Vector3(refuseShake, 0f, refuseShake), 20);
    }

    IEnumerator IEAnswer(Color color)
    {
        Flicker(color);
        yield return new WaitForSeconds(answerSeconds);
        // Back to green only while the path shows, so an answer never leaves a safe pane marked.
        Flicker(flashing > 0 || GlassBridge.Instance is { isFlickerAll: true } && status == Safe ? ColorFlicker : ColorBase);
    }

    public void Flicker(Color color)
    {
        if (ThisGlass != null) ThisGlass.Material.Color = color;
    }

    /// <summary>Shatters the pane after <paramref name="delay"/> seconds, with its burst.</summary>
    public void OnVictory(float delay) => StartCoroutine(GlassVictory(delay));

    IEnumerator GlassVictory(float delay)
    {
        yield return new WaitForSeconds(delay);
        DestroyGlass();
        Fx?.Play();
    }

    /// <summary>The pane shatters: the shards fly and fall, and nothing can stand on it or tap it any more.</summary>
    public void DestroyGlass()
    {
        // A pane breaks once: a second break would sound and throw shards that are already gone.
        if (IsShattered) return;
        IsShattered = true;
        HubLink.PlaySound("Glass" + Rng.Range(1, 3));
        HubLink.Vibrate();
        OnGlass[0]?.SetActive(false);
        OnGlass[1]?.SetActive(true);
        if (area != null) area.Enabled = false;
        // Whoever stands on the pane goes down with it.
        foreach (var jumper in standing) Drop(jumper);
        standing.Clear();
        if (BrokenGlass == null) return;
        for (var i = 0; i < BrokenGlass.Transform.ChildCount; i++)
        {
            var shard = BrokenGlass.Transform.GetChild(i);
            var body = shard.GetComponent<Rigidbody>();
            if (body == null) continue;
            body.IsKinematic = false;
            body.Velocity = new Vector3(Rng.Range(shardMinX, shardMaxX + 1), shardDrop, Rng.Range(shardMinZ, shardMaxZ + 1));
            body.AddTorque(shard.Up * shardSpin);
        }
        StartCoroutine(PutShardsAway());
    }

    IEnumerator PutShardsAway()
    {
        yield return new WaitForSeconds(shardSeconds);
        BrokenGlass?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != BridgeLayers.JumperTag) return;
        if (status != Fragile)
        {
            isBlock = true;
            if (!IsShattered && !standing.Contains(other)) standing.Add(other);
            return;
        }
        DestroyGlass();
        Drop(other);
        isBlock = true;
        status = Broken;
    }

    protected override void OnTriggerExit(Collider other) => standing.Remove(other);

    static void Drop(Collider jumper)
    {
        if (jumper.GetComponent<PlayerManager>() is { } player) player.FallThrough();
        else if (jumper.GetComponent<BotMoving>() is { } bot) bot.FallThrough();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (status != Fragile && other.GameObject.Tag == BridgeLayers.JumperTag) isBlock = true;
    }
}
