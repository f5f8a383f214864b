using Engine;

namespace mygame.sdk;

/// <summary>One audio-ad network under the audio-ad service; it shows an audio ad with its visual on a canvas rectangle or at a screen offset.</summary>
public abstract class BaseAdAudio : Behaviour
{
    public AdAudioType typeAdAudio;

    /// <summary>The canvas the visual element is placed on.</summary>
    public Canvas? canvas;

    /// <summary>The rectangle of that canvas the visual element fills.</summary>
    public RectTransform? rect;

    public abstract void onAwake();

    public abstract void onStart();

    public abstract void onShowCmpNative();

    public abstract void onCMPOK(string iABTCv2String);

    public abstract void onUpdate();

    /// <summary>Shows an ad at a screen offset and size; the ad shown, or null.</summary>
    public abstract BaseAdAudio? show(int xOffset, int yOffset, int size);

    /// <summary>Shows an ad on a rectangle of a canvas; the ad shown, or null.</summary>
    public abstract BaseAdAudio? show(Canvas? cv, RectTransform? rectTf);

    public abstract BaseAdAudio updatePos(Canvas? cv, RectTransform? rectTf);

    public abstract void hideAds();

    public abstract void close();

    /// <summary>Whether the adapter may show now.</summary>
    public virtual bool isShow() => true;
}
