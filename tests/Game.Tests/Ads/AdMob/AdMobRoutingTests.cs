/*
 * Invokes each callback listed in a table on the bridge's listener proxy, with ad-type codes from
 * -1 to 8, and checks which bridge event comes out, with which arguments and when. The table holds
 * the expected event names; Grid makes the cases from its keys, Arguments builds the call, and
 * Extra builds the matching tail of the recorded line. The recorder has to subscribe before the
 * proxy is invoked, and the main thread has to be stepped before the final check.
 */
namespace Game.Tests.Ads.AdMob;

public class AdMobRoutingTests
{
    const string placement = "full_grid";
    const string adId = "ca-app-pub-0000000000000000/0000000042";

    // The bridge event each plugin callback reaches, by ad-type code 0..7; null: the code is dropped.
    static readonly Dictionary<string, string?[]> routes = new()
    {
        ["onLoaded"] = ["onBNLoaded", "onBNClLoaded", "onBNRectLoaded", "onNativeFullLoaded", "onInterstitialLoaded", "onRewardLoaded", "onNativeClLoaded", "onOpenAdLoaded"],
        ["onLoadFail"] = ["onBNLoadFail", "onBNClLoadFail", "onBNRectLoadFail", "onNativeFullLoadFail", "onInterstitialLoadFail", "onRewardLoadFail", "onNativeClLoadFail", "onOpenAdLoadFail"],
        ["onShowFail"] = [null, null, null, "onNativeFullFailedToShow", "onInterstitialFailedToShow", "onRewardFailedToShow", "onNativeClFailedToShow", "onOpenAdFailedToShow"],
        ["onShowed"] = ["onBNOpen", "onBNClOpen", "onBNRectOpen", "onNativeFullShowed", "onInterstitialShowed", "onRewardShowed", "onNativeClShowed", "onOpenAdShowed"],
        ["onImpresstion"] = ["onBNImpression", "onBNClImpression", "onBNRectImpression", "onNativeFullImpresstion", "onInterstitialImpresstion", "onRewardImpresstion", "onNativeClImpresstion", "onOpenAdImpresstion"],
        ["onClick"] = ["onBNClick", "onBNClClick", "onBNRectClick", "onNativeFullClick", "onInterstitialClick", "onRewardClick", "onNativeClClick", "onOpenAdClick"],
        ["onDismissed"] = ["onBNClose", "onBNClClose", "onBNRectClose", "onNativeFullDismissed", "onInterstitialDismissed", "onRewardDismissed", "onNativeClDismissed", "onOpenAdDismissed"],
        ["onRewarded"] = [null, null, null, null, null, "onRewardReward", null, null],
        ["onDesTroyAd"] = [null, null, null, null, null, null, null, null],
        ["onPaidEvent"] = ["onBNPaid", "onBNClPaid", "onBNRectPaid", "onNativeFullPaid", "onInterstitialPaid", "onRewardPaid", "onNativeClPaid", "onOpenAdPaid"],
    };

    /// <summary>
    /// Ten callbacks times ten codes give 100 cases. Codes -1 and 8 lie just outside the table's
    /// rows and must raise nothing.
    /// </summary>
    public static TheoryData<string, int> Grid()
    {
        var grid = new TheoryData<string, int>();
        foreach (var callback in routes.Keys)
            for (var code = -1; code <= 8; code++)
                grid.Add(callback, code);
        return grid;
    }

    /// <summary>
    /// The amount 5,000,000,000 does not fit in an int, so narrowing it on the way would change the
    /// recorded number.
    /// </summary>
    static object?[] Arguments(string callback, int code) => callback switch
    {
        "onLoadFail" or "onShowFail" => [code, placement, adId, "No fill."],
        "onPaidEvent" => [code, placement, adId, 3, "EUR", 5_000_000_000L],
        _ => [code, placement, adId],
    };

    /// <summary>
    /// Must mirror Arguments: each value after the ad id appears here in the same order, with a
    /// leading space because the expected line is glued together without one.
    /// </summary>
    static string Extra(string callback) => callback switch
    {
        "onLoadFail" or "onShowFail" => " No fill.",
        "onPaidEvent" => " 3 EUR 5000000000",
        _ => "",
    };

    [Theory]
    [MemberData(nameof(Grid))]
    public void Each_callback_and_type_code_reaches_exactly_its_event_with_the_arguments_unchanged(string callback, int code)
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        using var events = new BridgeEventRecorder();
        // The range check comes first because codes -1 and 8 would index outside the row.
        var expected = code is >= 0 and <= 7 ? routes[callback][code] : null;
        var click = callback == "onClick";

        rig.Proxy.Invoke(callback, Arguments(callback, code));
        // Clicks are raised at once; every other report waits for the main thread's next pass.
        Assert.Equal(click && expected != null ? 1 : 0, events.Calls.Count);
        rig.Run.Step();

        // Comparing the whole list also catches a second event or a repeated one. For onLoadFail
        // with code 5 the single line starts with onRewardLoadFail and ends with "No fill."
        if (expected == null) Assert.Empty(events.Calls);
        else Assert.Equal([$"{expected} {placement} {adId}{Extra(callback)}"], events.Calls);
    }
}
