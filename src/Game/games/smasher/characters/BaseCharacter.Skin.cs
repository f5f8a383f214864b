using System.Collections;
using Engine;

namespace tolvex.smasher;

public sealed partial class BaseCharacter
{
    public Transform? transfSkin;
    public SkinCharacterCtrl? currSkinCtrl;

    /// <summary>The figure's own parts, put out of sight while a costume is worn over them (the weapon and hat stay).</summary>
    public List<Renderer> renderBody = new();

    /// <summary>Puts on a costume; the one already worn stays, another is given back first.</summary>
    public void setItemSkin(SkinPlayer skin)
    {
        if (currSkinCtrl != null && currSkinCtrl.parentSkinPlayer != skin) clearSkin();
        currSkinCtrl ??= skin.getFreeSkinCtrl(StageLayers.Named(Constant.layerPlayer));
        if (currSkinCtrl == null) return;
        currSkinCtrl.wearOn(transfSkin, mAnimCtrl, renderBody);
        StartCoroutine(ShowSkin());
    }

    /// <summary>Both figures come back at the end of the frame, in step, at the body's speed.</summary>
    IEnumerator ShowSkin()
    {
        yield return new WaitForEndOfFrame();
        currSkinCtrl?.GameObject.SetActive(true);
        mAnimCtrl?.GameObject.SetActive(true);
        currSkinCtrl?.setDefaultIdle(speedMultiplier);
        mAnimCtrl?.setSpeedRun(speedMultiplier);
        mAnimCtrl?.PlayAnim(Character_Anim.Idle);
    }

    public void clearSkin()
    {
        if (currSkinCtrl == null) return;
        currSkinCtrl.takeOff(mAnimCtrl, renderBody);
        currSkinCtrl = null;
    }
}
