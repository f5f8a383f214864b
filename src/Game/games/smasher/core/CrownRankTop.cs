/*
 * Placing the crown on a player starts a two-second turn whose completion starts the next, for as
 * long as the object is active in the hierarchy.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>The crown over the leader's head; it moves to whoever leads and spins there.</summary>
public sealed class CrownRankTop : Behaviour
{
    public void addToPlayer(BaseCharacter player)
    {
        // Returning early for the same player keeps the running turn from snapping back to zero.
        if (Transform.Parent == player.Transform) return;
        Tweens.Kill(Transform, true);
        Transform.SetParent(player.Transform, false);
        if (player.posCrown != null)
        {
            Transform.LocalPosition = player.posCrown.LocalPosition;
            Transform.LocalScale = player.posCrown.LocalScale;
        }
        Spin();
    }

    void Spin()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.RotateLocalBy(new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() =>
        {
            if (GameObject.ActiveInHierarchy) Spin();
        });
    }

    public void hide()
    {
        Tweens.Kill(Transform);
        GameObject.SetActive(false);
        // Leaving the player lets a later addToPlayer for that same player pass its parent check.
        if (GameplayCtrl.Instance is { } flow) Transform.SetParent(flow.Transform, false);
    }
}
