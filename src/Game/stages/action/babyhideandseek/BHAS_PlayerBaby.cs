using Engine;

namespace BHAS;

/// <summary>
/// The baby's reach: a grown-up coming within it makes the baby strike with its hand, turned to face it, and one
/// still within reach when a strike is over is struck again.
/// </summary>
public sealed class BHAS_PlayerBaby : Behaviour
{
    public const string AttackState = "Baby_Hand_Attack";
    public const float SoundAfter = 0.3f;

    /// <summary>Seconds a strike lasts (the strike's clip).</summary>
    public const float StrikeSeconds = 0.5f;

    public Animator? anim;

    /// <summary>The baby's figure, which faces the grown-up it strikes.</summary>
    public Transform? figure;

    BHAS_EnemyAI? struck;
    float strikeLeft;

    protected override void OnTriggerEnter(Collider other) => Strike(other);

    // A grown-up pressed against the baby stays within reach without coming in again.
    protected override void OnTriggerStay(Collider other)
    {
        if (strikeLeft <= 0f) Strike(other);
    }

    protected override void Update()
    {
        if (strikeLeft > 0f) strikeLeft -= Time.DeltaTime;
    }

    // The view turns the figure every frame; while it strikes, the figure faces the grown-up, so that the hand swings
    // at one beside or behind the baby as well as at one in front.
    protected override void LateUpdate()
    {
        if (strikeLeft <= 0f || figure == null || struck == null || struck.isDeath) return;
        var way = struck.Transform.Position - figure.Position;
        way.Y = 0f;
        if (way.LengthSquared() > 1e-6f) figure.WorldRotation = Rotation.LookRotation(way, Vector3.UnitY);
    }

    void Strike(Collider other)
    {
        if (!other.GameObject.CompareTag(BHAS_EnemyAI.EnemyTag) || BHAS_GameController.Instance?.state != BHAS_State.INGAME) return;
        var enemy = other.GetComponent<BHAS_EnemyAI>();
        if (enemy == null || enemy.isDeath) return;
        struck = enemy;
        strikeLeft = StrikeSeconds;
        anim?.CrossFade(AttackState, 0f);
        Invoke(nameof(DelaySoundAttack), SoundAfter);
    }

    void DelaySoundAttack()
    {
        var sounds = BHAS_GameController.Instance?.soundManager;
        sounds?.playSoundFx(sounds.effKill);
    }
}
