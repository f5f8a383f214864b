/*
 * Applies three kinds of remote JSON text: default ad-unit ids, placement lists and price-floor
 * lists. Each parser returns false for an empty text, otherwise reads the root object and applies
 * values while walking it, so an exception midway leaves the earlier ones in place. Results go to
 * the live network adapters, to the facade's currConfig and to the preference store. Placement
 * parsing also reads back what an earlier run stored, so the entry format written by
 * parserIdsPlacement and the one split in storedPriority must stay the same.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

// Remote ad-unit ids per network, placement id lists per ad kind and price-floor lists by region.
public sealed partial class FIRhelper
{
    /// <summary>
    /// Selects the root key, the log name and the target fields in parserFloors. The tests there
    /// are two-way, so a further member would be handled as Yandex until each of them is extended.
    /// </summary>
    enum FloorNetwork
    {
        MyTarget,
        Yandex,
    }

    /// <summary>
    /// Returns true once a known network's object has been walked, even if it held no usable id; a
    /// text with unknown networks alone gives false.
    /// </summary>
    bool parserDefaultIds(string text)
    {
        if (text.Length == 0) return false;
        var root = RemoteJson.Object(text, "admob_defaultid_android");
        var facade = AdsHelper.Instance;
        var applied = false;
        foreach (var (network, value) in root)
        {
            // Which adapter takes the ids, where its open-ad id is kept, and whether it has an image interstitial.
            var (adapter, openKey, hasFullImg) = network switch
            {
                "admob" => (facade?.adsAdmobMy, "mem_df0_open_id", true),
                "applovin" => (facade?.adsApplovinMax, "mem_df6_open_id", false),
                "iron" => (facade?.adsIron, "mem_df3_open_id", false),
                _ => ((AdsBase?)null, "", false),
            };
            // An empty open key marks an unknown network, which is skipped before its value is
            // read, so that value may have any form.
            if (openKey.Length == 0) continue;
            var ids = RemoteJson.Object(value, network);
            var target = adapter.IsAlive() ? adapter : null;
            foreach (var (idKey, idNode) in ids)
            {
                var id = RemoteJson.Text(idNode, network + "." + idKey);
                // A null id leaves the current one unchanged, while an empty string is passed on
                // like any other id.
                if (id == null) continue;
                // Whole key names: "cf_banner_collapse" is not the banner id, "cf_full_img" is not the interstitial id.
                switch (idKey)
                {
                    case "cf_banner": target?.setBannerId(id); break;
                    // Open-ad and image ids go to the preference store, so they are kept even when
                    // no adapter is alive; banner, full and gift ids are dropped in that case.
                    case "cf_open": PlayerPrefs.SetString(openKey, id); break;
                    case "cf_full_img" when hasFullImg: PlayerPrefs.SetString("mem_df_full_img_id", id); break;
                    case "cf_full": target?.setFullId(id); break;
                    case "cf_gift": target?.setGiftId(id); break;
                }
            }
            applied = true;
        }
        return applied;
    }

    /// <summary>
    /// Flattens each kind's placements into one text of "name,index,list" entries joined by "#".
    /// For example, placement a with index 1 and list x, then b with list y and no index, give
    /// "a,1,x#b,-1,y".
    /// </summary>
    bool parserIdsPlacement(string text)
    {
        if (text.Length == 0) return false;
        var root = RemoteJson.Object(text, "cf_ids_placement");
        var applied = false;
        foreach (var (kind, value) in root)
        {
            var placements = RemoteJson.Object(value, kind);
            var entries = new List<string>(placements.Count);
            // Ends as the list of the last placement, or stays null when the kind has no
            // placements; applyPlacementKind uses it for "cf_immersive".
            string? lastList = null;
            foreach (var (name, placementNode) in placements)
            {
                var where = kind + "." + name;
                var placement = RemoteJson.Object(placementNode, where);
                var idxHigh = -1;
                // A missing index means -1. One that is present but not accepted keeps the stored
                // index: with "a,2,x" stored, placement a stays at 2.
                if (RemoteJson.TryNumber(placement, "idx_high_priority", out var n)) idxHigh = n;
                else if (placement.ContainsKey("idx_high_priority")) idxHigh = storedPriority(kind, name);
                // A missing list ends the parse before this kind is applied; kinds handled earlier
                // keep their new values.
                if (!placement.TryGetPropertyValue("list", out var listNode)) throw new RemoteConfigException($"\"{where}\" has no \"list\"");
                lastList = RemoteJson.Text(listNode, where + ".list") ?? "";
                entries.Add(name + "," + idxHigh.ToString(CultureInfo.InvariantCulture) + "," + lastList);
            }
            // The new text replaces the kind's whole entry, so a placement absent from the remote
            // text disappears. This must come after the loop, because storedPriority still reads
            // the old entry during it.
            applyPlacementKind(kind, string.Join("#", entries), lastList);
            applied = true;
        }
        return applied;
    }

    /// <summary>
    /// Writes one kind's entry to its owner; an unknown kind is ignored, though the caller still
    /// counts it as applied.
    /// </summary>
    static void applyPlacementKind(string kind, string entry, string? lastList)
    {
        switch (kind)
        {
            case "cf_openad": requireFacade().currConfig.adCfPlacementOpen = entry; break;
            case "cf_banner": requireFacade().currConfig.adCfPlacementBanner = entry; break;
            case "cf_banner_collapse": requireFacade().currConfig.adCfPlacementCollapse = entry; break;
            case "cf_banner_rect": requireFacade().currConfig.adCfPlacementRect = entry; break;
            case "cf_native": requireFacade().currConfig.adCfPlacementNative = entry; break;
            case "cf_nativefull": requireFacade().currConfig.adCfPlacementNtFull = entry; break;
            case "cf_full": requireFacade().currConfig.adCfPlacementFull = entry; break;
            case "cf_gift": requireFacade().currConfig.adCfPlacementGift = entry; break;
            case "cf_full_img":
                // Stored first, so the entry is kept even when there is no lower adapter to
                // receive it now.
                PlayerPrefs.SetString("mem_ad_placement_low", entry);
                adapterAs<AdsAdmobMyLow>(AdsHelper.Instance?.adsAdmobMyLower)?.initIdLow(entry);
                break;
            case "cf_immersive":
                // Without placements there is no list, and the stored one stays.
                if (lastList == null) break;
                PlayerPrefs.SetString("mem_list_ids_low", lastList);
                World.Registered<IGoogleAdIds>()?.initListIds(lastList);
                break;
        }
    }

    /// <summary>
    /// The high-priority index that the stored entry text of the kind gives the placement, -1 when it has none: what a
    /// refused index keeps, since the entry text is built afresh at every fetch.
    /// </summary>
    static int storedPriority(string kind, string name)
    {
        // Each kind must be read from the same place applyPlacementKind writes it to.
        // "cf_immersive" has no case and yields -1, which does no harm because its index is not
        // stored.
        var cf = AdsHelper.Instance?.currConfig;
        var stored = kind switch
        {
            "cf_openad" => cf?.adCfPlacementOpen,
            "cf_banner" => cf?.adCfPlacementBanner,
            "cf_banner_collapse" => cf?.adCfPlacementCollapse,
            "cf_banner_rect" => cf?.adCfPlacementRect,
            "cf_native" => cf?.adCfPlacementNative,
            "cf_nativefull" => cf?.adCfPlacementNtFull,
            "cf_full" => cf?.adCfPlacementFull,
            "cf_gift" => cf?.adCfPlacementGift,
            "cf_full_img" => PlayerPrefs.GetString("mem_ad_placement_low", ""),
            _ => null,
        };
        // A missing entry text becomes one empty piece, which fails the three-field test and leads
        // to -1.
        foreach (var entry in (stored ?? "").Split('#'))
        {
            var fields = entry.Split(',');
            if (fields.Length == 3 && fields[0] == name && PolicyText.TryParseInt(fields[1], out var idx)) return idx;
        }
        return -1;
    }

    /// <summary>
    /// The callback runs for the regions walkRegions hands it and overwrites the same config fields
    /// each time, so the last region to supply a key wins. A key absent from a region leaves its
    /// field untouched.
    /// </summary>
    bool parserFloors(string text, FloorNetwork network)
    {
        if (text.Length == 0) return false;
        var key = network == FloorNetwork.MyTarget ? "mytarget_ad_placement" : "yandex_ad_placement";
        var logName = network == FloorNetwork.MyTarget ? "mytarget" : "yandex";
        var facade = requireFacade();
        var cf = facade.currConfig;
        var root = RemoteJson.Object(text, key);
        return walkRegions(root, cf, (region, value, _, _) =>
        {
            SdkUtil.debugLog($"fir parserConfig {logName} ecpm floor country={region}");
            var floors = RemoteJson.Object(value, region);
            if (tryFloor(floors, "cf_banner", out var ids))
            {
                if (network == FloorNetwork.MyTarget) cf.mytargetStepFloorECPMBanner = ids;
                else cf.yandexStepFloorECPMBanner = ids;
            }
            if (tryFloor(floors, "cf_full", out ids))
            {
                if (network == FloorNetwork.MyTarget) cf.mytargetStepFloorECPMFull = ids;
                else cf.yandexStepFloorECPMFull = ids;
            }
            if (tryFloor(floors, "cf_gift", out ids))
            {
                if (network == FloorNetwork.MyTarget) cf.mytargetStepFloorECPMGift = ids;
                else cf.yandexStepFloorECPMGift = ids;
            }
        });
    }

    // A present floor key gives its id list; null clears the list.
    static bool tryFloor(JsonObject floors, string key, out string ids)
    {
        ids = "";
        // Separates an absent key, which changes nothing, from a present null, which gives an
        // empty list.
        if (!floors.TryGetPropertyValue(key, out var node)) return false;
        ids = RemoteJson.Text(node, key) ?? "";
        return true;
    }
}
