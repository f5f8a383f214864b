/*
 * Builds a stage's win and lose popups in code, under the canvas it is given. Both creators take
 * the same path: a Template runs a builder that gets the dimmed layer and titled panel from Layer,
 * adds the popup's own widgets, then attaches the controller to the root and hands it its buttons.
 * The controller comes back with its object switched off, so a caller must activate that object to
 * show the popup, as BaseMiniGameManager does with UIWin and UILose.
 */
using Engine;
using Hub;

/// <summary>
/// The small result popups a stage manager carries: the win popup (money count, tripled-bonus button with its ad
/// marker, next) and the lose popup (retry), each a dimmed full-screen layer over the stage, built hidden.
/// </summary>
public static class ResultPopupsTemplate
{
    static readonly Color dim = new(0f, 0f, 0f, 0.65f), panel = new(0.18f, 0.15f, 0.34f);
    static readonly Color gold = new(1f, 0.82f, 0.22f), green = new(0.2f, 0.72f, 0.36f), orange = new(0.95f, 0.5f, 0.15f);
    static readonly Color red = new(0.88f, 0.25f, 0.3f);
    static readonly Vector2 centre = new(0.5f, 0.5f);

    public static WinCtr CreateWin(Transform stageCanvas)
    {
        // The builder returns only the root object, so the controller gets out through this
        // captured variable, which stays null until Instantiate has run the builder.
        WinCtr? made = null;
        new Template("UIWin", () =>
        {
            var (root, box) = Layer("UIWin", stageCanvas, "YOU WIN!", gold);
            // Rows sit at offsets 90, -120 and -310 from the panel's centre; the panel is 900
            // high, so a new row must fit between 450 and -450.
            var amount = UiBuilder.Rect("Money", box.Transform, centre, new Vector2(0f, 90f), new Vector2(600f, 170f));
            HubWidgets.Icon("Icon", amount.Transform, WheelIcons.Find(WheelIcons.Money), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(150f, 150f));
            var text = HubWidgets.Label(UiBuilder.Rect("Text", amount.Transform, centre, new Vector2(70f, 0f), new Vector2(420f, 160f)), "0", 120, Color.White);
            text.GameObject.AddComponent<Outline>().EffectColor = new Color(0.1f, 0.3f, 0.1f);
            // The button's own caption stays empty because the ad icon takes its left end; a
            // separate label, shifted 50 right, carries the words.
            var bonus = HubWidgets.ShadowButton("BtnBonus", box.Transform, centre, new Vector2(0f, -120f), new Vector2(560f, 160f), orange, "", 64);
            HubWidgets.Icon("Ads", bonus.Transform, WheelIcons.Find(WheelIcons.Ads), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(110f, 110f));
            HubWidgets.Label(UiBuilder.Rect("Text", bonus.Transform, centre, new Vector2(50f, 0f), new Vector2(380f, 130f)), "CLAIM x3", 64, Color.White);
            var next = HubWidgets.ShadowButton("BtnNext", box.Transform, centre, new Vector2(0f, -310f), new Vector2(420f, 140f), green, "NEXT", 64);
            made = root.AddComponent<WinCtr>();
            made.txtMoney = text;
            made.btnBonusMoney = bonus;
            made.btnNext = next;
            return root;
        }).Instantiate(stageCanvas);
        made!.GameObject.SetActive(false);
        return made;
    }

    public static LoseCtr CreateLose(Transform stageCanvas)
    {
        LoseCtr? made = null;
        new Template("UILose", () =>
        {
            var (root, box) = Layer("UILose", stageCanvas, "YOU LOSE", red);
            HubWidgets.Label(UiBuilder.Rect("Message", box.Transform, centre, new Vector2(0f, 60f), new Vector2(700f, 200f)), "TRY AGAIN?", 80, Color.White);
            var retry = HubWidgets.ShadowButton("BtnRetry", box.Transform, centre, new Vector2(0f, -230f), new Vector2(460f, 160f), green, "RETRY", 70);
            made = root.AddComponent<LoseCtr>();
            // LoseCtr.Awake adds the click listener only if this field is already set, so the
            // assignment must come before Awake runs.
            made.btnRetry = retry;
            return root;
        }).Instantiate(stageCanvas);
        made!.GameObject.SetActive(false);
        return made;
    }

    /// <summary>
    /// The controller belongs on Root, so that hiding it hides the dimming too; widgets belong in
    /// Box.
    /// </summary>
    static (GameObject Root, GameObject Box) Layer(string name, Transform parent, string title, Color titleColor)
    {
        var root = UiBuilder.Stretched(name, parent);
        // The final true lets the dimmed image take presses, which keeps them from the stage
        // behind.
        UiBuilder.Image(root, null, dim, true);
        var box = UiBuilder.Rect("Panel", root.Transform, centre, Vector2.Zero, new Vector2(860f, 900f));
        UiBuilder.Image(box, SpriteLibrary.RoundedRect(48), panel, true);
        box.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -14f);
        // Anchored to the panel's top edge, not its centre: 120 below the top is 330 above the
        // centre of a 900-high panel.
        var head = UiBuilder.Rect("Title", box.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(760f, 150f));
        HubWidgets.Label(head, title, 110, titleColor).GameObject.AddComponent<Outline>().EffectColor = new Color(0.3f, 0.1f, 0.05f);
        return (root, box);
    }
}
