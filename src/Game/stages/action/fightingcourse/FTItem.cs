using Engine;

namespace FT;

/// <summary>A pickup on the course: a positive value heals, a negative one hurts and trips the runner. It works once.</summary>
public sealed class FTItem : Behaviour
{
    public int healthPoint = 10;
    public GameObject? renderObj;

    /// <summary>A hazard that stands still rather than spinning like a pickup.</summary>
    public bool isObstance;

    protected override void Start()
    {
        if (!isObstance && renderObj != null) renderObj.Transform.RotateLocalBy(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() is not { } player) return;
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        renderObj?.SetActive(false);
        if (healthPoint < 0 && FightingGame.Instance is { gameState: 1 } && !player.isHanging)
            player.animatorHandle?.PlayAnimation("Stumble", 0.1f, 1, true);
        player.AddHealth(healthPoint);
    }
}
