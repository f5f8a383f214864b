namespace mygame.sdk;

/// <summary>The Yandex Mobile Ads (network 9) adapter; it counts an ad as not loaded once its show is accepted.</summary>
public sealed class AdsMyYandex : MyAdsAdapter<AdsMyYandexBridge>
{
    /// <summary>The floor lists used while the policy holds none, highest floor first; test units by default.</summary>
    public string builtinBannerFloors = BuiltinAdIds.YandexBannerFloors;
    public string builtinFullFloors = BuiltinAdIds.YandexFullFloors;
    public string builtinGiftFloors = BuiltinAdIds.YandexGiftFloors;

    public override string getname() => "myYandex";

    protected override string networkName => "yandex";

    protected override bool clearsLoadedAtShow => true;

    protected override ref string floorField(ObjectAdsCf cf, int kind)
    {
        if (kind == 0) return ref cf.yandexStepFloorECPMBanner;
        if (kind == 1) return ref cf.yandexStepFloorECPMFull;
        return ref cf.yandexStepFloorECPMGift;
    }

    protected override string builtinFloors(int kind) => kind switch
    {
        0 => builtinBannerFloors,
        1 => builtinFullFloors,
        _ => builtinGiftFloors,
    };

    protected override string rebuildErrorLine(int kind) => kind switch
    {
        0 => "mysdk: bn myYandex initBanner ex=",
        1 => "mysdk: full myYandex initFull ex=",
        _ => "mysdk: gift myYandex initGift ex=",
    };
}
