namespace mygame.sdk;

// What the native views hand back to the facade.
public sealed partial class AdsHelper
{
    /// <summary>A native view is going away; no network ad is held for it, so there is nothing to free.</summary>
    public void freeNative(AdsNativeObject? ad)
    {
    }
}
