namespace mygame.sdk;

/// <summary>Editor data of the mediation adapter: its test units and the network ids of the mediated networks.</summary>
public static class AdsMaxTemplate
{
    /// <summary>Obvious test values: the scene's SDK key and units until the remote configuration names others.</summary>
    public const string SdkKey = "playhub-max-test-sdk-key";
    public const string BannerId = "playhub-max-bn";
    public const string FullId = "playhub-max-full";
    public const string GiftId = "playhub-max-gift";

    /// <summary>Substrings of a mediated network's name and the network id each stands for, tested in this order.</summary>
    public static readonly (string Part, int Id)[] NetworkIds =
    [
        ("Google AdMob", 0), ("Facebook", 1), ("Engine Ads", 2), ("AdColony", 40), ("Chartboost", 41), ("Fyber", 42),
        ("Google Ad Manager", 43), ("InMobis", 44), ("IronSource", 3), ("Mintegral", 45), ("Tapjoy", 46), ("Pangle", 47),
    ];
}
