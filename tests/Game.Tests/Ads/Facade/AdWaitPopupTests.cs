/*
 * Checks the popup that covers the wait for an interstitial. While active it looks for a ready ad
 * frame by frame, answers true once when one appears and false after three seconds, and hides its
 * parent object either way. Tests start the facade rig first, then build the popup.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class AdWaitPopupTests
{
    static FacadeRig Rig()
    {
        var rig = new FacadeRig();
        rig.Started(6);
        return rig;
    }

    [Fact]
    public void The_ad_wait_popup_answers_true_once_an_interstitial_is_ready()
    {
        using var rig = Rig();
        var popup = WaitPopup();
        var answers = new List<bool>();
        popup.showPgr("next", answers.Add);
        rig.Run.Step();
        Assert.Empty(answers);
        rig[6].full.loaded = true;
        rig.Run.Step();
        Assert.Equal([true], answers);
        Assert.False(popup.Transform.Parent!.GameObject.ActiveSelf);
        // Runs past the three-second limit to prove that no late false follows the true.
        rig.Run.Run(4);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void The_ad_wait_popup_times_out_after_three_seconds()
    {
        using var rig = Rig();
        var popup = WaitPopup();
        var answers = new List<bool>();
        popup.showPgr("next", answers.Add);
        rig.Run.Run(2.9);
        Assert.Empty(answers);
        rig.Run.Run(0.2);
        Assert.Equal([false], answers);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(popup.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_ad_wait_popup_opened_without_a_request_closes_after_three_seconds()
    {
        // Activating the parent without showPgr means there is no callback to answer, so the
        // loaded ad does not close the popup early; only the time limit does.
        using var rig = Rig();
        var popup = WaitPopup();
        rig[6].full.loaded = true;
        popup.Transform.Parent!.GameObject.SetActive(true);
        rig.Run.Run(2.9);
        Assert.True(popup.GameObject.ActiveInHierarchy);
        rig.Run.Run(0.2);
        Assert.False(popup.Transform.Parent.GameObject.ActiveSelf);
    }

    static LoadingAdsCtr WaitPopup()
    {
        LoadingAdsCtr? popup = null;
        new Template("wait", () =>
        {
            var parent = new GameObject("PopupLoadingAds");
            var child = new GameObject("Loading");
            child.Transform.SetParent(parent.Transform, false);
            popup = child.AddComponent<LoadingAdsCtr>();
            // The parent starts inactive, so the popup stays hidden until a test opens it.
            parent.SetActive(false);
            return parent;
        }).Instantiate();
        return popup!;
    }
}
