using Engine;
using IG;

namespace AX;

/// <summary>
/// The in-game screen: the look pad, the stick, the context buttons, the HUD, the dialogue box and the first-run
/// tutorial, which shows once per device for a while from the first time the HUD is up.
/// </summary>
public sealed class IngameUI : ScreenUI
{
    public const string TutorialKey = "ax_tutorial";

    /// <summary>Seconds the first-run tutorial stays up.</summary>
    public const float TutorialSeconds = 10f;

    public TouchPad? touchPad;
    public IGJoystick? joystick;
    public TouchButton? interactButton, hideButton, actionButton;
    public GrapItemButton? pickUpButton;
    public Image? key;
    public Image? vignette;
    public Guilder? guilder;
    public GameObject? hud;
    public GameObject? tutorial;

    public int tutorialCount
    {
        get => PlayerPrefs.GetInt(TutorialKey, 0);
        set => PlayerPrefs.SetInt(TutorialKey, value);
    }

    public override void Initialize(UIManager uiManager) => screenName = ScreenName.INGAME;

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        tutorial?.SetActive(false);
    }

    // The first-run hint comes up with the controls, not under the opening's camera move while they are hidden.
    void ShowTutorialOnce()
    {
        if (tutorialCount != 0) return;
        tutorial?.SetActive(true);
        tutorialCount = 1;
        Invoke(nameof(DeactiveTutorial), TutorialSeconds);
    }

    public void DeactiveTutorial() => tutorial?.SetActive(false);

    public void SetActiveHUD(bool status)
    {
        hud?.SetActive(status);
        guilder?.Deactive();
        if (status) ShowTutorialOnce();
    }

    public void ShowDialog(string[] lines) => guilder?.ShowDialog(lines);

    public void SetVegnetteBlood(float value)
    {
        if (vignette != null) vignette.Color = new Color(1f, 0f, 0f, value);
    }
}
