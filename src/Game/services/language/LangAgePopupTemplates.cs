/*
 * Builds the two first-run popups in code and registers each build method under a resource path.
 * LangAgeChoice.OpenAgePopup loads the age popup by that path and returns without opening anything
 * if no template is found, so Register has to run first. Each build method puts a controller and a
 * closing wrapper on the root and hands them the controls it makes; their Start methods then
 * attach the click handlers.
 */
using Engine;

namespace mygame.sdk;

/// <summary>
/// The object templates of the first-run language and age popups; the language popup carries its native ad slot
/// under the panel, above the banner.
/// </summary>
public static class LangAgePopupTemplates
{
    public const string LanguagePath = "Popup/UIChooseLanguage";
    public const string AgePath = LangAgeChoice.AgePopupPath;

    static readonly string[] languages = { "English", "Spanish", "French", "German", "Portuguese", "Italian", "Russian", "Japanese" };
    static readonly Color chosenColor = new(0.30f, 0.62f, 0.38f);
    const int minAge = 4;
    const int maxAge = 99;

    // The panel stands high enough to leave the native slot a band between it and the banner.
    static readonly Vector2 languagePanelSize = new(900f, 1140f);
    static readonly Vector2 languagePanelPlace = new(0f, 160f);
    static readonly Vector2 nativePlace = new(0f, -700f);

    public static void Register()
    {
        Resources.RegisterTemplate(LanguagePath, new Template("UIChooseLanguage", BuildLanguage));
        Resources.RegisterTemplate(AgePath, new Template("UIChooseAge", BuildAge));
    }

    static GameObject BuildLanguage()
    {
        var root = ServicePopupLook.Root("UIChooseLanguage");
        var panel = ServicePopupLook.Panel(root, languagePanelSize, "Choose your language", out _);
        RectTransform.Of(panel).AnchoredPosition = languagePanelPlace;
        var ctr = root.AddComponent<ChooseLanguageCtr>();
        var wrapper = root.AddComponent<WrapperChoiseLang>();

        var list = UiBuilder.Inset("Languages", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(60f, 220f), new Vector2(-60f, -180f));
        var grid = list.AddComponent<GridLayoutGroup>();
        // Two columns fit exactly: the 900 wide panel less 60 on each side leaves 780, which is 2
        // x 370 plus one gap of 40. Eight languages make four rows, 4 x 150 + 3 x 40 = 720 high,
        // within the 740 left by the 220 and 180 insets.
        grid.CellSize = new Vector2(370f, 150f);
        grid.Spacing = new Vector2(40f, 40f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var name in languages)
        {
            var button = ServicePopupLook.Button(name, list.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(370f, 150f), name, ServicePopupLook.QuietColor);
            var image = button.GameObject.GetComponent<Image>()!;
            ctr.sprites.Add(image);
            // Each handler captures the image of its own pass through the loop. It resets all the
            // images before colouring that one, so a single language stays highlighted.
            button.OnClick.AddListener(() =>
            {
                foreach (var other in ctr.sprites) other.Color = ServicePopupLook.QuietColor;
                image.Color = chosenColor;
            });
        }
        // Highlights the first language before any click; the index needs at least one entry in
        // languages.
        ctr.sprites[0].Color = chosenColor;

        ctr.DoneBtn = ServicePopupLook.Button("DoneBtn", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 130f), "Done", ServicePopupLook.AccentColor, 54);
        // WrapperChoiseLang attaches its onClose to btClose, so this assignment is what makes Done
        // close the popup.
        wrapper.btClose = ctr.DoneBtn;
        NativeSlotTemplate.Build(root.Transform, E_PlacementNative.nt_choise_langage, nativePlace);
        return root;
    }

    static GameObject BuildAge()
    {
        var root = ServicePopupLook.Root("UIChooseAge");
        var panel = ServicePopupLook.Panel(root, new Vector2(900f, 820f), "How old are you?", out _);
        var ctr = root.AddComponent<ChooseAgeCtr>();
        var wrapper = root.AddComponent<WrapperChoiseAge>();
        // Both bounds must be set: left at 0, they would clamp every step to 0. The controller's
        // starting 18 lies within 4 to 99.
        ctr.minValue = minAge;
        ctr.maxValue = maxAge;

        var ageBox = UiBuilder.Rect("AgeBox", panel.Transform, new Vector2(0f, 30f), new Vector2(300f, 200f));
        ServicePopupLook.Rounded(ageBox, ServicePopupLook.QuietColor);
        ctr.Agetxt = UiBuilder.Text(UiBuilder.Stretched("Agetxt", ageBox.Transform), "---", 96, Color.White, true);
        ctr.LeftBtn = ServicePopupLook.Button("LeftBtn", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(-270f, 30f), new Vector2(150f, 150f), "<", ServicePopupLook.HeaderColor, 80);
        ctr.RightBtn = ServicePopupLook.Button("RightBtn", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(270f, 30f), new Vector2(150f, 150f), ">", ServicePopupLook.HeaderColor, 80);
        ctr.ConfirmBtn = ServicePopupLook.Button("ConfirmBtn", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 130f), "Confirm", ServicePopupLook.AccentColor, 54);
        // TimeAutoClose keeps its default of -1 here, so no timed close is scheduled and Confirm
        // is what triggers onClose.
        wrapper.btClose = ctr.ConfirmBtn;
        return root;
    }
}
