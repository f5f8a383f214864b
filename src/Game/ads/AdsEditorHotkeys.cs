using Engine;

namespace mygame.sdk;

/// <summary>Opens the ad test panel from the keyboard in debug builds: F9 interstitial, F10 rewarded, Escape closes.</summary>
public sealed class AdsEditorHotkeys : Behaviour
{
    public const KeyCode FullKey = KeyCode.F9;
    public const KeyCode GiftKey = KeyCode.F10;
    public const KeyCode CloseKey = KeyCode.Escape;

    public AdsEditorCtr? editor;

    protected override void Update()
    {
        if (!Application.IsDebugBuild || editor == null) return;
        if (Input.GetKeyDown(FullKey)) editor.showFullEditor();
        else if (Input.GetKeyDown(GiftKey)) editor.showGiftEditor();
        else if (Input.GetKeyDown(CloseKey)) editor.hideEditor();
    }
}
