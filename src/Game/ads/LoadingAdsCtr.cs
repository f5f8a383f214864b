using Engine;

namespace mygame.sdk;

/// <summary>
/// The ad wait popup: shown for a placement, it waits up to 3 s for an interstitial of that placement to be ready and
/// then tells its caller whether one is. The popup is this object together with its parent; both show and hide together.
/// </summary>
public sealed class LoadingAdsCtr : Behaviour
{
    const float waitSeconds = 3f;

    onSHowPgr? _cb;

    /// <summary>The placement waited for.</summary>
    public string placement = "";

    /// <summary>Opens the popup for the placement; cb hears true when an interstitial is ready, false after 3 s.</summary>
    public void showPgr(string placement, onSHowPgr cb)
    {
        _cb = cb;
        this.placement = placement;
        GameObject.SetActive(true);
        Transform.Parent?.GameObject.SetActive(true);
    }

    protected override void OnEnable() => StartCoroutine(timeOut());

    protected override void Update()
    {
        if (_cb == null || AdsHelper.Instance?.isFull4Show(placement, false, true) != true) return;
        answer(true);
    }

    System.Collections.IEnumerator timeOut()
    {
        yield return new WaitForSeconds(waitSeconds);
        answer(false);
    }

    // The popup closes before the caller hears the answer, so that the caller may open it again at once.
    void answer(bool ready)
    {
        var cb = _cb;
        _cb = null;
        GameObject.SetActive(false);
        Transform.Parent?.GameObject.SetActive(false);
        cb?.Invoke(ready);
    }
}
