using System.Collections;
using Engine;

namespace HandGame;

/// <summary>The player's panel: the stop button fixes the player's hand, and two seconds later the hands are compared.</summary>
public sealed class CheckHandPlayer : BaseCheckHand
{
    public const float CheckSeconds = 2f;

    public Button? m_BtnCheckHandType;
    Routine? pendingCheck;

    protected override void Awake() => m_BtnCheckHandType?.OnClick.AddListener(StopArowCheckHand);

    public override void Init()
    {
        base.Init();
        CancelCheck();
        if (m_BtnCheckHandType != null) m_BtnCheckHandType.Interactable = true;
    }

    /// <summary>The first press of a turn stops the arrow and schedules the one result check; later presses do nothing.</summary>
    public override void StopArowCheckHand()
    {
        if (m_IsStop) return;
        base.StopArowCheckHand();
        if (m_BtnCheckHandType != null) m_BtnCheckHandType.Interactable = false;
        pendingCheck = StartCoroutine(CheckAfterStop());
    }

    IEnumerator CheckAfterStop()
    {
        yield return new WaitForSeconds(CheckSeconds);
        pendingCheck = null;
        HandGameController.Instance?.ActionCheckWin?.Invoke();
    }

    /// <summary>Drops a result check still waiting, as when the match ends first.</summary>
    public void CancelCheck()
    {
        if (pendingCheck == null) return;
        StopCoroutine(pendingCheck);
        pendingCheck = null;
    }
}
