/*
 * Throws a pooled coin out of a crate and pays the player one gold for touching it first. init
 * clears what the last use left behind and starts the jump and the spin; OnTriggerEnter ends both
 * through the inherited BeEat, whose shrink returns the coin to the pool.
 */
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>A coin that jumps out of a crate and spins; whoever touches it takes it, but only the player earns its gold.</summary>
public sealed class ItemCoin : MapPickup
{
    public void init(Transform? transfParent, Vector3 posBegin, float angleMove)
    {
        var flow = GameplayCtrl.Instance;
        flow?.listCoin.Add(this);
        Tweens.Kill(Transform, true);
        isBeEat = false;
        var land = flow?.mMapGame?.LandInitCharacter;
        Transform.SetParent(land, true);
        Transform.LocalScale = Vector3.One;
        var y = land?.Position.Y ?? 0f;
        Transform.Position = new Vector3(posBegin.X, y, posBegin.Z);
        // The sign is turned so that a positive angle leads toward negative Z: 90 degrees lands
        // the coin 2.5 units that way with X unchanged.
        var a = -angleMove * Mathf.Deg2Rad;
        Transform.JumpTo(new Vector3(posBegin.X + 2.5f * MathF.Cos(a), y, posBegin.Z + 2.5f * MathF.Sin(a)), 5f, 1, 1f).SetEase(Ease.Linear).SetTarget(Transform);
        Spin();
    }

    void Spin()
    {
        if (isBeEat) return;
        Transform.RotateLocalBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Spin);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != StageLayers.Named(Constant.layerPlayer) || other.GameObject.GetComponent<BaseCharacter>() is not { IsDead: false } c) return;
        // BeEat comes first, so a bot's touch also uses up the coin and a second touch during the
        // shrink pays nothing.
        if (!BeEat() || !c.IsMainPlayer) return;
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effMainGetCoin);
        PlayerPrefsSmasher.AddGold(1);
        GameplayCtrl.Instance?.mainScreen?.UpdateUI();
    }
}
