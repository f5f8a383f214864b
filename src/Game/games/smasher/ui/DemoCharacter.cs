using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>The shop's preview character: wears the previewed skin (texture or costume), hat and pet, and swings the previewed weapon every few seconds.</summary>
public sealed class DemoCharacter : Behaviour
{
    /// <summary>Seconds to the first swing after a weapon is shown, and between swings.</summary>
    public const float FirstSwing = 1f, SwingEvery = 4f;

    public List<Renderer> renderChar = new();
    public AnimationCharacter? mAnimCtrl;
    public CharacterWeapon? mWeaponCtrl;
    public Transform? transfHat;
    public Transform? transfPet;
    public Transform? transfSkin;
    public PetItem? currPetItem;
    public PetController? petCtrl;
    public ItemHat? currHatItem;
    public GameObject? objHat;
    public WeaponItem? currWeaponItem;
    public SkinCharacterCtrl? currSkinCtrl;

    /// <summary>The figure's own parts, out of sight while a costume stands over them.</summary>
    public List<Renderer> renderBody = new();

    static int PreviewLayer => StageLayers.Named(Constant.layerPreview);

    protected override void Awake()
    {
        mAnimCtrl?.SetDemo(this);
        mWeaponCtrl?.SetDemo(this);
    }

    protected override void Start() => PlayAnimIdle(false);

    public void PlayAnimIdle(bool isStopAtk)
    {
        mAnimCtrl?.PlayAnim(Character_Anim.Idle);
        if (isStopAtk) CancelInvoke(nameof(Attack));
    }

    public void setTexture(Texture2D? texture)
    {
        foreach (var r in renderChar) r.Material.Texture = texture;
    }

    public void setItemHat(ItemHat hat)
    {
        if (hat == currHatItem) return;
        if (currHatItem != null && objHat != null) currHatItem.freeHat(objHat);
        currHatItem = hat;
        objHat = hat.getFreeHat(PreviewLayer);
        if (objHat == null) return;
        objHat.Transform.SetParent(transfHat, false);
        objHat.Transform.LocalPosition = Vector3.Zero;
        objHat.Transform.LocalScale = Vector3.One;
        objHat.Transform.LocalRotation = Quaternion.Identity;
    }

    public void setItemPet(PetItem pet)
    {
        if (pet == currPetItem) return;
        if (currPetItem != null && petCtrl != null) currPetItem.freePet(petCtrl);
        currPetItem = pet;
        petCtrl = pet.getFreePet(PreviewLayer);
        petCtrl?.InitPet(Transform, transfPet, true);
    }

    /// <summary>Dresses the preview in a costume: the one shown stays, another is given back first.</summary>
    public void setItemSkin(SkinPlayer skin)
    {
        if (currSkinCtrl != null && currSkinCtrl.parentSkinPlayer != skin) clearSkin();
        currSkinCtrl ??= skin.getFreeSkinCtrl(PreviewLayer);
        if (currSkinCtrl == null) return;
        currSkinCtrl.wearOn(transfSkin, mAnimCtrl, renderBody);
        StartCoroutine(ShowAgain());
    }

    /// <summary>Back to the plain figure.</summary>
    public void clearSkin()
    {
        if (currSkinCtrl == null) return;
        currSkinCtrl.takeOff(mAnimCtrl, renderBody);
        currSkinCtrl = null;
    }

    /// <summary>Shows the weapon and starts its swings again: the first after a second, then every four.</summary>
    public void setItemWeapon(WeaponItem weapon)
    {
        if (currWeaponItem != null)
        {
            mAnimCtrl?.GameObject.SetActive(false);
            StartCoroutine(ShowAgain());
            mWeaponCtrl?.clearWeapon();
        }
        currWeaponItem = weapon;
        mWeaponCtrl?.setWeapon(weapon);
        CancelInvoke(nameof(Attack));
        InvokeRepeating(nameof(Attack), FirstSwing, SwingEvery);
    }

    public void Attack()
    {
        if (currWeaponItem == null || mAnimCtrl == null) return;
        switch (currWeaponItem.typeWeapon)
        {
            case Type_Job.Assasin: mAnimCtrl.PlayAnim(Character_Anim.Hit_Assassin); break;
            case Type_Job.Clawer: mAnimCtrl.PlayAnim(Character_Anim.Hit_Clawer); break;
            case Type_Job.Swordman: mAnimCtrl.PlayAnim(Character_Anim.Hit_Swordman); break;
            case Type_Job.Captain: mAnimCtrl.PlayAnim(Character_Anim.Hit_Captain); break;
            case Type_Job.Gunner: mAnimCtrl.PlayAnim(Character_Anim.Hit_Gunner); break;
            case Type_Job.Hunter: mAnimCtrl.PlayAnim(Character_Anim.Hit_Hunter); break;
            case Type_Job.Kestrom:
                mAnimCtrl.PlayAnim(Character_Anim.Hit_Bomb);
                mWeaponCtrl?.reAddBomb();
                break;
        }
    }

    /// <summary>The strike's moment in the clip: the weapon's effect.</summary>
    public void Damage() => mWeaponCtrl?.runFxWhenAtk();

    /// <summary>The body (and its costume) come back at the end of the frame, in the idle, the swings going on.</summary>
    IEnumerator ShowAgain()
    {
        yield return new WaitForEndOfFrame();
        mAnimCtrl?.GameObject.SetActive(true);
        currSkinCtrl?.GameObject.SetActive(true);
        PlayAnimIdle(false);
    }
}
