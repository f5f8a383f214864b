/*
 * Wires the play button to start the race through the game manager, then swaps this menu for the
 * in-play view.
 */
using Engine;

namespace HideAndSeek;

/// <summary>The stage's start menu: its play button starts the race.</summary>
public sealed class MainMenu : Behaviour
{
    public Text? roundText;
    public Button? playButton;

    protected override void Start() => playButton?.OnClick.AddListener(OnPlayGame);

    protected override void OnEnable()
    {
        if (roundText != null) roundText.Value = "";
    }

    public void OnPlayGame()
    {
        // With a camera follower, play begins in its callback, so the state may still be Waiting
        // below.
        GameManager.Instance?.OnStartGame();
        UIManager.Instance?.OnShowIngame();
        GameObject.SetActive(false);
    }
}
