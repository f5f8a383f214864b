/*
 * Builds the stage's screen overlay and hands FightingGame the parts it switches while playing.
 * BuildUi runs once, from Build, and stores the health fills, end hint, retry button and start
 * trigger on the game; Bar makes one health bar and returns only its fill.
 */
using Engine;
using Hub;

namespace FT;

public static partial class FightingCourseTemplate
{
    static readonly Color titleColor = new(1f, 0.55f, 0.15f);
    static readonly Color barBack = new(0.1f, 0.08f, 0.12f, 0.85f);
    static readonly Vector2 barSize = new(420f, 54f);
    // Over the stands, above the fighters of the side view (canvas units from the middle).
    static readonly Vector2 hintPlace = new(0f, 480f);

    static void BuildUi(Transform root, FightingGame game)
    {
        var canvas = StageScreens.Canvas(root, "FightingUI");
        var top = new Vector2(0.5f, 1f);
        var panel = UiBuilder.Rect("Health", canvas, top, top, top, new Vector2(0f, -200f), new Vector2(980f, 150f));
        // Bars are 420 wide and centred 235 either side of the middle, so their inner edges leave
        // a gap of 50 (235 - 210 = 25 each).
        game.playerHBBar = Bar(panel.Transform, "PlayerHealth", "YOU", -235f);
        game.enemyHBBar = Bar(panel.Transform, "EnemyHealth", "RIVAL", 235f);

        var hint = UiBuilder.Stretched("EndTutorial", canvas);
        HubWidgets.Label("Hint", hint.Transform, "WAIT FOR \"TAP NOW!\" THEN TAP!", 90, Color.White, hintPlace, new Vector2(1040f, 160f), true, StageScreens.Outline);
        // Still active here; CreateGame hides it.
        game.endTutorial = hint;

        game.retryButton = StageScreens.Retry(canvas);
        var start = StageScreens.TapToPlay(canvas, "FIGHT COURSE",
            "Drag to steer. Grab hearts before your health runs out, dodge the traps, then tap when your rival winds up to beat him.", titleColor);
        // The trigger sits on the start screen's own object, because ClickToStart deactivates the
        // trigger's object to remove that screen.
        game.startGameBtn = start.GameObject.AddComponent<PointerDownTrigger>();
    }

    /// <summary>A labelled health bar; its fill is returned, and its parent shows and hides the whole bar.</summary>
    static Image Bar(Transform panel, string name, string caption, float x)
    {
        var bar = UiBuilder.Rect(name, panel, new Vector2(x, -22f), barSize);
        UiBuilder.Image(bar, SpriteLibrary.RoundedRect(14), barBack);
        HubWidgets.Label("Caption", bar.Transform, caption, 38, Color.White, new Vector2(0f, 56f), new Vector2(barSize.X, 50f), true, StageScreens.Outline);
        // The fill must stay a direct child of the bar, since FightingGame.ShowBar toggles the
        // fill's parent.
        var fill = UiBuilder.Image(UiBuilder.Inset("Fill", bar.Transform, Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f)),
            SpriteLibrary.RoundedRect(10), FTCharacter.FullHealthColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        // Starts hidden; ClickToStart reveals the player's bar.
        bar.SetActive(false);
        return fill;
    }
}
