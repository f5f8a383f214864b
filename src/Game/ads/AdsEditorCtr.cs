/*
 * Switches between two test ad panels that share one container, adsEditor. Both show methods go
 * through show, which activates the container and leaves one child visible, while hideEditor turns
 * off only the container. Neither load method changes the loaded and loading flags.
 */
using Engine;

namespace mygame.sdk;

/// <summary>A full-screen test panel that stands in for an interstitial (child 0) or a rewarded ad (child 1).</summary>
public sealed class AdsEditorCtr : Behaviour
{
    public Transform? adsEditor;
    public FullEditorCtr? fullEditor;
    public GiftEditorCtr? giftEditor;
    public LoadingAdsCtr? loadingAdsCtr;

    public bool isFullEditorLoaded { get; set; }
    public bool isFullEditorLoading { get; set; }
    public bool isGiftEditorLoaded { get; set; }
    public bool isGiftEditorLoading { get; set; }

    protected override void Start()
    {
        if (FindObjectOfType<EventSystem>() != null) return;
        Transform.Find("EventSystem")?.GameObject.SetActive(true);
    }

    public void loadFullEditor() { }

    public void showFullEditor() => show(0);

    public void loadGiftEditor() => SdkUtil.logd("ads helper RequestRewardBasedVideo editor");

    public void showGiftEditor() => show(1);

    /// <summary>Hides the test panel.</summary>
    public void hideEditor() => adsEditor?.GameObject.SetActive(false);

    void show(int panel)
    {
        if (adsEditor == null) return;
        adsEditor.GameObject.SetActive(true);
        // Child order picks the panel: 0 turns child 0 on and child 1 off, 1 does the reverse. The
        // count checks allow a container with fewer children.
        if (adsEditor.ChildCount > 0) adsEditor.GetChild(0).GameObject.SetActive(panel == 0);
        if (adsEditor.ChildCount > 1) adsEditor.GetChild(1).GameObject.SetActive(panel == 1);
    }
}
