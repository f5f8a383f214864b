/*
 * Lets the player switch the menu music and a vibration flag, ask for the rating prompt, or close
 * the panel. Start wires the buttons, and each toggle flips its flag and then calls Redraw, which
 * paints both buttons from the flags. Closing only deactivates the object, so the flags keep their
 * values in memory and OnEnable repaints from them at the next opening.
 */
using Engine;

namespace QVT;

/// <summary>The menu's settings: the music switch, a vibration switch, the rating prompt and close. It stores nothing.</summary>
public sealed class SettingCtrl : Behaviour
{
    public Color onColor = new(0.3f, 0.8f, 0.35f);
    public Color offColor = new(0.55f, 0.55f, 0.6f);
    public Button? audioButton;
    public Button? vibrationButton;
    public Button? rattingButton;
    public Button? closeButton;
    public Text? audioLabel;
    public Text? vibrationLabel;
    public bool isTurnMusicOn = true;
    public bool isTurnVibrationOn = true;

    protected override void Start()
    {
        audioButton?.OnClick.AddListener(SettingMusic);
        vibrationButton?.OnClick.AddListener(SettingVibration);
        rattingButton?.OnClick.AddListener(Ratting);
        closeButton?.OnClick.AddListener(CloseOnClick);
    }

    protected override void OnEnable() => Redraw();

    public void SettingMusic()
    {
        // Flipped first, so the branch below and Redraw both act on the new state: from true, one
        // press gives false, stops "music_menu" and shows "MUSIC OFF".
        isTurnMusicOn = !isTurnMusicOn;
        var audio = GameManager.Instance?.audioTolvexMerge;
        audio?.PlayOneShot("button_click", 1f, 0f);
        if (isTurnMusicOn) audio?.Play("music_menu", true);
        else audio?.Stop("music_menu");
        Redraw();
    }

    /// <summary>The switch has no effect on the game: nothing reads it.</summary>
    public void SettingVibration()
    {
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot("button_click", 1f, 0f);
        isTurnVibrationOn = !isTurnVibrationOn;
        Redraw();
    }

    public void CloseOnClick()
    {
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot("button_click", 1f, 0f);
        GameObject.SetActive(false);
    }

    public void Ratting()
    {
        // Hides the panel before the rating is asked for; the click sound comes from CloseOnClick
        // too, so none is played here.
        CloseOnClick();
        HubLink.ShowRate();
    }

    void Redraw()
    {
        Paint(audioButton, audioLabel, isTurnMusicOn, "MUSIC");
        Paint(vibrationButton, vibrationLabel, isTurnVibrationOn, "VIBRATION");
    }

    void Paint(Button? button, Text? label, bool on, string name)
    {
        if (button?.TargetGraphic != null) button.TargetGraphic.Color = on ? onColor : offColor;
        if (label != null) label.Value = name + (on ? " ON" : " OFF");
    }
}
