using Engine;

namespace Bumblerun;

/// <summary>The game's screens: the tap-to-play menu and the countdown of the announced colour.</summary>
public sealed class UIPerfectMatch : Behaviour
{
    /// <summary>The countdown's panel; its text is <see cref="m_TimeDownChoosen"/>.</summary>
    public GameObject? countdownPanel;
    public Text? m_TimeDownChoosen;
    public Button? m_TapToPlay;

    NumberText shown;

    public void Init() => m_TapToPlay?.GameObject.SetActive(true);

    /// <summary>The menu goes and the first turn starts.</summary>
    public void TapToPlay()
    {
        if (m_TapToPlay == null || !m_TapToPlay.GameObject.ActiveSelf) return;
        m_TapToPlay.GameObject.SetActive(false);
        PerfectMatchManager.Instance?.StartTurns();
    }

    public void ShowTimeDownChoosen(bool show) => (countdownPanel ?? m_TimeDownChoosen?.GameObject)?.SetActive(show);

    /// <summary>The remaining time plus one, rounded half away from zero: a 2.5 s countdown reads 3, 2, 1.</summary>
    public void UpdateTimeChoosen(float time)
    {
        shown.Show(m_TimeDownChoosen, (int)MathF.Round(time + 1f, MidpointRounding.AwayFromZero), static c => c.ToString("0"));
    }
}
