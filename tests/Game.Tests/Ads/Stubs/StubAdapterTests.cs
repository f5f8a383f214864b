/*
 * Checks ad adapters that have no ad to give: they must refuse a request within the call itself,
 * so that the code walking through the networks can go on to the next one. Make builds a single
 * adapter under a HeadlessRunner, and Answer runs one operation on it and writes its return value,
 * flags and callbacks as one line of text. Other tests put a stub beside working adapters in a
 * FacadeRig and advance its clock to see the whole facade pass over it. Placements are built by
 * InitAds, so that call comes before a test looks at them.
 */
using Engine;
using Game.Tests.Ads.Facade;
using mygame.sdk;

namespace Game.Tests.Ads.Stubs;

public class StubAdapterTests
{
    /// <summary>
    /// The type and any ids are set inside the template's factory, so they are in place before
    /// Instantiate returns and InitAds is called. The factory also hands the component out through
    /// the captured variable, which is what the non-null return relies on.
    /// </summary>
    static T Make<T>(int adsType, Action<T>? configure = null) where T : AdsBase, new()
    {
        T? adapter = null;
        new Template("stub", () =>
        {
            var go = new GameObject("stub");
            adapter = go.AddComponent<T>();
            adapter.adsType = adsType;
            configure?.Invoke(adapter);
            return go;
        }).Instantiate();
        return adapter!;
    }

