/*
 * Runs SDKManager in a headless engine and checks what it stores, reports and hands over. A test
 * makes a HeadlessRunner, sets the clock, PlayerPrefs and a HookRecorder, and then calls
 * StartManager, because the manager reads these during its creation and start step. Results are
 * read from the manager's fields, from PlayerPrefs and from the calls the recorder kept. Restart
 * stands for the next launch of the app: stored values carry over while the world and its objects
 * are new. Static state that a test changes, such as event subscribers or network reachability, is
 * put back in a finally block so that it can't leak into other tests.
 */
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services;

public class SDKManagerTests
{
    /// <summary>Makes a manager object as scene data would (settings before its creation step) and runs its start step.</summary>
    static SDKManager StartManager(HeadlessRunner run, Action<SDKManager>? settings = null, bool start = true)
    {
        // Assigned inside the template's builder, which runs during Instantiate; that is why the
        // null-forgiving return at the end holds.
        SDKManager? manager = null;
        new Template("SDKManager", () =>
        {
            var go = new GameObject("SDKManager");
            manager = go.AddComponent<SDKManager>();
            // Set before the caller's settings run, so a test can still replace it, as the
            // hand-over tests do with 0 and 5.
            manager.flagShowSplashLoading = 2;
            settings?.Invoke(manager);
            return go;
        }).Instantiate();
        // One step runs the manager's start step, so on return the session count, the install
        // version and the day check are already done.
        if (start) run.Step();
        return manager!;
    }

