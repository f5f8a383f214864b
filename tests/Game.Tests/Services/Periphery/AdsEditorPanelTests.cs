/*
 * Checks when the ad test panels exist and how they open and close. The first two tests load the
 * Services scene with Application.IsDebugBuild forced on or off; the last builds an AdsEditorCtr
 * by hand. The flag is static, so those two tests put the earlier value back in a finally block,
 * or it would leak into later tests.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class AdsEditorPanelTests
{
    [Fact]
    public void Debug_build_opens_the_test_panels_from_the_keyboard()
    {
        var wasDebug = Application.IsDebugBuild;
        // Set before the scenes are registered and loaded, because the panel's presence depends on
        // the build kind.
        Application.IsDebugBuild = true;
        try
        {
            GameScenes.RegisterAll();
            using var run = new HeadlessRunner();
            run.World.Scenes.LoadNow(GameScenes.Services);
            run.Step(2);
            var editor = EngineObject.FindObjectOfType<AdsEditorCtr>()!;
            var panels = editor.adsEditor!;
            Assert.False(panels.GameObject.ActiveSelf);
            run.Input.PressKey(AdsEditorHotkeys.FullKey);
            run.Step(2);
            // Child 0 belongs to FullKey and child 1 to GiftKey. ActiveInHierarchy also proves
            // that the inactive parent was opened.
            Assert.True(panels.GetChild(0).GameObject.ActiveInHierarchy);
            Assert.False(panels.GetChild(1).GameObject.ActiveSelf);
            run.Input.PressKey(AdsEditorHotkeys.GiftKey);
            run.Step(2);
            Assert.False(panels.GetChild(0).GameObject.ActiveSelf);
            Assert.True(panels.GetChild(1).GameObject.ActiveInHierarchy);
            // This button closes the shared parent, even though the gift panel is the one showing.
            editor.fullEditor!.bt!.OnClick.Invoke();
            Assert.False(panels.GameObject.ActiveSelf);
        }
        finally
        {
            Application.IsDebugBuild = wasDebug;
        }
    }

    [Fact]
    public void Release_build_has_no_test_panel()
    {
        var wasDebug = Application.IsDebugBuild;
        Application.IsDebugBuild = false;
        try
        {
            GameScenes.RegisterAll();
            using var run = new HeadlessRunner();
            run.World.Scenes.LoadNow(GameScenes.Services);
            run.Step(2);
            Assert.Null(EngineObject.FindObjectOfType<AdsEditorCtr>());
        }
        finally
        {
            Application.IsDebugBuild = wasDebug;
        }
    }

    [Fact]
    public void Test_panel_wakes_its_own_event_system_only_when_the_scene_has_none()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("editor");
        var own = new GameObject("EventSystem");
        own.Transform.SetParent(go.Transform, false);
        // Starts inactive, so finding it active after the step shows that AdsEditorCtr woke it.
        own.SetActive(false);
        go.AddComponent<AdsEditorCtr>();
        run.Step(1);
        Assert.True(own.ActiveSelf);
    }
}
