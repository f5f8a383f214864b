using Engine;

namespace QVT;

/// <summary>An army's health bar on the battle panel: the share of its starting health still standing.</summary>
public sealed class FillBar : Behaviour
{
    const float fillSeconds = 1f;

    public Image? fillbar;

    public void InitializeBar(bool doAnimation)
    {
        if (fillbar == null) return;
        var bar = fillbar;
        if (!doAnimation)
        {
            bar.FillAmount = 1f;
            return;
        }
        GameObject.SetActive(true);
        bar.FillAmount = 0f;
        Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, fillSeconds).SetTarget(this);
    }

    public void UpdateFillBar(float normalizeAmount)
    {
        Tweens.Kill(this);
        if (fillbar != null) fillbar.FillAmount = normalizeAmount;
    }
}