    /// <summary>
    /// Pairs each kind with its network type number. An unknown name throws, so a mistyped row
    /// fails instead of testing another adapter.
    /// </summary>
    static AdsBase Make(string kind) => kind switch
    {
        "iron" => Make<AdsIron>(3),
        "topon" => Make<AdsToponMe>(12),
        "adsmaxMy" => Make<AdsMaxMy>(60),
        "adsmob" => Make<AdsAdmob>(0),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    // What one operation answered: its return value, then every callback value in order ("-" when none came).
    static string Answer(AdsBase ad, string operation)
    {
        var got = new List<AD_State>();
        AdCallBack cb = got.Add;
        // In the show arms the call stands left of the flag, and C# evaluates left to right, so
        // isFull2, isOpenAd2 and isFullNt2 are read after the call has set them.
        string result = operation switch
        {
            "loadBanner" => run(() => ad.loadBanner("bn_home", false, cb)),
            "showBanner" => ad.showBanner("bn_home", false, 1, 320, cb, 0, false).ToString(),
            "loadFull" => run(() => ad.loadFull("full_default", cb)),
            "showFull" => ad.showFull("full_default", true, 0, cb) + (ad.isFull2 ? " isFull2" : ""),
            "getFullLoaded" => ad.getFullLoaded("full_default").ToString(),
            "loadGift" => run(() => ad.loadGift("gift_default", cb)),
            "showGift" => ad.showGift("gift_default", 0, cb).ToString(),
            "getGiftLoaded" => ad.getGiftLoaded("gift_default").ToString(),
            "loadOpenAd" => run(() => ad.loadOpenAd("openad_default", cb)),
            "showOpenAd" => ad.showOpenAd("openad_default", true, false, cb) + (ad.isOpenAd2 ? " isOpenAd2" : ""),
            "getOpenAdLoaded" => ad.getOpenAdLoaded("openad_default").ToString(),
            "loadNativeFull" => run(() => ad.loadNativeFull("full_default", cb)),
            "showNativeFull" => ad.showNativeFull("full_default", true, 5, 0, false, cb) + (ad.isFullNt2 ? " isFullNt2" : ""),
            "getNativeFullLoaded" => ad.getNativeFullLoaded("full_default").ToString(),
            "getname" => ad.getname(),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };
        // The list is read straight after the operation, with no frame run in between. A callback
        // that came later would be missing and show as "-".
        return $"{result} {(got.Count == 0 ? "-" : string.Join(",", got))}";

        // Gives operations without a return value the text "void", so that every arm of the switch
        // yields a string.
        static string run(Action a)
        {
            a();
            return "void";
        }
    }

    /// <summary>
    /// Loads answer AD_LOAD_FAIL through the callback. showBanner does both, returning False and
    /// calling back, while the other shows return False and stay silent. A refused show still
    /// records that the second slot was asked for: showFull is passed true and leaves isFull2 set,
    /// which reads "False isFull2 -".
    /// </summary>
    [Theory]
    [InlineData("iron", "getname", "iron -")]
    [InlineData("topon", "getname", "topon -")]
    [InlineData("adsmaxMy", "getname", "adsmaxMy -")]
    [InlineData("adsmob", "getname", "adsmob -")]
    [InlineData("iron", "loadBanner", "void AD_LOAD_FAIL")]
    [InlineData("topon", "loadBanner", "void AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "loadBanner", "void AD_LOAD_FAIL")]
    [InlineData("adsmob", "loadBanner", "void AD_LOAD_FAIL")]
    [InlineData("iron", "showBanner", "False AD_LOAD_FAIL")]
    [InlineData("topon", "showBanner", "False AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "showBanner", "False AD_LOAD_FAIL")]
    [InlineData("adsmob", "showBanner", "False AD_LOAD_FAIL")]
    [InlineData("iron", "loadFull", "void AD_LOAD_FAIL")]
    [InlineData("topon", "loadFull", "void AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "loadFull", "void AD_LOAD_FAIL")]
    [InlineData("adsmob", "loadFull", "void AD_LOAD_FAIL")]
    [InlineData("iron", "showFull", "False isFull2 -")]
    [InlineData("topon", "showFull", "False isFull2 -")]
    [InlineData("adsmaxMy", "showFull", "False isFull2 -")]
    [InlineData("adsmob", "showFull", "False isFull2 -")]
    [InlineData("iron", "getFullLoaded", "0 -")]
    [InlineData("adsmob", "getFullLoaded", "0 -")]
    [InlineData("iron", "loadGift", "void AD_LOAD_FAIL")]
    [InlineData("topon", "loadGift", "void AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "loadGift", "void AD_LOAD_FAIL")]
    [InlineData("adsmob", "loadGift", "void AD_LOAD_FAIL")]
    [InlineData("iron", "showGift", "False -")]
    [InlineData("topon", "showGift", "False -")]
    [InlineData("adsmaxMy", "showGift", "False -")]
    [InlineData("adsmob", "showGift", "False -")]
    [InlineData("topon", "getGiftLoaded", "0 -")]
    [InlineData("adsmob", "getGiftLoaded", "0 -")]
    [InlineData("adsmaxMy", "loadOpenAd", "void AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "showOpenAd", "False isOpenAd2 -")]
    [InlineData("adsmaxMy", "getOpenAdLoaded", "0 -")]
    [InlineData("adsmaxMy", "loadNativeFull", "void AD_LOAD_FAIL")]
    [InlineData("adsmaxMy", "showNativeFull", "False isFullNt2 -")]
    [InlineData("adsmaxMy", "getNativeFullLoaded", "0 -")]
    public void Every_stub_answers_inside_the_call(string kind, string operation, string expected)
    {
        using var run = new HeadlessRunner();
        var ad = Make(kind);
        // The answers have to come without the helper object.
        ad.advhelper = null;
        ad.InitAds();
        Assert.Equal(expected, Answer(ad, operation));
    }

    [Fact]
    public void The_own_max_plugin_builds_its_placements_once_and_never_loads_them()
    {
        using var run = new HeadlessRunner();
        var first = Make<AdsMaxMy>(60, a =>
        {
            a.android_native_id = "max-open-unit";
            a.android_native_full_id = "max-ntfull-unit";
        });
        // Given a different id, so a placement built by the second adapter could not be mistaken
        // for the first one's.
        var second = Make<AdsMaxMy>(60, a => a.android_native_id = "max-open-other");
        // Asked before InitAds, with no placement built yet, the adapter must answer 0 and not
        // throw.
        Assert.Equal(0, first.getOpenAdLoaded("openad_default"));

        // The order counts: the adapter initialised first builds the placements, and the second
        // one, in the same run, finds that done and keeps its dictionaries empty.
        first.InitAds();
        second.InitAds();

        Assert.Equal("max-open-unit", Assert.Single(first.dicPLOpenAd[AdsBase.PLOpenDefault].adECPM.list).adsId);
        Assert.Equal("max-ntfull-unit", Assert.Single(first.dicPLNtFull[AdsBase.PLFullDefault].adECPM.list).adsId);
        Assert.Equal("max", first.fullAdNetwork);
        Assert.Empty(second.dicPLOpenAd);
        Assert.Empty(second.dicPLNtFull);
        Assert.Equal(0, first.getOpenAdLoaded("openad_default"));
        Assert.Equal(0, second.getNativeFullLoaded("full_default"));
    }

    [Fact]
    public void A_banner_order_naming_the_own_max_plugin_walks_on_to_the_next_network()
    {
        using var rig = new FacadeRig();
        // The circle names 60 first and 6 second, so the banner request meets the stub before the
        // adapter that can serve it.
        rig.Pref("cf_step_banner", "cir:60,6#re:0");
        rig.Build([0, 6], configure: ads =>
        {
            var go = new GameObject("maxmy");
            go.Transform.SetParent(ads.Transform, false);
            ads.adsApplovinMaxMy = go.AddComponent<AdsMaxMy>();
            ads.adsApplovinMaxMy.adsType = 60;
        });
        rig.Run.Run(7.1);
        rig[6].banner.onLoad = LoadAnswer.Ok;
        // Drops the calls recorded during start-up, so that the assertion below can only be met by
        // the request that follows.
        rig.AdapterCalls.Clear();

        rig.Ads.showBanner("home", AD_BANNER_POS.BOTTOM, 0, false, 320, 0);
        rig.Run.Step(4);

        // The refusal by 60 led on to 6, with the placement "home" passed as "bn_home". The
        // loading flag must be down again, as the walk is over, and no banner error may have been
        // reported.
        Assert.Contains("6:showBanner:bn_home", rig.AdapterCalls);
        Assert.False(rig.Ads.isBannerLoading);
        Assert.DoesNotContain("ErrShowBanner", rig.Events);
    }

    [Fact]
    public void Topon_registered_answers_no_splash_ad()
    {
        using var rig = new FacadeRig();
        rig.Build([0], configure: ads =>
        {
            var go = new GameObject("topon");
            go.Transform.SetParent(ads.Transform, false);
            ads.adsToponMe = go.AddComponent<AdsToponMe>();
            ads.adsToponMe.adsType = 12;
        });
        rig.Run.Step(2);
        // With topon present and no other adapter offering an open ad, the facade must answer
        // false.
        Assert.False(rig.Ads.showOpenAds());
    }

    [Fact]
    public void Disabled_admob_builds_its_placements_and_still_refuses_them()
    {
        using var run = new HeadlessRunner();
        var admob = Make<AdsAdmob>(0);
        admob.InitAds();
        // Type 0 with no banner id set builds full and gift placements from the template ids but
        // no banner. It still reports 0 loaded, so having a placement does not mean having an ad.
        Assert.Empty(admob.dicPLBanner);
        Assert.Equal(AdsAdmobMyTemplate.FullId, Assert.Single(admob.dicPLFull[AdsBase.PLFullDefault].adECPM.list).adsId);
        Assert.Equal(AdsAdmobMyTemplate.GiftId, Assert.Single(admob.dicPLGift[AdsBase.PLGiftDefault].adECPM.list).adsId);
        Assert.Equal(0, admob.getFullLoaded("full_default"));

        // With type 4 and its own ids, the plain and the collapsible banner each get a placement,
        // kept in separate dictionaries.
        var other = Make<AdsAdmob>(4, a =>
        {
            a.android_bn_id = "own-banner-unit";
            a.android_bncl_id = "own-collapse-unit";
        });
        other.InitAds();
        Assert.Equal("own-banner-unit", Assert.Single(other.dicPLBanner[AdsBase.PLBnDefault].adECPM.list).adsId);
        Assert.Equal("own-collapse-unit", Assert.Single(other.dicPLCl[AdsBase.PLClDefault].adECPM.list).adsId);
    }
}
