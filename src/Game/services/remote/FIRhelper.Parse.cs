using Engine;

namespace mygame.sdk;

// The parse run of the fetched remote configuration, section by section in a fixed order.
public sealed partial class FIRhelper
{
    /// <summary>
    /// Parses the remote values that <paramref name="remoteValue"/> answers by key (empty text: no value). The region
    /// policy, the ad ids, the placement lists and the price floors come first, then the facade's rebuild when one of them
    /// applied something, then the content parsers and the settings copied into the store. The first value of the wrong
    /// shape ends the run with one log line; what was applied before it stays.
    /// </summary>
    internal void parserConfig(Func<string, string> remoteValue)
    {
        // Each section reads its value just before parsing it, so the last key read names the value that failed.
        var section = "";
        string value(string key)
        {
            section = key;
            return remoteValue(key) ?? "";
        }
        try
        {
            SdkUtil.debugLog("fir parserConfig0");
            isFetchConfig = 1;
            var applied = parserAdsRegion(value("ads_region_android"));
            applied |= parserAdsRegion2(value("ads_region2_android"));
            applied |= parserDefaultIds(value("admob_defaultid_android"));
            applied |= parserIdsPlacement(value("cf_ids_placement"));
            applied |= parserFloors(value("mytarget_ad_placement"), FloorNetwork.MyTarget);
            applied |= parserFloors(value("yandex_ad_placement"), FloorNetwork.Yandex);
            section = "the ad facade's rebuild";
            if (applied) AdsHelper.Instance?.configWithRegion(true);

            parserPromo(value);
            parserUpdateGame(value);
            parserMoregame(value);

            parserCfGame(value);
            FIRParserOtherConfig.parserInGameConfig(value);
            raiseGetconfig();
            SdkUtil.debugLog("fir parserConfig1");
        }
        catch (RemoteConfigException e)
        {
            Debug.LogWarning("mysdk: fir ex=" + section + ": " + e.Message);
        }
        catch (Exception e)
        {
            // The run is the boundary between outside data and the game: a receiver's own fault ends it here too, but loudly.
            Debug.LogError("mysdk: fir ex=" + section + ": " + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>The promotion list of the remote configuration.</summary>
    partial void parserPromo(Func<string, string> remoteValue);

    /// <summary>The update offer of the remote configuration.</summary>
    partial void parserUpdateGame(Func<string, string> remoteValue);

    /// <summary>The more-games list of the remote configuration.</summary>
    partial void parserMoregame(Func<string, string> remoteValue);

    static void raiseGetconfig()
    {
        var handlers = cbGetconfigHandlers.Current;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try { handler(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
