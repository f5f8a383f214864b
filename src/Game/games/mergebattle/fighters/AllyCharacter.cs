using Engine;

namespace QVT;

/// <summary>An ally: grows with its level, glows when it could merge, and reports its hits and its fall to the battle.</summary>
public sealed class AllyCharacter : AICharacter
{
    /// <summary>Level 7 is twice the size of the template at level 0.</summary>
    const float growthPerLevel = 1f / 7f;

    public Transform? root;

    /// <summary>0 the merge hint, 1 and 2 the bursts of a merge or an arrival.</summary>
    public ParticleSystem[] mergeEffects = [];

    public override void Initialize()
    {
        base.Initialize();
        Transform.LocalScale += new Vector3(level * growthPerLevel);
    }

    public override AICharacter[] GetTargets() => battleController?.enemyCrowd.ToArray() ?? [];

    public override void OnTakeDamage(DamageInfo info)
    {
        if (!isActive) return;
        base.OnTakeDamage(info);
        battleController?.OnAllyTakeDamage(info);
    }

    public override void Die(bool deactiveCharacter)
    {
        if (!isActive) return;
        base.Die(deactiveCharacter);
        battleController?.OnAllyDie(this);
    }

    public override void Celebration()
    {
        base.Celebration();
        animatorHandle?.PlayAnimation("Victory", 0.1f, 0, true);
    }

    public void PlayMergeEffect(int index)
    {
        if (index < mergeEffects.Length && !mergeEffects[index].IsPlaying) mergeEffects[index].Play();
    }

    public void StopMergeEffect(int index)
    {
        if (index < mergeEffects.Length && mergeEffects[index].IsPlaying) mergeEffects[index].Stop();
    }
}
