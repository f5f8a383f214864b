/*
 * Readies a board without waiting for an ad delivery: initAds prepares the faces while dicAds is
 * null, applies the given texture, then marks the board loaded and shows it. Showing and hiding
 * switch two renderers per face, its own and the one on its parent object, so both methods must
 * cover the same pair. Null entries in listAdInfo are skipped.
 */
using Engine;

namespace mygame.sdk;

/// <summary>A test board: it always counts as loaded and shows the service's default texture on each face that has a texture.</summary>
public sealed class AdTestObject : FacedAdCanvasBoard<AdTestInfo>
{
    protected override GameObject? faceKey(AdTestInfo info) => info.mesh.IsAlive() ? info.mesh!.GameObject : null;

    protected override void forgetRenderers(AdTestInfo info) => info.mesh = null;

    public override void initAds(BaseAdCanvas adhelper, string placement, Texture2D? ttdf)
    {
        base.initAds(adhelper, placement, ttdf);
        if (dicAds == null)
        {
            isFollowY = false;
            buildFaceMap();
            hideAds();
        }
        // With a null ttdf the faces keep the textures they have.
        if (ttdf != null)
            foreach (var info in listAdInfo)
            {
                var r = info?.mesh;
                if (r.IsAlive() && r!.SharedMaterial?.Texture != null) r.Material.Texture = ttdf;
            }
        isAdLoaded = true;
        showAds();
    }

    public void showAds()
    {
        setStatusObj(disableObj);
        foreach (var info in listAdInfo)
        {
            if (info == null) continue;
            SetEnabled(frameOf(info), true);
            SetEnabled(info.mesh, true);
        }
    }

    public void hideAds()
    {
        foreach (var info in listAdInfo)
        {
            if (info == null) continue;
            SetEnabled(frameOf(info), false);
            SetEnabled(info.mesh, false);
        }
        // These objects are deactivated whole, while for the faces above only the renderers are
        // switched.
        foreach (var ob in listObBoard)
            if (ob.IsAlive()) ob.SetActive(false);
    }

    /// <summary>Always true, so reuse takes the first free board.</summary>
    public override bool isLoaded()
    {
        isAdLoaded = true;
        return true;
    }

    /// <summary>
    /// Gives null when the mesh is gone or has no parent, which SetEnabled then ignores.
    /// </summary>
    static Renderer? frameOf(AdTestInfo info) => info.mesh.IsAlive() ? info.mesh!.Transform.Parent?.GameObject.GetComponent<Renderer>() : null;

    static void SetEnabled(Renderer? renderer, bool on)
    {
        if (renderer.IsAlive()) renderer!.Enabled = on;
    }
}
