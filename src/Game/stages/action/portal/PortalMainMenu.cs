using Engine;

namespace HideAndSeek;

/// <summary>The portal stage's start panel: its button starts the play.</summary>
public sealed class PortalMainMenu : Behaviour
{
    public Button? playButton;

    protected override void Start() => playButton?.OnClick.AddListener(OnPlayGame);

    public void OnPlayGame()
    {
        Portal.LevelManager.Instance?.OnStartGame();
        GameObject.SetActive(false);
    }
}
