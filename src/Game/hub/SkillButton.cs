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
}
