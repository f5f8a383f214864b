/*
 * Shows the state of a fight and passes the attack and pause buttons on to the game. ResetUI
 * prepares the HUD for a level, setTotalBot sets the total that the progress bar is measured
 * against, and setStartGame runs the countdown. After that updateProgress, ShowUseItem and
 * UpdateProgressItem follow the fight as it changes. Most widgets are optional and are skipped
 * when null.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace tolvex.smasher;

/// <summary>
/// The play HUD: the start countdown, the control hint until the first touch, the level badges, the players left
/// with their bar, the kill feed, the leaderboard and the attack button.
/// </summary>
public sealed class LayoutPlay : Behaviour
{
    public string keyPlayerLeft = "PLAYERS LEFT";
    public string keyOnePlayerLeft = "PLAYER LEFT";
    public Text? txtStartIn;
    public GameObject? panelTutorial;
    public TextKill? textKill;
    public TextKill? textItem;
    public GameObject? bgItemSpeed;
    public GameObject? bgItemShield;
    public Image? progressItemSpeed;
    public Image? progressItemShield;
    public Text? textCurrLv;
    public Text? textNextLv;
    public Text? textPlayerLeft;
    public Image? progressPlayer;
    public LeaderboardSmasher? LeaderboarGame;
    public ParentBotDirect? ParentBotDirect;
    public Button? btnAtk;
    public Button? btnPause;
    public PopupPause? popupPause;
    public int totalPlayers;

    protected override void Start()
    {
        btnAtk?.OnClick.AddListener(onTouchBtnAttack);
        btnPause?.OnClick.AddListener(onTouchBtnPause);
    }

    /// <summary>The fight stops under the pause popup until its back button.</summary>
    public void onTouchBtnPause()
    {
        // Pausing needs both a running fight and a popup to show, so the game is not stopped
        // without the popup whose back button resumes it.
        if (GameBase.Instance?.getStateGame() != GAME_STATE.GS_PLAYING || popupPause == null) return;
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effClickBtnUI);
        GameMnger.Instance?.PauseGame();
        popupPause.Show();
    }

    public void onTouchBtnAttack()
    {
        if (GameBase.Instance?.getStateGame() == GAME_STATE.GS_PLAYING) GameplayCtrl.Instance?.handleTouchAttack();
    }

    /// <summary>
    /// Clears what the last level left on screen, but not totalPlayers, which stays until
    /// setTotalBot replaces it.
    /// </summary>
    public void ResetUI(int level)
    {
        GameObject.SetActive(true);
        showPanelTutorial();
        textKill?.Hide();
        textItem?.Hide();
        bgItemSpeed?.SetActive(false);
        bgItemShield?.SetActive(false);
        if (progressPlayer != null) progressPlayer.FillAmount = 0f;
        if (textCurrLv != null) textCurrLv.Value = level.ToString(CultureInfo.InvariantCulture);
        if (textNextLv != null) textNextLv.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
        txtStartIn?.GameObject.SetActive(false);
    }

    public void setTotalBot(int totalBot)
    {
        // A count of zero or less keeps the previous total, bar and text.
        if (totalBot <= 0) return;
        totalPlayers = totalBot;
        if (progressPlayer != null) progressPlayer.FillAmount = 0f;
        ShowLeft(totalBot);
    }

    void ShowLeft(int count)
    {
        // Picks the singular label only for exactly 1; zero uses the plural one.
        if (textPlayerLeft != null) textPlayerLeft.Value = count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1 ? keyOnePlayerLeft : keyPlayerLeft);
    }

    /// <summary>A bot is gone: the bar fills toward the win.</summary>
    public void updateProgress(int currTotalBot)
    {
        // Without a positive total there is nothing to divide by, so bar and text stay as they
        // are.
        if (totalPlayers <= 0) return;
        if (progressPlayer is { } bar)
            Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f - (float)currTotalBot / totalPlayers, 0.5f).SetTarget(bar);
        ShowLeft(currTotalBot);
    }

    public void showPanelTutorial() => panelTutorial?.SetActive(true);

    public void hidePanelTutorial()
    {
        // Acts only while the hint is active, so repeated calls change nothing.
        if (panelTutorial is { ActiveSelf: true }) panelTutorial.SetActive(false);
    }

    public void ShowTextKill(TYPE_KILL type) => textKill?.show(type);

    /// <summary>
    /// The item text appears on every call; the timer bar is shown and filled only when
    /// isShowProgress is true.
    /// </summary>
    public void ShowUseItem(bool isSpeed, bool isShowProgress)
    {
        textItem?.showTextItem(isSpeed);
        if (!isShowProgress) return;
        (isSpeed ? bgItemSpeed : bgItemShield)?.SetActive(true);
        var fill = isSpeed ? progressItemSpeed : progressItemShield;
        if (fill != null) fill.FillAmount = 1f;
    }

    /// <summary>
    /// Takes the remaining share, from 1 for full down to 0, where the timer's background is hidden
    /// as well.
    /// </summary>
    public void UpdateProgressItem(bool isSpeed, float valProg)
    {
        var fill = isSpeed ? progressItemSpeed : progressItemShield;
        if (fill != null) fill.FillAmount = valProg;
        if (valProg <= 0f) (isSpeed ? bgItemSpeed : bgItemShield)?.SetActive(false);
    }

    public void turnBtnAtk(bool isOn) => btnAtk?.GameObject.SetActive(isOn);

    /// <summary>The shielded start counted down in whole seconds; the leaderboard only on a common map.</summary>
    public void setStartGame(int second, bool showRankBoard)
    {
        LeaderboarGame?.GameObject.SetActive(showRankBoard);
        // The leaderboard is already set by now; without seconds to count, a countdown in progress
        // is left running.
        if (second <= 0) return;
        // Stops an earlier countdown, so two never write to the same text.
        StopAllCoroutines();
        StartCoroutine(CountDown(second));
    }

    IEnumerator CountDown(int seconds)
    {
        if (txtStartIn == null) yield break;
        txtStartIn.GameObject.SetActive(true);
        // For 3 seconds this shows 3, 2 and 1 for a second each and hides the text without showing
        // 0.
        for (var s = seconds; s > 0; s--)
        {
            txtStartIn.Value = s.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        txtStartIn.GameObject.SetActive(false);
    }
}
