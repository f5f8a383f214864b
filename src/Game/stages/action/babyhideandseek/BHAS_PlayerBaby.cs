using Engine;

namespace BHAS;

/// <summary>The baby's reach: a grown-up coming within it makes the baby strike with its hand.</summary>
public sealed class BHAS_PlayerBaby : Behaviour
{
    public const string AttackState = "Baby_Hand_Attack";
    public const float SoundAfter = 0.3f;

    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(BHAS_EnemyAI.EnemyTag) || BHAS_GameController.Instance?.state != BHAS_State.INGAME) return;
        var enemy = other.GetComponent<BHAS_EnemyAI>();
        if (enemy == null || enemy.isDeath) return;
        anim?.CrossFade(AttackState, 0f);
        Invoke(nameof(DelaySoundAttack), SoundAfter);
    }

    void DelaySoundAttack()
    {
        var sounds = BHAS_GameController.Instance?.soundManager;
        sounds?.playSoundFx(sounds.effKill);
    }
}
