using Engine;

namespace mygame.sdk;

/// <summary>The Bidstack network: pools of boards and placement ids per format, no ads SDK; it places no board.</summary>
public sealed class BidstackHelper : PooledAdCanvas<BidstackObject, BidstackObjectWithType>
{
    public const string TemplatePlacement = "cvbt_default";

    /// <summary>Placement ids per format (scene data).</summary>
    public List<BidstackPlacementIdWithType> listPlacementsWithType = new();

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake() => buildPools();

    public override void onStart() { }

    public override void onChangeCamera(Camera? newCamera) => mainCamera = newCamera;

    public override void onShowCmpNative() => SdkUtil.debugLog("adcv Bidstack onShowCmpiOS");

    public override void onCMPOK(string iABTCv2String) => SdkUtil.debugLog("adcv Bidstack onCMPOK=" + LogMask.id(iABTCv2String));

    public override void onUpdate() { }

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) => null;

    public override void initClick(bool isClick) { }

    /// <summary>The next id of the first entry of the format, wrapping after its last id; null when that entry has none or no entry matches.</summary>
    public string? getPlacementId(BidstackPlacementType type)
    {
        foreach (var entry in listPlacementsWithType)
        {
            if (entry == null || entry.type != type) continue;
            if (entry.idx < 0 || entry.idx >= entry.listPlacements.Count) return null;
            var id = entry.listPlacements[entry.idx];
            entry.idx = (entry.idx + 1) % entry.listPlacements.Count;
            return id;
        }
        return null;
    }
}
