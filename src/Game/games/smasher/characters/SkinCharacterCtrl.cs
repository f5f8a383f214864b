using Engine;

namespace tolvex.smasher;

/// <summary>A costume skin's model: a figure of its own, animated in step with the body it is worn over.</summary>
public sealed class SkinCharacterCtrl : Behaviour
{
    public List<Renderer> arrRenderSkin = new();
    public SkinPlayer? parentSkinPlayer;
    public Animator? animatorSkin;

    public void free() => parentSkinPlayer?.freeSkin(this);

    /// <summary>
    /// Worn by a figure: placed on its costume holder and driving its animation, with the figure's own parts out of
    /// sight. Costume and animation stay hidden until the figure shows them again at the end of the frame.
    /// </summary>
    public void wearOn(Transform? holder, AnimationCharacter? anim, List<Renderer> body)
    {
        var t = Transform;
        t.SetParent(holder, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        if (anim != null) anim.animatorSkin = animatorSkin;
        foreach (var r in body) r.Enabled = false;
        GameObject.SetActive(false);
        anim?.GameObject.SetActive(false);
    }

    /// <summary>Given back to its pool; the figure's own parts and animation come back.</summary>
    public void takeOff(AnimationCharacter? anim, List<Renderer> body)
    {
        free();
        if (anim != null) anim.animatorSkin = null;
        foreach (var r in body) r.Enabled = true;
    }

    public void setParent(SkinPlayer skin) => parentSkinPlayer = skin;

    public void changeLayerRender(int layer)
    {
        foreach (var r in arrRenderSkin) r.GameObject.Layer = layer;
    }

    public void setDefaultIdle(float speedRun)
    {
        if (animatorSkin == null) return;
        animatorSkin.SetFloat("SpeedMultiplier", speedRun);
        animatorSkin.SetBool("Run", false);
        animatorSkin.Play("Idle");
    }
}
