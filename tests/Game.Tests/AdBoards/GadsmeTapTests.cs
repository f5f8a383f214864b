/*
 * Checks which taps on a Gadsme board open its ad, and how an accepted tap holds back the device's
 * app-open ad. ShownBoard prepares a loaded board and returns the screen point of its centre,
 * WithDevice adds the platform and the GameHelper service, and Tap plays a press, move, hold and
 * release. The outcome is read from GadsmeSdk.OpenedLinks, the recorded analytics events and the
 * open-ad flags. The caller owns the returned rig and must dispose it.
 */
using Engine;
using mygame.sdk;
using Platform;
using Platform.AdBoards;

namespace Game.Tests.AdBoards;

public class GadsmeTapTests
{
    /// <summary>A Gadsme board facing the camera with its ad delivered, taps switched on with the ignore text given.</summary>
    static (BoardRig rig, GadsmeObject board, Vector2 centre) ShownBoard(string ignore = "", Action? prefs = null)
    {
        var rig = new BoardRig(() =>
        {
            PlayerPrefs.SetString("cf_list_adcanvas", "0");
            prefs?.Invoke();
        });
        rig.Service.isDeviceStrong = false;
        var board = (GadsmeObject)rig.Gen(Vector3.Zero)!;
        // The camera stands on the negative Z side looking along +Z, so the board is turned by 180
        // degrees to face it.
        board.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        AdCanvasHelper.OnChangeCamera(rig.Camera);
        AdCanvasHelper.InitClick(true, 5000, ignore);
        // The ad has to be delivered before a test taps, and the check below stops the test early
        // if it was not.
        rig.Run.Run(1.2);
        Assert.True(board.listAdInfo[0].placement!.HasContent);
        return (rig, board, rig.Screen(BoardRig.FaceCentre(Vector3.Zero)));
    }

    /// <summary>
    /// The move is an offset in screen units from the press point, and the hold time runs after the
    /// move. Steps after the press and the release let the game see each of them.
    /// </summary>
    static void Tap(BoardRig rig, Vector2 at, Vector2 moved, double seconds)
    {
        rig.Run.Input.Press(at);
        rig.Run.Step();
        rig.Run.Input.MoveTo(at + moved);
        rig.Run.Run(seconds);
        rig.Run.Input.Release();
        rig.Run.Step(2);
    }

    /// <summary>
    /// The movement limit applies to each axis separately: (-10, 10) still opens the ad although
    /// its length is about 14, while 11 on one axis does not. A hold of 1.95 seconds passes and 2.5
    /// seconds is too long.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 1.0, true)]
    [InlineData(-10f, 10f, 0.3, true)]
    [InlineData(0f, 0f, 1.95, true)]
    [InlineData(11f, 0f, 0.3, false)]
    [InlineData(0f, -11f, 0.3, false)]
    [InlineData(0f, 0f, 2.5, false)]
    public void A_short_still_tap_opens_the_ad_and_a_drag_or_long_hold_does_not(float dx, float dy, double seconds, bool opens)
    {
        var (rig, _, centre) = ShownBoard();
        using var _r = rig;
        Tap(rig, centre, new Vector2(dx, dy), seconds);
        Assert.Equal(opens ? 1 : 0, GadsmeSdk.OpenedLinks.Count);
        Assert.Equal(opens ? 1 : 0, rig.Events.Count(e => e == "Gadsme_onclick"));
        if (opens) Assert.Equal("gadsme-6x5-0", GadsmeSdk.OpenedLinks[0].PlacementId);
    }

    [Fact]
    public void A_tap_beside_the_board_or_with_taps_off_opens_nothing()
    {
        var (rig, _, centre) = ShownBoard();
        using var _r = rig;
        Tap(rig, centre + new Vector2(300f, 0f), Vector2.Zero, 0.1);
        AdCanvasHelper.InitClick(false, 5000, "");
        // The same point opens the ad in other tests, so here only the switched-off taps can stop
        // it.
        Tap(rig, centre, Vector2.Zero, 0.1);
        Assert.Empty(GadsmeSdk.OpenedLinks);
        Assert.DoesNotContain("Gadsme_onclick", rig.Events);
    }

    /// <summary>
    /// The match runs one way: the ignore text must contain the object's name. "Dynamic Joystick"
    /// lets an object called "Joystick" through, but not the reverse.
    /// </summary>
    [Theory]
    [InlineData("", "Panel", false)]
    [InlineData("Joystick", "Joystick", true)]
    [InlineData("Dynamic Joystick", "Joystick", true)]
    [InlineData("Joystick", "Dynamic Joystick", false)]
    public void Interface_under_the_press_blocks_it_unless_its_name_is_part_of_the_ignore_text(string ignore, string uiName, bool opens)
    {
        var (rig, _, centre) = ShownBoard(ignore);
        using var _r = rig;
        var canvas = new GameObject("Overlay").AddComponent<Canvas>();
        var cover = new GameObject(uiName);
        RectTransform.Of(cover).SetParent(canvas.Transform);
        // Stretched over the canvas, the image is certain to lie under the press point.
        RectTransform.Of(cover).Stretch();
        cover.AddComponent<Image>();
        rig.Run.Step();
        Tap(rig, centre, Vector2.Zero, 0.1);
        Assert.Equal(opens ? 1 : 0, GadsmeSdk.OpenedLinks.Count);
    }

