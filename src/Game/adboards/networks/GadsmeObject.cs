using Engine;
using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>A Gadsme board: each face carries one SDK placement, whose delivered content shows the board.</summary>
public sealed class GadsmeObject : FaceRendererBoard<GadsmeInfo>
{
    protected override void prepareFacesOnce()
    {
        foreach (var info in listAdInfo)
        {
            var p = info?.placement;
            if (p == null) continue;
            p.RenderChanged += onRenderChangeEvent;
            p.Interacted += onInteractEvent;
            p.EnableChanged += onEnableChangeEvent;
            p.ContentFailed += onContentFailedEvent;
            p.ContentLoaded += onContentLoadedEvent;
        }
    }

    // Until the board shows, a placement without content shows nothing of its own.
    protected override void prepareFaces(Texture2D? ttdf)
    {
        if (ttdf == null) return;
        foreach (var info in listAdInfo)
        {
            if (info?.placement == null) continue;
            info.placement.FallbackTexture = null;
            info.placement.FallbackWhileLoading = false;
        }
    }

    public override void showAds()
    {
        base.showAds();
        var fallback = serviceOf()?.textureDefault;
        foreach (var info in listAdInfo)
            if (info?.placement != null) info.placement.FallbackTexture = fallback;
    }

    public void onRenderChangeEvent(GadsmePlacement placement, bool isRendering) { }

    public void onInteractEvent(GadsmePlacement placement) { }

    public void onEnableChangeEvent(GadsmePlacement placement, bool isEnabled) { }

    /// <summary>A face's content failed: the board shows when another face still holds an ad, and otherwise stays as it is.</summary>
    public void onContentFailedEvent(GadsmePlacement placement)
    {
        isAdLoaded = anyFaceLoaded();
        if (isAdLoaded) showAds();
    }

    /// <summary>A face's content arrived: that face and the board count as loaded and the board shows.</summary>
    public void onContentLoadedEvent(GadsmePlacement placement) => markFaceLoaded(placement.GameObject);
}
