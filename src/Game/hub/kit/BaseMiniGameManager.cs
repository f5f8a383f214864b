using System.Collections;
using Engine;
using mygame.sdk;

/// <summary>
/// The base of the newer stage managers: the four life-cycle operations a stage implements, its small win and lose
/// popups (hidden whenever the manager becomes active), its in-world board anchors and a delayed continuation.
/// The base itself calls none of them; each stage decides which it uses.
/// </summary>
public abstract class BaseMiniGameManager : Behaviour
{
    public int MaxLevel;
    public WinCtr? UIWin;
    public LoseCtr? UILose;

    /// <summary>Anchors of the in-world ad boards; none when unset.</summary>
    public List<Transform>? m_ListAdmix;

    public abstract void startGame();
    public abstract void pauseGame();
    public abstract void resumeGame();
    public abstract void retryGame();

    /// <summary>The activation step: both popups start hidden.</summary>
    protected override void OnEnable()
    {
        UIWin?.GameObject.SetActive(false);
        UILose?.GameObject.SetActive(false);
    }

    public void onGameWinWithPopup() => UIWin?.GameObject.SetActive(true);

    public void onGameLoseWithPopup() => UILose?.GameObject.SetActive(true);

    public virtual void onStartGame() { }
    public virtual void onGameWin() { }
    public virtual void onGameLose() { }

    /// <summary>One 6x5 board per anchor, turned and scaled like its anchor; <paramref name="target"/> is not used.</summary>
    public void SetAdmix(Transform? target)
    {
        if (m_ListAdmix == null) return;
        foreach (var anchor in m_ListAdmix)
        {
            if (anchor == null) continue;
            var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", anchor.Position, false, Vector3.Zero, null, 0, false, -1);
            if (board == null) continue;
            board.Transform.WorldRotation = anchor.WorldRotation;
            board.Transform.LocalScale = anchor.LocalScale;
        }
    }

    /// <summary>Runs <paramref name="callBack"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Delay(float time, Action? callBack) => StartCoroutine(IEDelay(time, callBack));

    /// <summary>The delay as a routine for the caller to start.</summary>
    public IEnumerator IEDelay(float time, Action? callBack)
    {
        yield return new WaitForSeconds(time);
        callBack?.Invoke();
    }
}
