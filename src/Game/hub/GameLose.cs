using Engine;

namespace Hub;

/// <summary>The lose panel: retry (menu mode), replay and next (level mode), a second chance for a rewarded ad when the stage offers one, and the way back to the menu.</summary>
public sealed class GameLose : Behaviour
{
    /// <summary>Seconds before the back button appears when no second chance is offered.</summary>
    public const float BackDelay = 2f;

    /// <summary>The retry button's layouts: beside a second chance, alone, and alone on the landscape stages.</summary>
    public static readonly Vector2 RetrySizeWithChance = new(285f, 130f);
    public static readonly Vector2 RetryPlaceWithChance = new(0f, -440f);
    public static readonly Vector2 RetrySizeAlone = new(374f, 156f);
    public static readonly Vector2 RetryPlaceAlone = new(0f, -320f);
    public static readonly Vector2 RetryPlaceLandscape = new(-170f, -204f);

    /// <summary>Stages from this id on keep the retry button's size and take the landscape place.</summary>
    public const int FirstLandscapeLayoutStage = 18;

    public Button? retryButton;
    public Button? backButton;
    public Button? secondChanceButton;
    public Button? replayButton;
    public Button? nextButton;

    /// <summary>The line under the title that says why the play was lost; the encouraging hint stands there when the stage gives no reason.</summary>
    public Text? reasonText;

    public GameObject? hint;

    /// <summary>Presses of the back button on this panel; every second one asks for an interstitial first.</summary>
    public int backToMenuCount;

    protected override void Awake()
    {
        retryButton?.OnClick.AddListener(RetryLevel);
        backButton?.OnClick.AddListener(BackToMenu);
        secondChanceButton?.OnClick.AddListener(SecondChance);
        replayButton?.OnClick.AddListener(Replay);
        nextButton?.OnClick.AddListener(NextLevel);
        backToMenuCount = 0;
    }

    public void Show(bool isShowSecondChance)
    {
        GameObject.SetActive(true);
        CancelInvoke(nameof(ShowBackButton));
        ShowReason(GameMaster.Instance?.loseReason ?? "");
        if (GameMaster.ConfigGame != 0)
        {
            Set(secondChanceButton, false);
            Set(retryButton, false);
            Set(backButton, false);
            Set(replayButton, true);
            Set(nextButton, true);
            return;
        }
        Set(replayButton, false);
        Set(nextButton, false);
        Set(backButton, false);
        Set(retryButton, true);
        var retry = retryButton != null ? RectTransform.Of(retryButton.GameObject) : null;
        if (isShowSecondChance)
        {
            if (retry != null)
            {
                retry.SizeDelta = RetrySizeWithChance;
                retry.AnchoredPosition = RetryPlaceWithChance;
            }
            Set(secondChanceButton, true);
            return;
        }
        if (retry != null)
        {
            if ((GameMaster.Instance?.currentGame ?? 0) < FirstLandscapeLayoutStage)
            {
                retry.SizeDelta = RetrySizeAlone;
                retry.AnchoredPosition = RetryPlaceAlone;
            }
            else retry.AnchoredPosition = RetryPlaceLandscape;
        }
        Set(secondChanceButton, false);
        Invoke(nameof(ShowBackButton), BackDelay);
    }

    void ShowReason(string reason)
    {
        if (reasonText != null)
        {
            reasonText.Value = reason;
            reasonText.GameObject.SetActive(reason.Length > 0);
        }
        hint?.SetActive(reason.Length == 0);
    }

    static void Set(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    void ShowBackButton() => Set(backButton, true);

    /// <summary>The stage again, behind an interstitial.</summary>
    public void RetryLevel()
    {
        if (MyUI.Instance is { } ui) HubAds.Full("Retry", HubAds.NormalLevel, ui.ReplayOnce());
    }

    /// <summary>Back to the menu; every second press on this panel first asks for an interstitial.</summary>
    public void BackToMenu()
    {
        backToMenuCount++;
        if (backToMenuCount < 2)
        {
            MyUI.Instance?.BackToMenu();
            return;
        }
        backToMenuCount = 0;
        HubAds.Full("BackToMenu", HubAds.NormalLevel, () => MyUI.Instance?.BackToMenu());
    }

    /// <summary>
    /// The stage's revive for a rewarded ad; the panel hides once it is earned. A refused request (none loaded, or
    /// too soon after an ad closed early) plays the no-video notice, and the button and retry stay for another try.
    /// </summary>
    public void SecondChance()
    {
        HubAds.RewardedOrNotice("LoseGame", HubAds.NormalLevel, () =>
        {
            MyUI.Instance?.SecondChance();
            GameObject.SetActive(false);
        });
    }

    /// <summary>Level mode: the same stage again.</summary>
    public void Replay() => GameMaster.Instance?.OnReplay();

    /// <summary>Level mode: the next stage.</summary>
    public void NextLevel() => GameMaster.Instance?.OnNextGame(false);
}
