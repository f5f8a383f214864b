using Engine;

namespace mygame.sdk;

// The splash on the loading layer; it stays over the scenes that load beneath it.
public sealed partial class SDKManager
{
    const float splashMinimumWait = 2f;

    /// <summary>The splash of this run while it is on screen.</summary>
    public SplashLoadingCtr? splashLoadingCtr;

    partial void showSplashLoading(float time, ref bool isShown)
    {
        if (CanvasLoading == null) return;
        var template = Resources.LoadTemplate(PopupSplashLoadingTemplate.Path);
        if (template == null) return;
        var popup = template.Instantiate(CanvasLoading);
        var splash = popup.GetComponent<SplashLoadingCtr>();
        if (splash == null)
        {
            Debug.LogWarning($"template '{PopupSplashLoadingTemplate.Path}' has no {nameof(SplashLoadingCtr)}");
            Destroy(popup);
            return;
        }
        splashLoadingCtr = splash;
        splash.showLoading(time, false, splashMinimumWait);
        isShown = true;
    }
}
