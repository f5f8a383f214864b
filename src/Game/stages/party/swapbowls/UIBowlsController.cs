using System.Collections;
using Engine;

namespace SwapBowl;

/// <summary>The stage's screens: the menu before the start, the in-play panel with the instruction, the end and the retry.</summary>
public sealed class UIBowlsController : Behaviour
{
    public const string NoticeText = "Notice the marbles in the bowl of colors";
    public const string ChooseText = "Choose the marbles in the bowl";

    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "bowlsTry";

    public GameObject? m_PanelMenuGame;
    public GameObject? m_PanelInGame;
    public Text? TextInstruction;
    public Button? m_ButtonShowIngame;
    public Button? retryButton;
    public BowlsController? controller;
    public CameraSwapBowls? cameraSwap;

    protected override void Start()
    {
        m_ButtonShowIngame?.OnClick.AddListener(StartPlay);
        retryButton?.OnClick.AddListener(ButtonResetGame);
    }

    void StartPlay()
    {
        if (m_PanelMenuGame == null || !m_PanelMenuGame.ActiveSelf) return;
        StageHubLink.CloseIngameOverlay();
        m_PanelMenuGame.SetActive(false);
        m_PanelInGame?.SetActive(true);
        retryButton?.GameObject.SetActive(true);
        controller?.StartGame();
        ShowInstruction(0f, NoticeText);
    }

    public void ShowInstruction(float timeDelayStart, string description) => StartCoroutine(IE_ShowTextContruction(timeDelayStart, description));

    public IEnumerator IE_ShowTextContruction(float timeDelayStart, string description)
    {
        TextInstruction?.GameObject.SetActive(false);
        yield return new WaitForSeconds(timeDelayStart);
        if (TextInstruction == null) yield break;
        TextInstruction.Value = description;
        TextInstruction.GameObject.SetActive(true);
    }

    /// <summary>The bowl is chosen: the instruction goes, and from here the result is on its way to the hub, so no retry.</summary>
    public void OnChosen()
    {
        StopAllCoroutines();
        TextInstruction?.GameObject.SetActive(false);
        retryButton?.GameObject.SetActive(false);
    }

    public void ShowPanelEndGame(bool checkEndGame)
    {
        m_PanelInGame?.SetActive(false);
        if (checkEndGame) StageHubLink.CompleteGame();
        else StageHubLink.LoseGame();
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh play.</summary>
    public void ButtonResetGame() => StageHubLink.Retry(RetryPlacement, ResetGame);

    /// <summary>Back to the menu with the marbles and bowls in place and the level read anew.</summary>
    public void ResetGame()
    {
        StopAllCoroutines();
        m_PanelMenuGame?.SetActive(true);
        m_PanelInGame?.SetActive(false);
        controller?.InitGame();
        controller?.Idle();
        cameraSwap?.ResetCamera();
    }

    public void ButtonNextGame() { }
}
