/*
 * Checks which audio ad network is picked and when a show is allowed. Service stores the
 * preferences, creates the ad service and steps one frame; the tests then call the static
 * AdAudioHelper methods or the service itself. What was played is read from AudioAdSpeaker.Plays,
 * which keeps growing during a test, so later counts include earlier shows. Network ids double as
 * indexes into listAdUse.
 */
using Engine;
using mygame.sdk;
using Platform.AdBoards;

namespace Game.Tests.AdBoards;

public class AudioAdTests
{
    /// <summary>
    /// Preferences are written after the runner exists and before the service is created, so that
    /// it finds them when it starts. The caller owns the returned runner and has to dispose it.
    /// </summary>
    static (HeadlessRunner run, AdAudioHelper service) Service(Action? prefs = null)
    {
        var run = new HeadlessRunner();
        prefs?.Invoke();
        var service = AdAudioTemplate.Create();
        run.Step();
        return (run, service);
    }

    [Fact]
    public void Defaults_rotate_Odeeo_Audiomob_Odeeo_with_the_time_gate_open_from_the_start()
    {
        var (run, service) = Service();
        using var _ = run;
        Assert.Equal(new[] { 0, 1, 0 }, service.ListTypeAdUse);
        Assert.Equal(0, service.tShowAd);
        Assert.True(service.isOverTimeShow());
        Assert.Equal(AdAudioHelper.DefaultCountShowAudioMob, service.CfCountShowAudioMob);
        // Each getAd call moves the rotation on by one, so three calls walk through the list 0, 1,
        // 0.
        Assert.Equal(new[] { AdAudioType.Odeeo, AdAudioType.Audiomob, AdAudioType.Odeeo }, Enumerable.Range(0, 3).Select(_ => service.getAd()!.typeAdAudio));
    }

    /// <summary>
    /// Three interstitials are not more than three, so only the canvas show plays; four let both
    /// play, and zero neither. The second count is therefore a running total of 1, 2 or 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(4, true, true)]
    [InlineData(0, false, false)]
    public void Offset_shows_need_more_than_three_interstitials_and_canvas_shows_more_than_none(int interstitials, bool offsetPasses, bool canvasPasses)
    {
        var (run, service) = Service(() => PlayerPrefs.SetInt("count_full_4_point", interstitials));
        using var _ = run;
        AdAudioHelper.show(10, 20, 100);
        Assert.Equal(offsetPasses ? 1 : 0, AudioAdSpeaker.Plays.Count);
        AdAudioHelper.show(null, null);
        Assert.Equal((offsetPasses ? 1 : 0) + (canvasPasses ? 1 : 0), AudioAdSpeaker.Plays.Count);
    }

    [Fact]
    public void A_show_plays_the_chosen_network_jingle_and_a_recent_show_closes_the_time_gate()
    {
        var (run, service) = Service(() => PlayerPrefs.SetInt("count_full_4_point", 5));
        using var _ = run;
        using var log = Debug.Capture();
        AdAudioHelper.show(0, 0, 64);
        Assert.Contains(log.Lines, l => l.Contains("mysdk: adau Odeeo show2"));
        Assert.Equal(OdeeoAd.NetworkName, AudioAdSpeaker.Plays.Single().Network);
        Assert.True(AudioAdSpeaker.IsPlaying);

        // Playing alone does not close the time gate; reporting the shown ad does. After 90
        // seconds the gate is open again.
        service.onShowAd(null);
        AdAudioHelper.show(0, 0, 64);
        Assert.Single(AudioAdSpeaker.Plays);
        Assert.Contains(log.Lines, l => l.Contains("mysdk: adau AdAudioHelper show cf time=False"));
        run.Run(90.0);
        AdAudioHelper.show(null, null);
        // The refused show did not use up a turn: the pick after Odeeo is still Audiomob.
        Assert.Equal(AudiomobAd.NetworkName, AudioAdSpeaker.Plays.Last().Network);
    }

    /// <summary>
    /// An unregistered id such as 5 is dropped, which can leave nothing to pick. A stored empty
    /// list yields each adapter once, unlike the default 0, 1, 0 used when nothing is stored. Blank
    /// entries are skipped, but repeated ids stay.
    /// </summary>
    [Theory]
    [InlineData("5", new int[0])]
    [InlineData("", new[] { 0, 1 })]
    [InlineData(",1,,1", new[] { 1, 1 })]
    public void Rotation_keeps_registered_ids_and_an_empty_list_means_every_adapter(string stored, int[] expected)
    {
        var (run, service) = Service(() => PlayerPrefs.SetString("cf_list_adaudio", stored));
        using var _ = run;
        Assert.Equal(expected, service.ListTypeAdUse);
        if (expected.Length == 0) Assert.Null(service.getAd());
    }

    [Fact]
    public void With_an_Audiomob_cap_of_zero_every_pick_is_Odeeo()
    {
        var (run, service) = Service(() => PlayerPrefs.SetInt("cf_count_show_aodiomob", 0));
        using var _ = run;
        // The default rotation would offer Audiomob on the second pick, so five picks are enough
        // to see it replaced.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(AdAudioType.Odeeo, service.getAd()!.typeAdAudio));
    }

    [Fact]
    public void The_remote_cap_reaches_the_running_service_at_once()
    {
        var (run, service) = Service();
        using var _ = run;
        // The cap is set through the registered interface, not the service, to show that both lead
        // to the same running object.
        World.Registered<IAudioAdCount>()!.setCountShowAudioMob(0);
        Assert.Equal(0, service.CfCountShowAudioMob);
        Assert.False(service.listAdUse[(int)AdAudioType.Audiomob].isShow());
    }

    [Fact]
    public void Audio_ads_switched_off_leave_the_rotation_empty_and_refuse_every_show()
    {
        var (run, service) = Service(() =>
        {
            PlayerPrefs.SetInt("cf_adaudio_enable", 0);
            // Ten interstitials satisfy both kinds of show, so only the switch can be the reason
            // for a refusal.
            PlayerPrefs.SetInt("count_full_4_point", 10);
        });
        using var _ = run;
        Assert.Empty(service.ListTypeAdUse);
        AdAudioHelper.show(0, 0, 64);
        AdAudioHelper.show(null, null);
        Assert.Empty(AudioAdSpeaker.Plays);
    }

    [Fact]
    public void Hide_deactivates_the_Odeeo_adapter_object()
    {
        var (run, service) = Service();
        using var _ = run;
        AdAudioHelper.hide();
        Assert.False(service.listAdUse[(int)AdAudioType.Odeeo].GameObject.ActiveSelf);
        Assert.True(service.GameObject.ActiveSelf);
    }
}
