/*
 * Runs a rune from its drop back to the pool: init dresses it by kind, borrows a direction icon
 * and starts the bobbing, the spinning and a life timer. A living fighter's touch or the timer
 * ends it through BeEat, whose shrink finishes in freeObj; only the touch gives a power. During
 * play the controller keeps calling setDirectVsMain to aim the icon.
 */
using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>A rune on the ground: speed or a shield for whoever takes it; left alone it shrinks away after a while.</summary>
public sealed class ItemPower : MapPickup
{
    public GameObject? objShield;
    public GameObject? objSpeed;
    public Rune_Type typeRune;
    public IconDirectBot? directRune;

    const float hover = 0.8f;

    public void init(Rune_Type type, Vector3 posBegin)
    {
        typeRune = type;
        objShield?.SetActive(type == Rune_Type.Shield);
        objSpeed?.SetActive(type == Rune_Type.Speed);
        Tweens.Kill(Transform, true);
        isBeEat = false;
        var land = GameplayCtrl.Instance?.mMapGame?.LandInitCharacter;
        Transform.SetParent(land, true);
        Transform.LocalScale = Vector3.One;
        Transform.Position = new Vector3(posBegin.X, (land?.Position.Y ?? 0f) + hover, posBegin.Z);
        directRune = GameplayCtrl.Instance?.layoutPlay?.ParentBotDirect?.getDirectFree(type == Rune_Type.Shield ? 2 : 1);
        Bob();
        Spin();
        StopAllCoroutines();
        StartCoroutine(Life());
    }

    void Bob()
    {
        if (isBeEat) return;
        // A jump to its own position is a hop on the spot, 1 unit high over 3 seconds; its
        // completion starts the next one until the rune is taken.
        Transform.JumpTo(Transform.Position, 1f, 1, 3f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Bob);
    }

    void Spin()
    {
        if (isBeEat) return;
        Transform.RotateLocalBy(new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Spin);
    }

    IEnumerator Life()
    {
        yield return new WaitForSeconds(Constant.timeLifeRune);
        BeEat();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != StageLayers.Named(Constant.layerPlayer) || other.GameObject.GetComponent<BaseCharacter>() is not { IsDead: false } c) return;
        if (!BeEat()) return;
        if (typeRune == Rune_Type.Shield) c.handleItemProtect();
        else c.handleItemSpeed();
        if (c.IsMainPlayer && SmasherSoundManager.Instance is { } sound) sound.playSoundFxOneTimes(sound.effMainGetCoin);
    }

    /// <summary>Points the rune's icon from the player; shown only while the rune lies out of view.</summary>
    public bool setDirectVsMain(Vector3 posMainLocal)
    {
        if (directRune == null || !GameObject.ActiveInHierarchy) return false;
        var d = Transform.LocalPosition - posMainLocal;
        directRune.setDirection(ArenaMath.AngleOf(d.X, d.Z));
        var v = Camera.Main?.WorldToViewportPoint(Transform.Position) ?? Vector3.Zero;
        // Depth must be positive because a point behind the camera can still project into the 0 to
        // 1 range. Without a camera v is zero, which fails this test, so the icon shows.
        if (v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f)
        {
            directRune.hide();
            return false;
        }
        directRune.show();
        return true;
    }

    public override void freeObj()
    {
        // The icon is given back and the reference dropped before the rune is pooled, so a pooled
        // rune can't steer an icon that may point at something else by then.
        directRune?.free();
        directRune = null;
        StopAllCoroutines();
        base.freeObj();
    }
}
