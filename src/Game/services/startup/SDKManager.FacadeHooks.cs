namespace mygame.sdk;

// The facade and the ad adapters reach the manager's wait overlay and click guard through their hooks; each call
// does nothing once the manager is gone with its world.
public sealed partial class SDKManager
{
    protected override void OnEnable()
    {
        if (Instance != this) return;
        AdsFacadeHooks.showWait4ShowFull = static () => Instance?.showWait4ShowFull();
        AdsFacadeHooks.closeWaitShowFull = static () => Instance?.closeWaitShowFull();
        AdsFacadeHooks.onClickAd = static () => Instance?.onClickAd();
    }
}
