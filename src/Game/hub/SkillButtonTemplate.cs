/*
 * Builds the whole button in code: a rim disc, a smaller face disc, the icon and the components,
 * wired together inside a Template's build function.
 */
using Engine;
using Hub;

/// <summary>A stage's skill button: a round gold button with the skill's icon, hidden until a skill is won.</summary>
public static class SkillButtonTemplate
{
    public static readonly Vector2 Size = new(200f, 200f);

    static readonly Color rim = new(0.8f, 0.5f, 0.05f), face = new(1f, 0.83f, 0.25f);

    /// <summary>Builds the button under <paramref name="stageCanvas"/>, centred and hidden.</summary>
    public static SkillButton Create(Transform stageCanvas)
    {
        // Filled in by the lambda below, which must have run by the time Instantiate returns, as
        // the final line relies on it being set.
        SkillButton? made = null;
        new Template("SkillButton", () =>
        {
            var go = UiBuilder.Rect("SkillButton", stageCanvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
            var back = UiBuilder.Image(go, SpriteLibrary.Circle(), rim, true);
            go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -8f);
            // The face is 24 smaller than the rim disc, 176 against 200, which leaves a 12-wide
            // rim all round.
            UiBuilder.Image(UiBuilder.Rect("Face", go.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Size - new Vector2(24f, 24f)), SpriteLibrary.Circle(), face);
            var icon = HubWidgets.Icon("Icon", go.Transform, SpriteLibrary.Solid(), new Vector2(0.5f, 0.5f), Vector2.Zero, Size * 0.62f);
            var button = go.AddComponent<Button>();
            button.TargetGraphic = back;
            button.PressedScale = 0.92f;
            made = go.AddComponent<SkillButton>();
            made.button = button;
            made.icon = icon;
            // Stays hidden until SkillButton.Active receives a usable sprite.
            go.SetActive(false);
            return go;
        }).Instantiate(stageCanvas);
        return made!;
    }
}
