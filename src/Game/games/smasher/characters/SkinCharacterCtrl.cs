using Engine;

namespace tolvex.smasher;

/// <summary>A costume skin's model: a figure of its own, animated in step with the body it is worn over.</summary>
public sealed class SkinCharacterCtrl : Behaviour
{
    public List<Renderer> arrRenderSkin = new();
    public SkinPlayer? parentSkinPlayer;
    public Animator? animatorSkin;

    public void free() => parentSkinPlayer?.freeSkin(this);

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
