using Engine;

namespace mygame.sdk;

// The facade and the ad adapters find the manager's wait overlay and click guard in its world.
public sealed partial class SDKManager : IAdWaitCover, IAdClickGuard
{
    protected override void OnEnable()
    {
        if (Instance != this) return;
        World.Current.Registry.Set<IAdWaitCover>(this);
        World.Current.Registry.Set<IAdClickGuard>(this);
    }
}
