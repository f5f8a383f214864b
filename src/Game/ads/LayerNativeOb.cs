namespace mygame.sdk;

/// <summary>Native slots that overlap on one layer; only the slots of the topmost layer take clicks.</summary>
public sealed class LayerNativeOb
{
    public readonly List<AdsNativeWrapper> listNativeOb = new();
}