    /// <summary>The board with the device service present, so that taps hold back the device's app-open ad.</summary>
    static (BoardRig rig, Vector2 centre, GameHelper device, PlatformRuntime platform) WithDevice(int clickSetting = 255)
    {
        // The default of 255 has the lowest bit set, which is what makes a tap hold back the open
        // ad.
        var (rig, _, centre) = ShownBoard(prefs: () => PlayerPrefs.SetInt("cf_adcanvas_click", clickSetting));
        var platform = PlatformRuntime.Install(rig.Run.World, Game.Tests.PlatformTests.PlatformTestKit.Instant);
        var device = new GameObject("GameHelper").AddComponent<GameHelper>();
        rig.Run.Step();
        return (rig, centre, device, platform);
    }

    static bool DeviceAllows(PlatformRuntime platform)
    {
        // The platform side is read only after its pending work is done; otherwise the flag could
        // still show its old value.
        Assert.True(platform.WaitForIdle(TimeSpan.FromSeconds(5)));
        return platform.GameUtil.AllowShowOpen;
    }

    [Fact]
    public void A_tap_without_leaving_the_app_allows_the_open_ad_again_after_three_and_a_half_seconds()
    {
        var (rig, centre, device, platform) = WithDevice();
        using var _r = rig;
        Tap(rig, centre, Vector2.Zero, 0.1);
        Assert.True(rig.Gadsme.Gadsme_clicking);
        Assert.Equal(1, rig.Gadsme.stateClick);
        Assert.False(device.isAlowShowOpen);
        Assert.False(DeviceAllows(platform));
        // The hold is still on after 3.2 seconds and gone 0.3 seconds later, which brackets the
        // 3.5 second release from both sides.
        rig.Run.Run(3.2);
        Assert.False(device.isAlowShowOpen);
        rig.Run.Run(0.3);
        Assert.True(device.isAlowShowOpen);
        Assert.True(DeviceAllows(platform));
        Assert.False(rig.Gadsme.Gadsme_clicking);
    }

    [Fact]
    public void A_tap_that_leaves_the_app_keeps_the_open_ad_back_until_just_after_the_return()
    {
        var (rig, centre, device, platform) = WithDevice();
        using var _r = rig;
        Tap(rig, centre, Vector2.Zero, 0.1);
        rig.Run.Run(1.0);
        // Leaving the app resets stateClick, so the timed release no longer applies. The hold
        // lasts through the 10 seconds away and ends between 0.3 and 0.4 seconds after the return.
        rig.Run.World.Pause();
        Assert.Equal(0, rig.Gadsme.stateClick);
        rig.Run.Run(10.0);
        rig.Run.World.Resume();
        rig.Run.Run(0.3);
        Assert.False(device.isAlowShowOpen);
        Assert.False(DeviceAllows(platform));
        rig.Run.Run(0.1);
        Assert.True(device.isAlowShowOpen);
        Assert.True(DeviceAllows(platform));
        // Running past the 3.5 second mark shows that nothing changes the flag again later.
        rig.Run.Run(4.0);
        Assert.True(device.isAlowShowOpen);
    }

    /// <summary>
    /// 16 is not zero, so taps work and are logged, but its lowest bit is clear, so no hold begins.
    /// </summary>
    [Fact]
    public void Without_the_lowest_click_bit_a_tap_opens_the_ad_but_leaves_the_open_ad_alone()
    {
        var (rig, centre, device, _) = WithDevice(clickSetting: 16);
        using var _r = rig;
        Tap(rig, centre, Vector2.Zero, 0.1);
        Assert.Single(GadsmeSdk.OpenedLinks);
        Assert.Contains("Gadsme_onclick", rig.Events);
        Assert.False(rig.Gadsme.Gadsme_clicking);
        Assert.True(device.isAlowShowOpen);
    }

    /// <summary>
    /// No GameHelper exists in this rig. The ad must still open, and the click state must stay at
    /// rest because there is no open ad to hold back.
    /// </summary>
    [Fact]
    public void Without_the_device_service_an_accepted_tap_holds_nothing_back()
    {
        var (rig, _, centre) = ShownBoard();
        using var _r = rig;
        Tap(rig, centre, Vector2.Zero, 0.1);
        Assert.Single(GadsmeSdk.OpenedLinks);
        Assert.False(rig.Gadsme.Gadsme_clicking);
        Assert.Equal(0, rig.Gadsme.stateClick);
    }
}
