namespace mygame.sdk;

/// <summary>The house ad-unit and slot ids that apply until the remote configuration names others.</summary>
public static class BuiltinAdIds
{
    /// <summary>The device's own app-open ad unit; the ad adapters' built-in units are their own (the AdMob template's).</summary>
    public const string OpenAd = "playhub-openad-0001";

    /// <summary>Floor lists of the second network, highest floor first.</summary>
    public const string MyTargetBannerFloors = "1610101;1610102;1610103";
    public const string MyTargetFullFloors = "1610201;1610202;1610203";
    public const string MyTargetGiftFloors = "1610301;1610302;1610303";

    /// <summary>Floor lists of the third network, highest floor first.</summary>
    public const string YandexBannerFloors = "playhub-yx-bn-high;playhub-yx-bn-mid;playhub-yx-bn-low";
    public const string YandexFullFloors = "playhub-yx-full-high;playhub-yx-full-mid;playhub-yx-full-low";
    public const string YandexGiftFloors = "playhub-yx-gift-high;playhub-yx-gift-mid;playhub-yx-gift-low";
}
