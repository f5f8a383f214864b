/*
 * Calls are passed on to the current GameplayCtrl, with sound and popup changes added around a
 * loss, a win or a revival. No game state is kept here, and the null-conditional calls do nothing
 * while no flow exists.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>What the arena's popups and HUD call: restart, next level, pause, resume, the loss, the win and the revival.</summary>
public sealed class GameMnger : Behaviour
{
    public static GameMnger? Instance => World.Registered<GameMnger>();

    protected override void Awake()
    {
        // If the registry refuses this instance, its whole GameObject is destroyed, not just the
        // component.
        if (!World.Current.Registry.TryAdd(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => World.Current.Registry.Remove(this);

    static GameplayCtrl? Flow => GameplayCtrl.Instance;

    public void Restart()
    {
        // The old map is cleared before initMap runs; the attack button, turned off by GameLose,
        // comes back last.
        Flow?.clearMapToNewGame();
        Flow?.initMap();
        Flow?.layoutPlay?.turnBtnAtk(true);
    }

    public void NextLevel() => Restart();

    public void PauseGame() => Flow?.OnStartPause();

    public void ResumeGame() => Flow?.OnEndPause();

    public void GameLose()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.stopSoundBG();
        sound?.playSoundFx(sound.effLose);
        Flow?.popupLose?.Show();
        Flow?.layoutPlay?.turnBtnAtk(false);
    }

    public void GameWin(float timeDelay)
    {
        // A delay of zero or less opens the popup within this call.
        if (timeDelay <= 0f) DelayOpenPopupWin();
        else Invoke(nameof(DelayOpenPopupWin), timeDelay);
    }

    public void DelayOpenPopupWin()
    {
        Flow?.popupWin?.Show();
        Flow?.layoutPlay?.GameObject.SetActive(false);
    }

    public void TimeoutRevive() => Flow?.handleTimeOutRevive();

    public void OnRevival()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundBG(sound.musicBgPlay);
        Flow?.popupLose?.Hide();
        Flow?.handleSecondChance();
    }
}
