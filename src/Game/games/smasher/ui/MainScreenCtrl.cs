/*
 * Moves the arena between three views by switching objects on and off: the main screen with its
 * top bar, the job splash and the play HUD. Play and Shop clicks are wired once in Start, and Play
 * hands over to GameplayCtrl without changing a view here. Unassigned references are skipped.
 */
using System.Globalization;
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>Switches the arena's screens: the main screen with the level and the Play button, the job splash, and the play HUD.</summary>
public sealed class MainScreenCtrl : Behaviour
{
    public TopBar? topBar;
    public GameObject? screenMain;
    public Text? txtLevel;
    public Button? btnPlay;
    public Button? btnShop;
    public PopupShop? popupShop;
    public GameObject? screenPlay;
    public PopupSelectJob? popupSelectJob;
    public PopupProgressGift? PopupGiftEndgame;

    protected override void Start()
    {
        btnPlay?.OnClick.AddListener(OnPlay);
        btnShop?.OnClick.AddListener(OnShop);
    }

    void OnShop()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effClickBtnUI);
        popupShop?.Show();
    }

    void OnPlay()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effClickBtnUI);
        GameplayCtrl.Instance?.SelectMainWeapon();
    }

    public void UpdateUI() => topBar?.UpdateUI();

    /// <summary>
    /// isShowGift tells the gift popup that a rewarded ad already paid out on the win popup, so
    /// closing it skips the interstitial. Setting it after activation works because the popup's
    /// OnEnable leaves it alone and only its close handler reads it.
    /// </summary>
    public void ShowPopupGiftEndgame(bool isShowGift)
    {
        if (PopupGiftEndgame == null) return;
        PopupGiftEndgame.GameObject.SetActive(true);
        PopupGiftEndgame.previousPopupShowGift = isShowGift;
    }

    public void ShowScreenMain()
    {
        screenMain?.SetActive(true);
        topBar?.GameObject.SetActive(true);
        screenPlay?.SetActive(false);
        popupSelectJob?.GameObject.SetActive(false);
        if (txtLevel != null) txtLevel.Value = "LEVEL: " + PlayerPrefsSmasher.LevelGame.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowPopupSelectJob(WeaponItem weapon)
    {
        screenMain?.SetActive(false);
        topBar?.GameObject.SetActive(false);
        popupSelectJob?.Show(weapon);
    }

    /// <summary>
    /// Leaves the top bar as it is; ShowPopupSelectJob is what puts it away.
    /// </summary>
    public void ShowScreenPlay()
    {
        screenMain?.SetActive(false);
        popupSelectJob?.GameObject.SetActive(false);
        screenPlay?.SetActive(true);
    }
}
