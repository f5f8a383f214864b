using Engine;

namespace Orvan;

/// <summary>
/// The settings panel opened from the menu: the game's sound switch, the app's vibration switch, a store review and
/// the way out. Both switches act as the finger goes down and are stored at once.
/// </summary>
public sealed class SettingsController : Behaviour
{
    const float openSeconds = 0.5f;

    /// <summary>Index 0: off, index 1: on.</summary>
    public Sprite?[] vibrateSpr = new Sprite?[2];
    public Sprite?[] soundSpr = new Sprite?[2];

    public Image? soundButton;
    public Image? vibrationButton;
    public Button? rattingButton;
    public ButtonController? close;
    public bool isTurnMusicOn = true;
    public bool isTurnVibrationOn = true;

    // Bound once, so a review is asked for once per press however often the panel has opened.
    protected override void Awake()
    {
        rattingButton?.OnClick.AddListener(Ratting);
        close?.OnClick.AddListener(Close);
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, openSeconds).SetEase(Ease.InQuart);
        // A switch's button is the whole tile its image sits on.
        if (soundButton?.GetComponentInParent<ButtonController>() is { } sound) sound.CallFunc = SettingMusic;
        if (vibrationButton?.GetComponentInParent<ButtonController>() is { } vibration) vibration.CallFunc = SettingVibration;
        isTurnMusicOn = HubLink.AudioSetting == 0;
        isTurnVibrationOn = HubLink.VibrationSetting == 1;
        Show(soundButton, soundSpr, isTurnMusicOn);
        Show(vibrationButton, vibrateSpr, isTurnVibrationOn);
        GameManager.isTurnOnAudio = isTurnMusicOn;
    }

    public void SettingMusic()
    {
        isTurnMusicOn = !isTurnMusicOn;
        HubLink.AudioSetting = isTurnMusicOn ? 0 : 1;
        Show(soundButton, soundSpr, isTurnMusicOn);
        GameManager.isTurnOnAudio = isTurnMusicOn;
        AudioManager.Instance?.Stop();
    }

    public void SettingVibration()
    {
        isTurnVibrationOn = !isTurnVibrationOn;
        HubLink.VibrationSetting = isTurnVibrationOn ? 1 : 0;
        Show(vibrationButton, vibrateSpr, isTurnVibrationOn);
    }

    public void Ratting() => HubLink.AskForReview();

    public void Close() => Transform.Parent?.GameObject.SetActive(false);

    static void Show(Image? button, Sprite?[] sprites, bool on)
    {
        if (button != null && sprites.Length > 1) button.Sprite = sprites[on ? 1 : 0];
    }
}
