namespace Engine;

/// <summary>Advances the enabled animation players once per frame on game time, after the late-frame calls.</summary>
public sealed class LegacyAnimationSystem : EngineSystem
{
    readonly List<Animation> players = new();
    // The players as the frame's step found them: a step can add or remove one.
    readonly List<Animation> stepping = new();

    public override int Order => 100;

    internal void Add(Animation a)
    {
        if (!players.Contains(a)) players.Add(a);
    }

    internal void Remove(Animation a) => players.Remove(a);

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        stepping.AddRange(players);
        foreach (var a in stepping)
        {
            if (!a.IsActiveAndEnabled) continue;
            try { a.Step(dt); }
            catch (Exception e) { Debug.LogException(e); }
        }
        stepping.Clear();
    }

    // Every object destroyed comes through here: no closure is made for it.
    protected internal override void ObjectDestroyed(GameObject go)
    {
        for (var i = players.Count - 1; i >= 0; i--)
            if (players[i].GameObject == go) players.RemoveAt(i);
    }
}
