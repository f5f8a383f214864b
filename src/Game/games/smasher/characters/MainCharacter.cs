using Engine;

namespace tolvex.smasher;

/// <summary>The player's controller on a pooled character: steering, striking on release, the attack lock and the victory pose.</summary>
public sealed class MainCharacter : Behaviour
{
    /// <summary>Seconds after a strike before the next one is allowed.</summary>
    public const float AttackLock = 0.2f;

    public BaseCharacter? baseChar;
    public float delayTimeAttack;

    protected override void Awake() => baseChar = GetComponent<BaseCharacter>();

    protected override void Start() => InitMain();

    public void InitMain()
    {
        if (baseChar == null) return;
        baseChar.InitChar();
        baseChar.setMainChar(this);
        resetItem();
        if (baseChar.posCamFirst != null) CameraCtrl.Instance?.setMoveFirst(baseChar.posCamFirst);
    }

    /// <summary>The player's look: a random skin (with its costume, if it has one), hat and pet of those it owns.</summary>
    public void resetItem()
    {
        if (baseChar == null) return;
        var skin = SkinTextureManager.Instance?.getRandSkinPlayerUnlock();
        baseChar.changeTexture(skin?.textureSkin);
        if (skin?.skinTemplate != null) baseChar.setItemSkin(skin);
        else baseChar.clearSkin();
        baseChar.clearHat();
        baseChar.setItemHat(HatManager.Instance?.getRandHatUnlock());
        if (PetManager.Instance is not { } pets || pets.getRandPetUnlock() == null) return;
        var pet = pets.getRandPetUnlock();
        baseChar.setItemPet(pet?.getFreePet(StageLayers.Named(Constant.layerPet)));
    }

    public void StartPlay()
    {
        if (baseChar == null) return;
        baseChar.changeName("Player");
        baseChar.StartPlay();
        baseChar.hideName();
    }

    public void Attack()
    {
        if (baseChar == null || baseChar.IsAttacking || baseChar.IsActionAttackRunning || delayTimeAttack > 0f) return;
        baseChar.setAttack();
    }

    /// <summary>Steers along a signed angle in degrees, 0 along +X and 90 along +Z.</summary>
    public void touchMove(float angle) => baseChar?.setMove(-angle);

    /// <summary>Letting go of the stick stops and strikes.</summary>
    public void touchEnd()
    {
        baseChar?.stopMove();
        Attack();
    }

    public void delayAttack()
    {
        delayTimeAttack = AttackLock;
        CancelInvoke(nameof(resetDelayAtk));
        Invoke(nameof(resetDelayAtk), AttackLock);
    }

    public void resetDelayAtk() => delayTimeAttack = 0f;

    /// <summary>Turns to the camera and celebrates, with the victory effect over the head.</summary>
    public void Victory(Transform? effWin)
    {
        if (baseChar == null) return;
        if (Camera.Main is { } camera)
        {
            var d = camera.Transform.Position - Transform.Position;
            baseChar.setAngle(-ArenaMath.AngleOf(d.X, d.Z));
        }
        baseChar.stopMove();
        baseChar.onWin();
        baseChar.hideName();
        if (effWin == null) return;
        effWin.SetParent(Transform, false);
        effWin.LocalPosition = new Vector3(0f, 3.5f, 0f);
        effWin.WorldRotation = Quaternion.Identity;
        effWin.LocalScale = new Vector3(0.5f);
        effWin.GameObject.SetActive(true);
    }
}
