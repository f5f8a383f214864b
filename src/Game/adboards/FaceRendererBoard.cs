using Engine;

namespace mygame.sdk;

/// <summary>
/// A board whose faces are renderers inside frames, each with an optional default face (the Gadsme, Adverty,
/// Bidstack and Google boards). It is hidden until an ad arrives, unless the service's show-at-once switch is on.
/// </summary>
public abstract class FaceRendererBoard<TInfo> : FacedAdCanvasBoard<TInfo> where TInfo : BaseAdInfo
{
    protected override GameObject? faceKey(TInfo info) => info.mesh.IsAlive() ? info.mesh!.GameObject : null;

    protected override void forgetRenderers(TInfo info)
    {
        info.mesh = null;
        info.defaultMesh = null;
    }

    /// <summary>The show-or-hide rule of preparation: the face map once, the network's own set-up, then shown when an ad is there or the show-at-once switch is on.</summary>
    public override void initAds(BaseAdCanvas adhelper, string placement, Texture2D? ttdf)
    {
        base.initAds(adhelper, placement, ttdf);
        if (dicAds == null)
        {
            isFollowY = false;
            buildFaceMap();
            prepareFacesOnce();
            hideAds();
        }
        prepareFaces(ttdf);
        if (showsAtPreparation()) showAds();
        else hideAds();
    }

    /// <summary>Whether a prepared board shows: when a face holds an ad, or always while the service's show-at-once switch is 1.</summary>
    protected virtual bool showsAtPreparation()
    {
        isAdLoaded = anyFaceLoaded();
        if (AdCanvasHelper.cf_adcanvas_alshow == 1) isAdLoaded = true;
        return isAdLoaded;
    }

    /// <summary>The network's set-up of its faces at the first preparation.</summary>
    protected virtual void prepareFacesOnce() { }

    /// <summary>The network's set-up of its faces at every preparation.</summary>
    protected virtual void prepareFaces(Texture2D? ttdf) { }

    /// <summary>Shows the decorations (unless hidden), every face's frame and renderer, and the default faces when the service uses them.</summary>
    public virtual void showAds()
    {
        setStatusObj(disableObj);
        var useDefault = serviceOf()?.useMyDefault ?? true;
        foreach (var info in listAdInfo)
        {
            if (info == null) continue;
            SetEnabled(frameOf(info), true);
            SetEnabled(info.mesh, true);
            SetEnabled(info.defaultMesh, useDefault);
        }
    }

    /// <summary>Hides every face's frame, renderer and default face, then the decorations.</summary>
    public virtual void hideAds()
    {
        foreach (var info in listAdInfo)
        {
            if (info == null) continue;
            SetEnabled(frameOf(info), false);
            SetEnabled(info.mesh, false);
            SetEnabled(info.defaultMesh, false);
        }
        foreach (var ob in listObBoard)
            if (ob.IsAlive()) ob.SetActive(false);
    }

    /// <summary>Recomputes from the faces; the show-at-once switch does not count, so reuse prefers boards with a delivered ad.</summary>
    public override bool isLoaded()
    {
        isAdLoaded = anyFaceLoaded();
        return isAdLoaded;
    }

    protected bool anyFaceLoaded()
    {
        foreach (var info in listAdInfo)
            if (info != null && info.isAdLoaded) return true;
        return false;
    }

    /// <summary>A face delivered an ad: it and the board count as loaded and the board shows.</summary>
    protected void markFaceLoaded(GameObject faceObject)
    {
        isAdLoaded = true;
        if (faceOf(faceObject) is TInfo info) info.isAdLoaded = true;
        showAds();
    }

    protected internal override void copyFaceFlags(BaseAdCanvasObject template)
    {
        if (template is not FaceRendererBoard<TInfo> source) return;
        for (var i = 0; i < listAdInfo.Count && i < source.listAdInfo.Count; i++)
        {
            if (listAdInfo[i] == null || source.listAdInfo[i] == null) continue;
            listAdInfo[i].isAdLoaded = source.listAdInfo[i].isAdLoaded;
            listAdInfo[i].isLoadDefault = source.listAdInfo[i].isLoadDefault;
        }
    }

    protected internal override void clearLoadDefault()
    {
        foreach (var info in listAdInfo)
            if (info != null) info.isLoadDefault = false;
    }

    static Renderer? frameOf(BaseAdInfo info) => info.mesh.IsAlive() ? info.mesh!.Transform.Parent?.GameObject.GetComponent<Renderer>() : null;

    static void SetEnabled(Renderer? renderer, bool on)
    {
        if (renderer.IsAlive()) renderer!.Enabled = on;
    }
}
