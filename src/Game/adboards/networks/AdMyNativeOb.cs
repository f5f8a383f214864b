using Engine;

namespace mygame.sdk;

/// <summary>Marks the AdMy board of a native-ad view as loaded when the view becomes active.</summary>
public sealed class AdMyNativeOb : Behaviour
{
    /// <summary>The board this view belongs to.</summary>
    public AdMyObject? adOb;

    protected override void OnEnable()
    {
        if (adOb.IsAlive()) adOb!.setAdLoaded();
    }
}
