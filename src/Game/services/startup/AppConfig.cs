namespace mygame.sdk;

/// <summary>Values fixed at build time.</summary>
public static class AppConfig
{
    public const int gameID = 1207;
    /// <summary>The running app's version code: only a higher announced version is offered as an update.</summary>
    public const int verapp = 12;
    public const string appid = "com.tarvok.lumvere.pelsk.drovan";
    public const string urlstore = "market://details?id={0}";
    public const string urlstorehttp = "https://store.playhub.example/apps/details?id={0}";
    /// <summary>The event-log server's base address: none is built in, the remote setting "cf_url_mylog" names one.</summary>
    public const string urlLogEvent = "";
    public const bool isOnlyDefault = false;
    public const bool isBannerIpad = false;
    public const string defaultStepBanner = "cir:6#re:0";
    public const string defaultStepFull = "cir:6#re:0,10";
    public const string defaultExcluseFull = "";
    public const string defaultStepGift = "cir:6#re:0";
    public const string urlPolicy = "";
    public const bool isAddAdsMob = true;
    public const bool isDataEncode = false;
    public const bool IAP_use_new = false;
    public const long TimeSubmitReview = 0;
    public const int DayReview = 0;
    public const int Flag_show_langeAge = 0;
    public const int PerValuePostFir = 0;
}
