using Engine;

namespace Orvan;

/// <summary>The dinosaur's charge hit box: hurts the player at every touch; running into the ground or a wall stuns the boss.</summary>
public sealed class ChargeCollider : Behaviour
{
    public EnemyController? enemyController;
    public EnemyAction? stunAction;

    protected override void OnTriggerEnter(Collider other)
    {
        if (enemyController == null) return;
        if (other.GameObject.GetComponent<PlayerManager>() is { } player) player.TakeDamage(enemyController.damage, Vector3.Zero);
        if (other.GameObject.Layer != BattleLayers.Ground) return;
        enemyController.recoveryTime = 0f;
        enemyController.currentAction = stunAction;
        enemyController.isInteracting = false;
        GameObject.SetActive(false);
    }
}
