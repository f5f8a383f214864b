using Engine;

namespace Hub;

/// <summary>The transition's cover (an iris with a round hole, the stage's picture on a disc, the level) and the level-mode title.</summary>
public static class TransitionTemplate
{
    /// <summary>The iris's hole as a share of its width: at scale 1 the disc covers it, at full scale it clears the screen.</summary>
    const float hole = 0.26f;

    static readonly Color cover = new(0.2f, 0.14f, 0.45f);
    static readonly Color outline = new(0.1f, 0.05f, 0.3f);

    public static Transition Build(Transform parent)
    {
        var root = UiBuilder.Stretched("Transition", parent);
        var transition = root.AddComponent<Transition>();
        var iris = UiBuilder.Rect("BackGround", root.Transform, Vector2.Zero, new Vector2(2700f, 2700f));
        UiBuilder.Image(iris, HubSprites.Iris(hole), cover, true);
        transition.backGround = iris.Transform;

        var icon = UiBuilder.Rect("Icon", root.Transform, Vector2.Zero, new Vector2(760f, 760f));
        icon.AddComponent<CanvasGroup>();
        HubWidgets.Shape("Rim", icon.Transform, SpriteLibrary.Circle(), Color.White, Vector2.Zero, new Vector2(760f, 760f));
        transition.iconDisc = HubWidgets.Shape("Disc", icon.Transform, SpriteLibrary.Circle(), new Color(0.36f, 0.3f, 0.75f), Vector2.Zero, new Vector2(700f, 700f));
        transition.icon = icon.Transform;
        transition.iconArt = UiBuilder.Rect("Art", icon.Transform, new Vector2(0f, 10f), new Vector2(520f, 380f)).Transform;

        transition.level = HubWidgets.Label("Level", root.Transform, "LEVEL 1", 110, Color.White, new Vector2(0f, -500f), new Vector2(900f, 150f), true, outline);
        root.SetActive(false);
        return transition;
    }

    /// <summary>The level-mode title: a black backdrop with the day and the season, faded in line by line.</summary>
    public static (GameObject Backdrop, Text Day, Text Round) LevelTitle(Transform parent)
    {
        var root = UiBuilder.Stretched("TransitionOld", parent);
        UiBuilder.Image(root, null, Color.Black, true);
        var day = HubWidgets.Label("Day", root.Transform, "DAY 1", 170, Color.White, new Vector2(0f, 90f), new Vector2(1000f, 220f));
        var round = HubWidgets.Label("Round", root.Transform, "SEASON 1", 96, Color.White, new Vector2(0f, -90f), new Vector2(1000f, 140f));
        root.SetActive(false);
        return (root, day, round);
    }
}
