namespace mygame.sdk;

/// <summary>The myTarget (network 8) adapter; it keeps an accepted show loaded until it is dismissed or fails.</summary>
public sealed class AdsMyTarget : MyAdsAdapter<AdsMyTargetBridge>
{
    /// <summary>The floor lists used while the policy holds none, highest floor first; test units by default.</summary>
    public string builtinBannerFloors = BuiltinAdIds.MyTargetBannerFloors;
    public string builtinFullFloors = BuiltinAdIds.MyTargetFullFloors;
    public string builtinGiftFloors = BuiltinAdIds.MyTargetGiftFloors;

    public override string getname() => "mytarget";

    protected override string networkName => "mytarget";

    protected override bool clearsLoadedAtShow => false;

    protected override ref string floorField(ObjectAdsCf cf, int kind)
    {
        if (kind == 0) return ref cf.mytargetStepFloorECPMBanner;
        if (kind == 1) return ref cf.mytargetStepFloorECPMFull;
        return ref cf.mytargetStepFloorECPMGift;
    }

    protected override string builtinFloors(int kind) => kind switch
    {
        0 => builtinBannerFloors,
        1 => builtinFullFloors,
        _ => builtinGiftFloors,
    };

    protected override string rebuildErrorLine(int kind) => kind switch
    {
        0 => "mysdk: bn mytarget initBanner ex=",
        1 => "mysdk: mytarget initFull ex=",
        _ => "mysdk: ads gift mytarget initGift ex=",
    };
}
