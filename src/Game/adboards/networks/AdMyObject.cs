using Engine;

namespace mygame.sdk;

/// <summary>
/// An AdMy board: its faces are world-space canvases holding the app's own native-ad views, shown once a view
/// becomes active. The show-at-once switch of the service does not apply.
/// </summary>
public sealed class AdMyObject : FacedAdCanvasBoard<AdMyInfo>
{
    // The face's board panel: the native view sits under the panel's canvas.
    protected override GameObject? faceKey(AdMyInfo info) =>
        info.face.IsAlive() ? info.face!.Transform.Parent?.Parent?.GameObject : null;

    protected override void forgetRenderers(AdMyInfo info)
    {
        info.mesh = null;
        info.defaultMesh = null;
    }

    public override void initAds(BaseAdCanvas adhelper, string placement, Texture2D? ttdf)
    {
        base.initAds(adhelper, placement, ttdf);
        if (dicAds == null)
        {
            isFollowY = false;
            buildFaceMap();
            hideAds();
        }
        this.placement = placement;
        if (isAdLoaded) showAds();
        else hideAds();
    }

    public override void setPlacement(string placement) => this.placement = placement;

    /// <summary>Every face's canvas takes the camera for drawing and pointer events, once the board is prepared.</summary>
    public override void onchangeCamera(Camera? cam)
    {
        if (dicAds == null) return;
        foreach (var info in listAdInfo)
            if (info?.cvAd.IsAlive() == true) info.cvAd!.WorldCamera = cam;
    }

    public void showAds()
    {
        setStatusObj(disableObj);
        foreach (var info in listAdInfo)
            if (info?.face.IsAlive() == true) info.face!.SetActive(true);
    }

    public void hideAds()
    {
        foreach (var info in listAdInfo)
            if (info?.face.IsAlive() == true) info.face!.SetActive(false);
        foreach (var ob in listObBoard)
            if (ob.IsAlive()) ob.SetActive(false);
    }

    public override bool isLoaded() => isAdLoaded;

    /// <summary>A native view of the board is shown: the board counts as loaded and shows when it is prepared.</summary>
    public void setAdLoaded()
    {
        isAdLoaded = true;
        if (dicAds != null) showAds();
    }
}
