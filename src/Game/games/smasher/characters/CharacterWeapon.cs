/*
 * Borrows copies of a weapon from its WeaponItem, hangs them on the body's attachment points and
 * gives them back in clearWeapon. Init or SetDemo comes before setWeapon, which needs the owner to
 * prepare bombs and the preview to choose the layer. During a blow BaseCharacter calls throwBomb
 * for a Kestrom and runFxWhenAtk for other jobs. A Captain's effect leaves the weapon while it
 * plays, so resetFx has to bring it back before the copies are returned.
 */
using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>Hangs a job's weapon on the body, one copy in the hand and one on the back, and plays the weapon's strike effect.</summary>
public sealed class CharacterWeapon : Behaviour
{
    public Transform? handCaptain;
    public Transform? backCaptain;
    public Transform? handSword;
    public Transform? backSword;
    public Transform? handGunner;
    public Transform? backGunner;
    public Transform? handHunter;
    public Transform? backHunter;
    public Transform? handAssasin;
    public Transform? backAssasin;
    public Transform? handLeftClawer;
    public Transform? handRightClawer;
    public Transform? handBomb;
    public WeaponItem? mWeapon;
    /// <summary>
    /// Copies on loan, in the order they were hung; throwBomb picks each bomb's direction from its
    /// index.
    /// </summary>
    public List<GameObject> listWeaponUsed = new();
    public BaseCharacter? baseChar;
    /// <summary>
    /// Set only for Captain, Gunner and Hunter; while it is null, runFxWhenAtk and resetFx do
    /// nothing.
    /// </summary>
    public GameObject? mWeaponInHand;
    public Vector3 posFxInWeapon;
    public ParticleSystem? fxWeapon;

    const int bombsPerThrow = 3;

    /// <summary>How much larger than its striker a Captain's ground effect is drawn.</summary>
    const float captainFxScale = 2f;

    public DemoCharacter? demoChar;

    public void Init(BaseCharacter b) => baseChar = b;

    /// <summary>The shop's preview holds the weapon: its copies go on the preview's layer.</summary>
    public void SetDemo(DemoCharacter demo) => demoChar = demo;

    /// <summary>
    /// Copies are appended to the list and later returned through mWeapon, so clear the previous
    /// weapon before setting another.
    /// </summary>
    public void setWeapon(WeaponItem weapon)
    {
        mWeapon = weapon;
        var (first, second) = weapon.typeWeapon switch
        {
            Type_Job.Assasin => (handAssasin, backAssasin),
            Type_Job.Clawer => (handLeftClawer, handRightClawer),
            Type_Job.Swordman => (handSword, backSword),
            Type_Job.Captain => (handCaptain, backCaptain),
            Type_Job.Gunner => (handGunner, backGunner),
            Type_Job.Hunter => (handHunter, backHunter),
            _ => (null, null),
        };
        if (weapon.typeWeapon == Type_Job.Kestrom && handBomb != null)
        {
            // The bombs start inactive, all at the hand.
            for (var i = 0; i < bombsPerThrow; i++) addWeaponToTrans(handBomb, Vector3.Zero, Vector3.Zero, false);
            mWeaponInHand = null;
            fxWeapon = null;
            initBomb();
            return;
        }
        if (first == null || second == null) return;
        var inHand = addWeaponToTrans(first, weapon.rotInHand, Vector3.Zero, true);
        addWeaponToTrans(second, weapon.rotInBack, weapon.posInBack, true);
        mWeaponInHand = weapon.typeWeapon is Type_Job.Captain or Type_Job.Gunner or Type_Job.Hunter ? inHand : null;
        fxWeapon = null;
        if (mWeaponInHand == null) return;
        // Only direct children are searched, and if several carry a particle system the last one
        // wins.
        foreach (var child in mWeaponInHand.Transform.Children)
            if (child.GameObject.GetComponent<ParticleSystem>() is { } ps) fxWeapon = ps;
    }

    public GameObject? addWeaponToTrans(Transform transParent, Vector3 rot, Vector3 pos, bool isActive)
    {
        // Layer 0 is used in play, the preview layer once SetDemo has been called. With no copy
        // available nothing is added to the list.
        var copy = mWeapon?.getFreeWeapon(demoChar != null ? StageLayers.Named(Constant.layerPreview) : 0);
        if (copy == null) return null;
        copy.Transform.SetParent(transParent, false);
        copy.Transform.LocalPosition = pos;
        copy.Transform.LocalEulerAngles = rot;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(isActive);
        listWeaponUsed.Add(copy);
        return copy;
    }