    /// <summary>
    /// Local kind makes the stamp fall on the wanted calendar day in the time zone of whatever
    /// machine runs the test. Noon leaves twelve hours to midnight on either side, so time that
    /// passes during a test doesn't change the date.
    /// </summary>
    static long LocalNoon(int year, int month, int day) =>
        new DateTimeOffset(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Local)).ToUnixTimeMilliseconds();

    [Fact]
    public void First_run_counts_session_one_records_the_install_version_and_today()
    {
        using var run = new HeadlessRunner();
        // The clock has to be set before the manager starts, since the start step compares today
        // with the stored date.
        run.Clock.WallMillis = LocalNoon(2025, 6, 14);
        var manager = StartManager(run);
        Assert.Same(manager, SDKManager.Instance);
        Assert.Equal(1, manager.counSessionGame);
        Assert.Equal(1, PlayerPrefs.GetInt("mem_gl_count_play", 0));
        // The default of -1 can't be mistaken for a stored version, so a key that was never
        // written fails here. The date keys below are read the same way.
        Assert.Equal(12, PlayerPrefs.GetInt("mem_ver_app_ins", -1));
        Assert.True(manager.flagNewDay);
        Assert.Equal((14, 6, 2025), (PlayerPrefs.GetInt("mem_day_4new", -1), PlayerPrefs.GetInt("mem_month_4new", -1), PlayerPrefs.GetInt("mem_year_4new", -1)));
        Assert.Equal(("UnKnown", 10, ""), (manager.mediaName, manager.mediaType, manager.mediaCampain));
        Assert.Equal((-1, -1), (manager.timeOnline, manager.timeWhenGetOnline));
    }

    /// <summary>
    /// Three launches share one set of stored values: the count goes 1, 2, 3, and the new-day flag
    /// is false on the second launch (same date) and true on the third (one day later).
    /// </summary>
    [Fact]
    public void Session_count_and_install_version_persist_across_restarts()
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = LocalNoon(2025, 6, 14);
        // The first start records version 12 by itself, so 11 must be written after it. If a later
        // launch recorded the version again, the last check would find 12.
        StartManager(run);
        // An install made by an older version keeps its recorded version.
        PlayerPrefs.SetInt("mem_ver_app_ins", 11);
        using var second = run.Restart();
        second.Clock.WallMillis = LocalNoon(2025, 6, 14);
        var manager = StartManager(second);
        Assert.Equal(2, manager.counSessionGame);
        Assert.False(manager.flagNewDay);
        using var third = second.Restart();
        third.Clock.WallMillis = LocalNoon(2025, 6, 15);
        manager = StartManager(third);
        Assert.Equal(3, manager.counSessionGame);
        Assert.Equal(3, PlayerPrefs.GetInt("mem_gl_count_play", 0));
        Assert.Equal(11, PlayerPrefs.GetInt("mem_ver_app_ins", -1));
        Assert.True(manager.flagNewDay);
    }

    /// <summary>
    /// Columns are the stored date, today and whether a new day is expected. Many rows defeat a
    /// check of the day number alone: from 31 January to 1 February the number falls from 31 to 1
    /// although the date is later, and from 10 March back to 28 February it rises from 10 to 28
    /// although the date is earlier.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> Days => new()
    {
        { new DateTime(2025, 1, 31), new DateTime(2025, 2, 1), true },
        { new DateTime(2025, 2, 28), new DateTime(2025, 3, 1), true },
        { new DateTime(2024, 12, 31), new DateTime(2025, 1, 1), true },
        { new DateTime(2025, 12, 31), new DateTime(2026, 1, 1), true },
        { new DateTime(2025, 3, 10), new DateTime(2025, 3, 10), false },
        { new DateTime(2025, 3, 10), new DateTime(2025, 3, 9), false },
        { new DateTime(2025, 3, 10), new DateTime(2025, 2, 28), false },
        { new DateTime(2025, 3, 10), new DateTime(2024, 12, 31), false },
        { new DateTime(2025, 3, 10), new DateTime(2025, 3, 11), true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void New_day_follows_the_calendar_across_months_years_and_a_clock_set_back(DateTime stored, DateTime today, bool expected)
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("mem_day_4new", stored.Day);
        PlayerPrefs.SetInt("mem_month_4new", stored.Month);
        PlayerPrefs.SetInt("mem_year_4new", stored.Year);
        run.Clock.WallMillis = LocalNoon(today.Year, today.Month, today.Day);
        var manager = StartManager(run);
        Assert.Equal(expected, manager.flagNewDay);
        // The stored date moves only forward. With 10 March stored and a clock at 9 March, no new
        // day is found and the keys must still read 10 March.
        var kept = expected ? today : stored;
        Assert.Equal((kept.Day, kept.Month, kept.Year), (PlayerPrefs.GetInt("mem_day_4new", -1), PlayerPrefs.GetInt("mem_month_4new", -1), PlayerPrefs.GetInt("mem_year_4new", -1)));
    }

    /// <summary>
    /// The clock goes 20, 18, 20, 21 May over four launches. The third launch proves that the
    /// second left the stored date alone: had 18 May been written, the return to 20 May would count
    /// as a new day.
    /// </summary>
    [Fact]
    public void Clock_moved_back_finds_no_new_day_until_the_stored_date_has_passed()
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = LocalNoon(2025, 5, 20);
        Assert.True(StartManager(run).flagNewDay);
        using var back = run.Restart();
        back.Clock.WallMillis = LocalNoon(2025, 5, 18);
        Assert.False(StartManager(back).flagNewDay);
        using var sameAsStored = back.Restart();
        sameAsStored.Clock.WallMillis = LocalNoon(2025, 5, 20);
        Assert.False(StartManager(sameAsStored).flagNewDay);
        using var after = sameAsStored.Restart();
        after.Clock.WallMillis = LocalNoon(2025, 5, 21);
        Assert.True(StartManager(after).flagNewDay);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_counts_nothing()
    {
        using var run = new HeadlessRunner();
        var first = StartManager(run);
        var second = StartManager(run);
        // A further frame lets the destruction of the duplicate finish before its component and
        // its object are asked whether they are alive.
        run.Step();
        Assert.False(second.IsAlive());
        Assert.False(second.GameObject.IsAlive());
        Assert.Same(first, SDKManager.Instance);
        // The count stays at 1 because the duplicate must give up before it reaches the code that
        // counts a session.
        Assert.Equal(1, PlayerPrefs.GetInt("mem_gl_count_play", 0));
        Assert.Single(run.World.Roots, r => r.Name == "SDKManager");
    }

    [Fact]
    public void Manager_object_is_kept_across_scene_loads()
    {
        SceneSet.Register(new SceneData(9311, "services-test-other", () => new GameObject("other-scene-object")));
        using var run = new HeadlessRunner();
        var manager = StartManager(run);
        // A scene load normally removes the objects of the scene it replaces, so the manager
        // survives only if its object was marked to be kept. The step after it gives pending
        // destruction time to happen.
        run.World.Scenes.LoadNow(9311);
        run.Step();
        Assert.True(manager.IsAlive());
        Assert.Same(manager, SDKManager.Instance);
    }

    [Fact]
    public void Manager_of_a_replaced_world_is_not_the_instance_of_the_new_one()
    {
        using var run = new HeadlessRunner();
        var old = StartManager(run);
        using var next = run.Restart();
        // The static instance must already read null before the new manager exists. If it still
        // held the old one, the new manager would take itself for a duplicate and destroy its own
        // object.
        Assert.Null(SDKManager.Instance);
        var fresh = StartManager(next);
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, SDKManager.Instance);
        Assert.True(fresh.IsAlive());
    }

    /// <summary>
    /// Removed ads switch the timer off even with answer 0. With ads present the answer decides: 1
    /// switches it off, while 2 and 3 leave it running.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(false, 3, false)]
    public void Start_switches_the_first_open_timer_off_when_ads_are_removed_or_no_open_ad_is_wanted(bool removed, int openAnswer, bool expectedOff)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder { RemoveAds = removed, OpenAdsAnswer = openAnswer };
        var manager = StartManager(run);
        // Off is a range and not a single value: anything at or above FirstOpenTimerOff counts,
        // hence the comparison.
        Assert.Equal(expectedOff, manager.tcheckFirstShow >= SDKManager.FirstOpenTimerOff);
    }

    [Fact]
    public void Start_sends_login_then_pushes_the_remembered_log_and_opens_the_consent_dialog()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        StartManager(run);
        Assert.Equal(1, hooks.ConsentDialogs);
        // The checks bracket two delays. The login is absent after 2.0 seconds and present after
        // 2.1; the log push is absent after 7.0 seconds in total and present after 7.2, so it
        // follows the login by about five seconds.
        run.Run(2.0);
        Assert.Equal((0, 0), (hooks.Logins, hooks.MemLogPushes));
        run.Run(0.1);
        Assert.Equal((1, 0), (hooks.Logins, hooks.MemLogPushes));
        run.Run(4.9);
        Assert.Equal(0, hooks.MemLogPushes);
        run.Run(0.2);
        Assert.Equal((1, 1), (hooks.Logins, hooks.MemLogPushes));
    }

    [Fact]
    public void Language_screen_native_ad_is_preloaded_three_seconds_after_start_when_configured()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        // The setting must be stored before the manager starts, because the preload is decided
        // from it.
        PlayerPrefs.SetInt("cf_show_langage", 1);
        // StartManager builds nothing but the manager's object, so the test supplies this
        // component itself.
        new GameObject("queue").AddComponent<AdsProcessCB>();
        StartManager(run);
        // The preload is absent at 2.8 seconds and present at 3.2, which brackets the three-second
        // delay without depending on an exact frame.
        run.Run(2.8);
        Assert.Empty(hooks.Natives);
        run.Run(0.4);
        Assert.Equal([("nt_chose_langage", true)], hooks.Natives);
    }

    [Fact]
    public void No_splash_hands_over_in_the_start_step_without_changing_scene()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var handOvers = 0;
        var finished = new List<int>();
        void OnLoaded() => handOvers++;
        void OnLangAge(int flag) => finished.Add(flag);
        // Subscribed before StartManager because the hand-over happens inside its first step; a
        // later subscriber would miss it. The events are static and outlive the world, so the
        // finally block removes both handlers.
        SDKManager.CBFinishloadDing += OnLoaded;
        SDKManager.CBFinishShowLanAge += OnLangAge;
        try
        {
            var manager = StartManager(run, m => m.flagShowSplashLoading = 0);
            Assert.Equal(1, handOvers);
            Assert.Equal([0], finished);
            Assert.Equal([true], hooks.AllowOpenAd);
            Assert.True(manager.isAllowShowFirstOpen);
            // Five more seconds pass to show that no delayed path hands over a second time.
            run.Run(5);
            Assert.Equal(1, handOvers);
        }
        finally
        {
            SDKManager.CBFinishloadDing -= OnLoaded;
            SDKManager.CBFinishShowLanAge -= OnLangAge;
        }
    }

    [Fact]
    public void Game_driven_hand_over_blocks_the_first_open_ad_and_the_device_open_ad_until_the_game_calls_it()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var manager = StartManager(run, m => m.flagShowSplashLoading = 5);
        Assert.False(manager.isAllowShowFirstOpen);
        Assert.Equal([false], hooks.AllowOpenAd);
        // Waiting must change nothing in this mode. A timed hand-over during these six seconds
        // would add an entry to AllowOpenAd, and the exact list checked below would no longer
        // match.
        run.Run(6);
        manager.onSplashFinishLoding(true);
        Assert.True(manager.isAllowShowFirstOpen);
        Assert.Equal([false, true], hooks.AllowOpenAd);
    }

    [Fact]
    public void A_failing_hand_over_subscriber_does_not_stop_the_hand_over()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        void Throws() => throw new InvalidOperationException("subscriber fault");
        SDKManager.CBFinishloadDing += Throws;
        try
        {
            using var log = Debug.Capture();
            var manager = StartManager(run, m => m.flagShowSplashLoading = 0);
            // The open-ad permission is still given although the subscriber threw, so the
            // exception is caught around the event and written to the log instead of ending the
            // start step.
            Assert.Equal([true], hooks.AllowOpenAd);
            Assert.Contains(log.Lines, l => l.Contains("subscriber fault"));
        }
        finally
        {
            SDKManager.CBFinishloadDing -= Throws;
        }
    }

    /// <summary>
    /// Offline play needs both an early session and a low level: session 5 at level 3 passes,
    /// session 11 at level 3 fails on the session, and session 5 at level 50 fails on the level.
    /// When online, session 50 at level 80 passes, so neither limit applies.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 80, true, false)]
    [InlineData(false, 5, 3, true, false)]
    [InlineData(false, 11, 3, false, true)]
    [InlineData(false, 5, 50, false, true)]
    public void Connection_check_lets_early_sessions_and_low_levels_play_offline(bool online, int sessionsBefore, int level, bool expected, bool popup)
    {
        using var run = new HeadlessRunner();
        // One less is stored because the start step adds one. A row with 11 stores 10, and the
        // manager then checks with session 11.
        PlayerPrefs.SetInt("mem_gl_count_play", sessionsBefore - 1);
        GameRes.SetLevel(Level_type.Common, level);
        PopupNotConnectionTemplate.Register();
        // Reachability is static, so the value found here is put back in the finally block, which
        // also runs on the early return below.
        var wasOnline = SystemInfo.InternetReachable;
        SystemInfo.InternetReachable = online;
        try
        {
            var manager = StartManager(run);
            // Empty texts make the popup show its default title and message, as checked below.
            Assert.Equal(expected, manager.checkConnection("", ""));
            Assert.Equal(popup, manager.PopupLoseConnection.IsAlive());
            if (!popup) return;
            Assert.True(manager.PopupLoseConnection!.GameObject.ActiveInHierarchy);
            Assert.Equal(PopupNoConnectionCtr.DefaultTitle, manager.PopupLoseConnection.title!.Value);
            Assert.Equal(PopupNoConnectionCtr.DefaultMessage, manager.PopupLoseConnection.msgtxt!.Value);
            var kept = manager.PopupLoseConnection;
            // A second refusal must reuse the popup that is already open and replace its texts,
            // not stack another one on top.
            Assert.False(manager.checkConnection("No network", "Connect to the internet to play."));
            Assert.Same(kept, manager.PopupLoseConnection);
            Assert.Equal(("No network", "Connect to the internet to play."), (kept.title!.Value, kept.msgtxt!.Value));
        }
        finally
        {
            SystemInfo.InternetReachable = wasOnline;
        }
    }

    /// <summary>
    /// The scale follows the side ratio: 1024 / 768 is about 1.33 and counts as a tablet, so 0.9;
    /// 960 / 540 is about 1.78 and keeps full size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.9f)]
    [InlineData(540, 960, 1f)]
    public void No_connection_popup_sits_under_the_cover_parent_and_shrinks_on_tablets(int width, int height, float scale)
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(width, height);
        PopupNotConnectionTemplate.Register();
        Transform? canvas = null;
        var manager = StartManager(run, m =>
        {
            var c = new GameObject("Canvas");
            c.Transform.SetParent(m.Transform, false);
            var cover = new GameObject("Cover");
            cover.Transform.SetParent(c.Transform, false);
            // The manager is given the cover, but the popup must land under the cover's parent,
            // beside the cover and not inside it.
            m.PopupShowFirstAds = cover.Transform;
            canvas = c.Transform;
        });
        manager.showPopupNotConnection(null, null);
        var popup = manager.PopupLoseConnection!.Transform;
        Assert.Same(canvas, popup.Parent);
        // The scale goes on the popup's first child, not on its root.
        Assert.Equal(new Vector3(scale), popup.GetChild(0).LocalScale);
    }

    /// <summary>
    /// An event name is built from the mode, if there is one, the level padded to three digits and
    /// the result: level 5 in mode "hard" gives level_hard_005_win. Repeat results send the plain
    /// result first and then their own name. The difficulty is Hard in all rows yet never shows in
    /// the name, so "hard" there comes from the mode alone.
    /// </summary>
    [Theory]
    [InlineData(LevelPassStatus.WinAgain, "", new[] { "level_005_win", "level_005_winagain" })]
    [InlineData(LevelPassStatus.WinAgain, "hard", new[] { "level_hard_005_win", "level_hard_005_winagain" })]
    [InlineData(LevelPassStatus.Win, "", new[] { "level_005_win" })]
    [InlineData(LevelPassStatus.LoseAgain, "", new[] { "level_005_lose", "level_005_loseagain" })]
    [InlineData(LevelPassStatus.Skip, "hard", new[] { "level_hard_005_skip" })]
    [InlineData(LevelPassStatus.End4Re, "", new[] { "level_005_endother" })]
    public void Level_end_events_name_the_stored_level_mode_and_result(LevelPassStatus end, string mode, string[] expected)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var manager = StartManager(run);
        manager.onPlayGame(5, LevelPassStatus.Play, "menu", mode, TypeDif.Hard);
        // Drops the events sent by onPlayGame. The recorded levels are not cleared, which is why
        // the check below reads the last entry.
        hooks.Events.Clear();
        manager.onEndGame(end, "panel");
        Assert.Equal(expected, hooks.Events);
        Assert.Equal((5, mode, TypeDif.Hard, end, "panel"), (hooks.Levels[^1].lv, hooks.Levels[^1].mode, hooks.Levels[^1].dif, hooks.Levels[^1].status, hooks.Levels[^1].where));
        // Zero marks the level log as closed, so the next launch has nothing left to close.
        Assert.Equal(0, PlayerPrefs.GetInt("mem_status_play", -1));
    }

    /// <summary>
    /// A null mode is treated as an empty one: the event name has no mode part, and both the record
    /// and the stored value hold an empty string.
    /// </summary>
    [Theory]
    [InlineData(LevelPassStatus.Play, "", new[] { "level_012_play" })]
    [InlineData(LevelPassStatus.PlayRe, "", new[] { "level_012_play", "level_012_playre" })]
    [InlineData(LevelPassStatus.PlayAgain, "daily", new[] { "level_daily_012_play", "level_daily_012_playagain" })]
    [InlineData(LevelPassStatus.Play, null, new[] { "level_012_play" })]
    public void Level_play_events_and_the_stored_open_log(LevelPassStatus status, string? mode, string[] expected)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var manager = StartManager(run);
        manager.onPlayGame(12, status, "map", mode, TypeDif.Easy);
        Assert.Equal(expected, hooks.Events);
        Assert.Equal((12, mode ?? "", TypeDif.Easy, status, 0, "map"), hooks.Levels[^1]);
        // The default "x" tells a stored empty mode from a missing key. These values are what the
        // next launch needs to close a level that was cut short.
        Assert.Equal((1, 12, mode ?? "", 0), (PlayerPrefs.GetInt("mem_status_play", 0), PlayerPrefs.GetInt("mem_lv_play_4_log", 0), PlayerPrefs.GetString("mem_mode_play_4_log", "x"), PlayerPrefs.GetInt("mem_dif_play_4_log", -1)));
        Assert.Equal(1, manager.statusCheckFollowPlay);
    }

    /// <summary>
    /// Half speed still counts in full, while a time scale of zero stops the count: 8.1 + 0 + 4.1 =
    /// 12.2 seconds, reported as 12. Scaled time would have given about 8.
    /// </summary>
    [Fact]
    public void Level_time_counts_unscaled_seconds_while_open_and_adds_to_the_total()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var manager = StartManager(run);
        manager.onPlayGame(3, LevelPassStatus.Play, "menu", "", TypeDif.Normal);
        Time.TimeScale = 0.5f;
        run.Run(8.1);
        Time.TimeScale = 0f;
        run.Run(30);
        Time.TimeScale = 1f;
        run.Run(4.1);
        manager.onEndGame(LevelPassStatus.Win, "panel");
        Assert.Equal(12, hooks.Levels[^1].dua);
        Assert.Equal(12, manager.totalTimePlayGame);
        Assert.Equal(12, PlayerPrefs.GetInt("mem_tot_tim_gpla", 0));
        Assert.Equal(1, hooks.SpecialConChecks);

        manager.onPlayGame(4, LevelPassStatus.Play, "menu", "", TypeDif.Normal);
        run.Run(5.1);
        manager.onEndGame(LevelPassStatus.Lose, "panel");
        Assert.Equal(17, PlayerPrefs.GetInt("mem_tot_tim_gpla", 0));
        // Still 1 after the loss: the win above triggered this check and the loss didn't.
        Assert.Equal(1, hooks.SpecialConChecks);
        run.Run(3);
        // The duration started again from zero for the second level, and the three seconds after
        // its end are not added to it.
        Assert.Equal(5, (int)manager.duarationPlayLv);
    }

    [Fact]
    public void Unbalanced_level_logs_write_an_error_line_and_go_on()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var manager = StartManager(run);
        using var log = Debug.Capture();
        manager.onEndGame(LevelPassStatus.Win, "panel");
        manager.onPlayGame(1, LevelPassStatus.Play, "menu", "", TypeDif.Easy);
        manager.onPlayGame(2, LevelPassStatus.Play, "menu", "", TypeDif.Easy);
        Assert.Contains("[error] mysdk: Follow Play game is wrong, let double check play game!!!!!!!!!!!!", log.Lines);
        Assert.Contains("[error] mysdk: Follow Play game is wrong, let double check end game!!!!!!!!!!!!", log.Lines);
        // The events go out even when the calls don't pair up. The second play adds no closing
        // event for level 1, and an end with nothing stored is reported for level 1.
        Assert.Equal(["level_001_win", "level_001_play", "level_002_play"], hooks.Events);
    }

    [Fact]
    public void A_run_killed_inside_a_level_closes_that_log_at_the_next_start()
    {
        using var run = new HeadlessRunner();
        var manager = StartManager(run);
        manager.onPlayGame(7, LevelPassStatus.Play, "menu", "", TypeDif.Normal);
        using var next = run.Restart();
        // Recording starts after the restart, so the lists hold just what the second launch sends.
        // It finds the stored status still open, because onEndGame was never called, and closes
        // level 7 with a duration of 0.
        using var hooks = new HookRecorder();
        var restarted = StartManager(next);
        Assert.Equal(["level_007_endother"], hooks.Events);
        Assert.Equal((7, "", TypeDif.Normal, LevelPassStatus.EndOther, 0, "terminate"), Assert.Single(hooks.Levels));
        Assert.Equal(0, restarted.statusCheckFollowPlay);
        Assert.Equal(0, PlayerPrefs.GetInt("mem_status_play", -1));
    }

    [Fact]
    public void Retention_is_handed_on_only_in_the_first_session_of_a_day()
    {
        using var run = new HeadlessRunner();
        run.Clock.WallMillis = LocalNoon(2025, 8, 1);
        using (var log = Debug.Capture())
        {
            StartManager(run);
            Assert.Contains(log.Lines, l => l.Contains("mysdk: Adjust Helper log retention"));
        }
        Assert.True(SDKManager.isLogRetenrion);
        using var sameDay = run.Restart();
        sameDay.Clock.WallMillis = LocalNoon(2025, 8, 1);
        // Restart itself clears this static flag, so the false checked at the end is the second
        // launch's own result and not a leftover.
        Assert.False(SDKManager.isLogRetenrion);
        using (var log = Debug.Capture())
        {
            StartManager(sameDay);
            Assert.DoesNotContain(log.Lines, l => l.Contains("log retention"));
        }
        Assert.False(SDKManager.isLogRetenrion);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Low_memory_is_reported_and_unloads_only_when_configured(int unload, bool expectCollection)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        PlayerPrefs.SetInt("is_unload_when_lowmem", unload);
        StartManager(run);
        var before = GC.CollectionCount(GC.MaxGeneration);
        SystemInfo.NotifyLowMemory();
        Assert.Equal(["app_low_mem"], hooks.Events);
        // The collection count covers the whole process and can rise for other reasons, so only
        // the configured case is checked; the other row checks just the event.
        if (expectCollection) Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }

    [Fact]
    public void Low_memory_reaches_only_the_manager_of_the_running_world()
    {
        using var run = new HeadlessRunner();
        StartManager(run);
        using var next = run.Restart();
        using var hooks = new HookRecorder();
        StartManager(next);
        SystemInfo.NotifyLowMemory();
        // Exactly one entry shows that the manager of the replaced world no longer answers the
        // notification; two listeners would have given two events.
        Assert.Equal(["app_low_mem"], hooks.Events);
    }

    [Fact]
    public void Screenshot_arrives_at_the_end_of_the_frame_as_an_opaque_screen_sized_texture()
    {
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(8, 4);
        var manager = StartManager(run);
        // Builds w * h * 4 bytes, 128 for the 8 by 4 screen. The first of each four is 200 and the
        // rest are 0, so every source pixel is red with alpha 0; the expected alpha of 255 shows
        // that the capture makes the texture opaque.
        ScreenCapture.FrameReader = (w, h) => Enumerable.Range(0, w * h * 4).Select(i => (byte)(i % 4 == 0 ? 200 : 0)).ToArray();
        try
        {
            Texture2D? shot = null;
            manager.Screenshot(t => shot = t);
            // The callback must not run inside the call, since the frame is read when it ends, in
            // the step below.
            Assert.Null(shot);
            run.Step();
            Assert.NotNull(shot);
            Assert.Equal((8, 4), (shot!.Width, shot.Height));
            Assert.Equal(Color.FromBytes(200, 0, 0, 255), shot.GetPixel(3, 2));
        }
        finally
        {
            ScreenCapture.FrameReader = null;
        }
    }

    [Fact]
    public void Disabled_log_lets_only_errors_through()
    {
        using var run = new HeadlessRunner();
        try
        {
            StartManager(run, m => m.isDisableLog = true);
            Assert.True(Debug.ExceptionsOnly);
        }
        finally
        {
            // The switch is static; left on, it would hide ordinary log lines from tests that
            // capture them.
            Debug.ExceptionsOnly = false;
        }
    }
}
