using Engine;

namespace Orvan;

/// <summary>Plays the enemy's actions in cycles of three different ones, walking up to each before it acts.</summary>
public sealed class CombatStanceState : State
{
    readonly List<int> lastNum = new();

    public override State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a)
    {
        if (e.isInteracting)
        {
            e.SetMoveAmount(0f);
            if (e.agent is { Enabled: true }) e.StopAgent();
            return this;
        }
        if (e.enemyActions.Length == 0) return this;
        if (e.currentAction == null)
        {
            if (HubLink.BossLevel > e.enemyActions.Length) HubLink.BossLevel = e.enemyActions.Length;
            e.currentAction = e.enemyActions[RanNumber(0, e.enemyActions.Length)];
        }
        e.currentAction.Action(e);
        return this;
    }

    /// <summary>A uniform draw in [min, max); with three or more values, none repeats within a cycle of three.</summary>
    public int RanNumber(int min, int max)
    {
        if (lastNum.Count > 2) lastNum.Clear();
        var n = Rng.Range(min, max);
        if (max - min < 3) return n;
        while (lastNum.Contains(n)) n = Rng.Range(min, max);
        lastNum.Add(n);
        return n;
    }
}