    public Transform? getHandBomb() => handBomb;

    public void initBomb()
    {
        if (baseChar == null) return;
        // Copies without a WeaponBomb are skipped.
        foreach (var copy in listWeaponUsed) copy.GetComponent<WeaponBomb>()?.initBomb(baseChar, handBomb);
    }

    /// <summary>
    /// Attack calls this at the start of a Kestrom's blow, before DamageInRange reaches throwBomb,
    /// so the same copies serve every throw; BeDamage calls it on death.
    /// </summary>
    public void reAddBomb()
    {
        foreach (var copy in listWeaponUsed) copy.GetComponent<WeaponBomb>()?.reAddBombToChar();
    }

    /// <summary>A fan of three: one short throw straight ahead and two long ones to the sides.</summary>
    public void throwBomb()
    {
        for (var i = 0; i < bombsPerThrow && i < listWeaponUsed.Count; i++)
        {
            if (listWeaponUsed[i].GetComponent<WeaponBomb>() is not { } bomb) return;
            // The hand has moved since the bombs were hung, so each one starts from where the hand
            // is now.
            if (handBomb != null) bomb.Transform.Position = handBomb.Position;
            if (i == 0) bomb.ThrowAhead();
            else if (i == 1) bomb.ThrowLeft();
            else bomb.ThrowRight();
        }
    }

    public void clearWeapon()
    {
        if (mWeapon == null || listWeaponUsed.Count == 0) return;
        // Must run first: it needs fxWeapon and mWeaponInHand, and an effect still lying in the
        // arena would otherwise be missing from the copy handed back.
        resetFx();
        foreach (var copy in listWeaponUsed) mWeapon.freeWeapon(copy);
        listWeaponUsed.Clear();
        mWeapon = null;
        mWeaponInHand = null;
        fxWeapon = null;
    }

    /// <summary>Restarts the weapon's effect; a Captain's smash is left on the ground where it struck until it fades.</summary>
    public void runFxWhenAtk()
    {
        if (mWeaponInHand == null || fxWeapon == null) return;
        var fx = fxWeapon.GameObject;
        // Switching off and on again restarts an effect that is still active from the previous
        // blow.
        if (fx.ActiveSelf) fx.SetActive(false);
        fx.SetActive(true);
        fxWeapon.Play();
        if (mWeapon?.typeWeapon != Type_Job.Captain || baseChar == null) return;
        // Read before SetParent changes it; resetFx writes it back.
        posFxInWeapon = fx.Transform.LocalPosition;
        var body = baseChar.Transform;
        var at = fx.Transform.Position;
        fx.Transform.SetParent(body.Parent, true);
        // Grows with the striker: at body scale 1.5 the effect is drawn at 3.
        fx.Transform.LocalScale = new Vector3(captainFxScale * body.LocalScale.X);
        // Keeps the spot under the weapon but drops to the height of the body's origin.
        fx.Transform.Position = new Vector3(at.X, body.Position.Y, at.Z);
        fx.Transform.WorldRotation = Rotation.Euler(new Vector3(90f, 0f, 0f));
        StartCoroutine(hideFxOutside());
    }

    IEnumerator hideFxOutside()
    {
        // Waits frame by frame until the particles stop; the null test ends the wait if
        // clearWeapon drops the effect meanwhile.
        if (fxWeapon == null || fxWeapon.IsStopped) yield break;
        while (fxWeapon != null && !fxWeapon.IsStopped) yield return new WaitForEndOfFrame();
        resetFx();
    }

    public void resetFx()
    {
        if (fxWeapon == null || mWeaponInHand == null) return;
        var fx = fxWeapon.Transform;
        fx.SetParent(mWeaponInHand.Transform, false);
        fx.LocalScale = new Vector3(1.5f);
        fx.LocalPosition = posFxInWeapon;
        fx.GameObject.SetActive(false);
    }

    /// <summary>
    /// A Captain's effect may hang under the body's parent, where disabling the body does not hide
    /// it, so it is brought back as well as switched off.
    /// </summary>
    protected override void OnDisable()
    {
        if (mWeapon == null) return;
        if (mWeapon.typeWeapon == Type_Job.Captain) resetFx();
        else fxWeapon?.GameObject.SetActive(false);
    }
}
