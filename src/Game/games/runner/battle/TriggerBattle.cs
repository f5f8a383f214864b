using Engine;

namespace Orvan;

/// <summary>The arena's entrance: the running player who crosses it starts the battle, once.</summary>
public sealed class TriggerBattle : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null || GameManager.Instance?.gameStates != GAMESTATES.INGAME) return;
        GameObject.GetComponentInParent<EndGameBattle>()?.PrepareBattle();
        if (GameObject.GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
