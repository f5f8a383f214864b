using Engine;

/// <summary>The button of a won skill: shows the skill's icon, and hides itself when there is no skill to use.</summary>
public sealed class SkillButton : Behaviour
{
    /// <summary>The press target the stage binds to its use-skill operation.</summary>
    public Button? button;

    public Image? icon;

    /// <summary>No sprite, or the "ads" marker: the button hides. Otherwise it shows with the sprite as its icon.</summary>
    public void Active(Sprite? sprite)
    {
        if (sprite == null || sprite.Name == WheelIcons.Ads)
        {
            GameObject.SetActive(false);
            return;
        }
        if (icon != null)
        {
            icon.Sprite = sprite;
            icon.PreserveAspect = true;
        }
        GameObject.SetActive(true);
    }

    /// <summary>From the middle of the screen the button slides to the right edge (after 0.3 s, over 1 s), where it waits to be used.</summary>
    public void SlideToEdge()
    {
        var rect = RectTransform.Of(GameObject);
        Tweens.Kill(rect);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        var edge = new Vector2(1f, 0.5f);
        rect.MoveAnchoredTo(new Vector2(-50f, 0f), 1f).SetDelay(0.3f);
        Tweens.To(() => rect.AnchorMax, v => rect.AnchorMax = v, edge, 1f).SetDelay(0.3f).SetTarget(rect);
        Tweens.To(() => rect.AnchorMin, v => rect.AnchorMin = v, edge, 1f).SetDelay(0.3f).SetTarget(rect);
    }
}
