/*
 * Loads the real services scene instead of a BoardRig and checks that the board and audio ad
 * services start there, outlive the change to the hub, and receive consent results from the native
 * bridge. GameScenes.RegisterAll has to run before LoadNow, and a step follows so that the
 * services have started before their Instance is used.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.AdBoards;

public class BoardSceneTests
{
    [Fact]
    public void The_first_scene_holds_both_ad_services_and_they_stay_when_the_hub_loads()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step();
        var boards = AdCanvasHelper.Instance;
        var audio = AdAudioHelper.Instance;
        Assert.NotNull(boards);
        Assert.NotNull(audio);
        Assert.Equal(new[] { 0, 1, 0 }, boards!.ListTypeAdUse);
        Assert.Equal(new[] { 0, 1, 0 }, audio!.ListTypeAdUse);

        // The services scene moves on to the hub by itself, so the test waits for the scene change
        // with an upper bound.
        Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == GameScenes.Hub, 900));
        run.Step();
        Assert.Same(boards, AdCanvasHelper.Instance);
        Assert.Same(audio, AdAudioHelper.Instance);
        var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", Vector3.Zero, false, Vector3.Zero, null, 0, false, -1);
        Assert.NotNull(board);
        AdCanvasHelper.FreeAll();
        Assert.False(board!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_consent_result_of_the_bridge_reaches_the_running_services()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step();
        // The bridge result is read one step later, both from the stored preference and from the
        // Gadsme SDK.
        GameAdsHelperBridge.Instance!.AndroidCBCMP("CQconsentFromBridge");
        run.Step();
        Assert.Equal("CQconsentFromBridge", PlayerPrefs.GetString("mem_iab_tcv2", ""));
        Assert.Equal("CQconsentFromBridge", Platform.AdBoards.GadsmeSdk.ConsentString);
    }

    [Fact]
    public void The_consent_string_reaches_the_services_whole_but_the_log_shows_it_masked()
    {
        const string consent = "CQsecretConsentStringOfTheUser";
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step();
        using var log = Debug.Capture();
        GameAdsHelperBridge.Instance!.AndroidCBCMP(consent);
        GameAdsHelperBridge.Instance!.iOSCBCMP(consent);
        run.Step();

        Assert.Equal(consent, PlayerPrefs.GetString("mem_iab_tcv2", ""));
        // The raw string must appear in no log line, whichever bridge entry delivered it. The
        // masked form must still appear, so that the calls can be traced.
        Assert.DoesNotContain(log.Lines, l => l.Contains(consent));
        Assert.Contains(log.Lines, l => l.Contains("AndroidCBCMP=" + LogMask.id(consent)));
        Assert.Contains(log.Lines, l => l.Contains("Bidstack onCMPOK=" + LogMask.id(consent)));
    }
}
