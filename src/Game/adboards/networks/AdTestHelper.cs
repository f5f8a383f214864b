using Engine;

namespace mygame.sdk;

/// <summary>The test network: pooled boards that always count as loaded and show the service's default texture; it serves the id its scene data gives it.</summary>
public sealed class AdTestHelper : PooledAdCanvas<AdTestObject, AdTestObjectWithType>
{
    public const string TemplatePlacement = "cvtest_default";

    protected override string templatePlacement => TemplatePlacement;

    public override void onAwake() => buildPools();

    public override void onStart() { }

    public override void onChangeCamera(Camera? newCamera) => mainCamera = newCamera;

    public override void onShowCmpNative() { }

    public override void onCMPOK(string iABTCv2String) { }

    public override void onUpdate() => updateBoardsInUse();

    public override BaseAdCanvasObject? genAd(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY) =>
        genAdFromPool(type, placement, pos, isDisableObj, forward, _target, stateLookat, isFloowY);

    public override void initClick(bool isClick) { }
}
