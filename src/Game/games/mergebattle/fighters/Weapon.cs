using Engine;

namespace QVT;

/// <summary>What a fighter strikes with: its moves, and what a strike does to the target.</summary>
public abstract class Weapon : Behaviour
{
    /// <summary>World units within which the main character's punches land; the AI fighters use their stats instead.</summary>
    public float attackRange;

    public MoveSetInfo[] moveSets = [];

    public abstract void TriggerSkill(Controller controller, Controller? target);

    /// <summary>The pool "MergeEffects" the strikes' shots and sparks come from and go back to, made on first use.</summary>
    public static ObjectPool Effects => ObjectPool.Find(EffectsPool) ?? ObjectPool.Create(EffectsPool);

    public const string EffectsPool = "MergeEffects";
}
