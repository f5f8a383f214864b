/*
 * Holds the references that make up one upgrade button and runs its marker's endless bob from
 * Start until the button is destroyed.
 */
using Engine;

namespace Orvan;

/// <summary>One of the menu's two upgrade buttons; its marker bobs while an upgrade is on offer.</summary>
public sealed class UpgradeButton : Behaviour
{
    const float bobHeight = 20f;
    const float bobSeconds = 1f;

    public ButtonController? button;
    public GameObject? notifUpgrade;
    public GameObject? disableBtn;
    public Sprite? iconStatEnable;
    public Sprite? iconStatDisable;
    public Image? iconStat;
    public Image? iconCoin;
    public Image? iconUp;
    public Text? level;
    public Text? price;
    public ParticleSystem? upgradeFX;

    Tween? bob;

    protected override void Start()
    {
        if (notifUpgrade == null) return;
        var t = notifUpgrade.Transform;
        // The target is absolute, so the resting height is read first: a marker at 100 swings
        // between 100 and 120.
        bob = t.MoveLocalYTo(t.LocalPosition.Y + bobHeight, bobSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => bob?.Kill();
}
