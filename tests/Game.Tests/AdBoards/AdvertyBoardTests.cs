/*
 * Checks the Adverty side of the ad boards: session start, camera hand-over, and the life of an ad
 * unit from activation to tap. Most tests run on a BoardRig whose stored canvas list selects
 * Adverty, then let game time pass and read the static state of AdvertySdk.
 */
using Engine;
using mygame.sdk;
using Platform.AdBoards;

namespace Game.Tests.AdBoards;

public class AdvertyBoardTests
{
    /// <summary>
    /// The extra action runs after the list is stored, so it can add settings or overwrite the list
    /// itself.
    /// </summary>
    static BoardRig AdvertyOnly(Action? more = null) => new(() =>
    {
        PlayerPrefs.SetString("cf_list_adcanvas", "1");
        more?.Invoke();
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sandbox_setting_of_the_start_up_manager_starts_a_sandbox_session(bool sandbox)
    {
        using var run = new HeadlessRunner();
        var manager = new GameObject("SDKManager").AddComponent<SDKManager>();
        // The flag must be set before the ad canvas is created and time runs, as the session is
        // started with it. Testing both values rules out a fixed mode.
        manager.isAdCanvasSandbox = sandbox;
        AdCanvasTemplate.Create(false);
        run.Run(0.5);
        Assert.True(AdvertySdk.IsSessionActive);
        Assert.Equal(sandbox, AdvertySdk.IsSandboxSession);
        Assert.Equal(AdvertyPlatform.Mobile, AdvertySettings.Platform);
    }

    [Fact]
    public void Changing_to_no_camera_hands_the_scene_main_camera_to_the_SDK()
    {
        using var rig = AdvertyOnly();
        AdCanvasHelper.OnChangeCamera(null);
        Assert.Same(rig.Camera, AdvertySdk.MainCamera);
        Assert.Same(rig.Camera, rig.Adverty.mainCamera);
        Assert.Null(rig.Gadsme.mainCamera);
    }

    [Fact]
    public void An_activated_unit_shows_its_board_with_a_test_creative_and_a_tap_is_handled_inside_the_SDK()
    {
        using var rig = AdvertyOnly();
        rig.Service.isDeviceStrong = false;
        var board = (AdvertyObject)rig.Gen(Vector3.Zero)!;
        board.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        AdCanvasHelper.OnChangeCamera(rig.Camera);
        // The face stays hidden until its unit is activated and a creative has loaded, so this
        // check must come before time runs.
        Assert.False(board.listAdInfo[0].mesh!.Enabled);
        rig.Run.Run(1.5);
        var face = board.listAdInfo[0];
        Assert.True(face.isAdLoaded);
        Assert.True(face.mesh!.Enabled);
        Assert.StartsWith("test-ad-adverty", face.mesh.SharedMaterial!.Texture!.Name);

        // The tap goes through the real input path: the face's world centre is projected to a
        // screen point, and a few frames let the tap be handled.
        var centre = rig.Screen(BoardRig.FaceCentre(Vector3.Zero));
        rig.Run.Input.Tap(centre);
        rig.Run.Step(3);
        Assert.Single(AdvertySdk.OpenedLinks);
        Assert.Equal("adverty-6x5-0", AdvertySdk.OpenedLinks[0].PlacementId);
    }

    [Fact]
    public void A_unit_outside_a_board_is_ignored()
    {
        using var rig = AdvertyOnly();
        var stray = Primitives.Create(PrimitiveType.Quad, "Stray");
        stray.AddComponent<AdvertyUnit>();
        using var log = Debug.Capture();
        rig.Run.Run(1.5);
        // Without this check the quiet log would prove nothing, as the unit might never have been
        // activated.
        Assert.True(stray.GetComponent<AdvertyUnit>()!.IsActivated);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));
    }
}
