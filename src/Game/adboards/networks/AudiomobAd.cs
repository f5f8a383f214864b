using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>The Audiomob audio-ad adapter, capped by the service's <see cref="AdAudioHelper.CfCountShowAudioMob"/>. No SDK is connected: a show plays the network's jingle, writes its trace line and returns no ad.</summary>
public sealed class AudiomobAd : BaseAdAudio
{
    public const string NetworkName = "audiomob";

    /// <summary>Audiomob shows so far.</summary>
    public static int CountShow { get => countShowValue.Value; set => countShowValue.Value = value; }
    static readonly WorldValue<int> countShowValue = new();

    public int stateShowAd;

    /// <summary>The interface event system object that the adapter switches off when hiding.</summary>
    public GameObject? eventSys;

    public override void onAwake() => typeAdAudio = AdAudioType.Audiomob;

    public override void onStart() { }

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) { }

    public override void onUpdate() { }

    public override BaseAdAudio? show(Canvas? cv, RectTransform? rectTf)
    {
        SdkUtil.debugLog("adau AudiomobAd show1");
        AudioAdSpeaker.Play(NetworkName);
        return null;
    }

    public override BaseAdAudio? show(int xOffset, int yOffset, int size)
    {
        SdkUtil.debugLog("adau AudiomobAd show2");
        AudioAdSpeaker.Play(NetworkName);
        return null;
    }

    public override BaseAdAudio updatePos(Canvas? cv, RectTransform? rectTf) => this;

    public override bool isShow() => CountShow < (AdAudioHelper.Instance?.CfCountShowAudioMob ?? AdAudioHelper.DefaultCountShowAudioMob);

    public override void hideAds()
    {
        stateShowAd = 0;
        if (eventSys.IsAlive()) eventSys!.SetActive(false);
    }

    public override void close() { }
}
