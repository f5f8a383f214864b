/*
 * Answers both forms of an audio-ad show in the same way, ignoring the position arguments, and
 * keeps two small state fields that the hide and the start callback write.
 */
using System.Globalization;
using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>The Odeeo audio-ad adapter. No SDK is connected: a show plays the network's jingle, writes its trace line and returns no ad.</summary>
public sealed class OdeeoAd : BaseAdAudio
{
    /// <summary>
    /// Both show overloads pass this name to the speaker, so it selects the sound requested.
    /// </summary>
    public const string NetworkName = "odeeo";

    public int stateShowAd;

    /// <summary>The SDK reported its start.</summary>
    public bool isInit;

    public override void onAwake() => typeAdAudio = AdAudioType.Odeeo;

    public override void onStart() { }

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) { }

    public override void onUpdate() { }

    /// <summary>
    /// The result is null even though a sound was requested, so a caller must not read the sound as
    /// a shown ad.
    /// </summary>
    public override BaseAdAudio? show(Canvas? cv, RectTransform? rectTf)
    {
        SdkUtil.debugLog("adau Odeeo show1");
        AudioAdSpeaker.Play(NetworkName);
        return null;
    }

    public override BaseAdAudio? show(int xOffset, int yOffset, int size)
    {
        SdkUtil.debugLog("adau Odeeo show2");
        AudioAdSpeaker.Play(NetworkName);
        return null;
    }

    /// <summary>
    /// Moves nothing and returns this adapter, so unlike show the result is not null.
    /// </summary>
    public override BaseAdAudio updatePos(Canvas? cv, RectTransform? rectTf) => this;

    /// <summary>
    /// Deactivates the whole GameObject, not just this component.
    /// </summary>
    public override void hideAds()
    {
        GameObject.SetActive(false);
        stateShowAd = 0;
    }

    public override void close() { }

    public void OnInitializationFinished()
    {
        SdkUtil.debugLog("adau Odeeo OnInitializationFinished");
        isInit = true;
    }

    /// <summary>
    /// Leaves isInit unchanged; the invariant culture keeps the code's text the same under every
    /// device locale.
    /// </summary>
    public void OnInitializationFailed(int errorParam, string error) =>
        SdkUtil.debugLog("adau Odeeo OnInitializationFailed=" + errorParam.ToString(CultureInfo.InvariantCulture) + ", msg=" + error);
}
