/*
 * Covers the local notification list and the stored list of other games to promote. The
 * notification tests give the run a versioned asset and watch what reaches the fake device, or
 * read the list's own grouping and text forms. The other tests turn MoreGameOb into text and back,
 * first alone and then through SDKManager, which loads and saves the joined records in
 * PlayerPrefs.
 */
using Engine;
using Game.Scenes;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Game.Tests.Services.Remote;

namespace Game.Tests.Services.Periphery;

public class NotificationsAndMoreGamesTests
{
    /// <summary>
    /// Builds the asset as JSON with ids counting from 1. The hour is 8 plus the id, so two entries
    /// come at 09:05 and 10:05 and none share a time.
    /// </summary>
    static string Asset(int ver, int entries) => JsonRecord.ToJson(new NotifyObject
    {
        ver = ver,
        data = Enumerable.Range(1, entries).Select(i => new NotiData { id = i, hour = 8 + i, minus = 5, repeat = "day", titleNoti = "T" + i, msgNoti = "M" + i }).ToList(),
    });

    /// <summary>
    /// An equal or older asset is ignored and the stored version stays. A newer one with no entries
    /// sends nothing, yet its version is stored, so 0 becomes 5.
    /// </summary>
    [Theory]
    // stored version, asset version, entries, handed over, version stored after
    [InlineData(3, 3, 2, false, 3)]
    [InlineData(3, 4, 2, true, 4)]
    [InlineData(0, 5, 0, false, 5)]
    [InlineData(6, 5, 2, false, 6)]
    public void Notification_list_reaches_the_device_once_per_newer_version(int stored, int ver, int entries, bool handedOver, int after)
    {
        using var rig = new RemoteRig();
        Resources.OverrideText(LocalNotifyAsset.Path, () => Asset(ver, entries));
        rig.WithPlatform(PlatformTestKit.Instant).Pref("mem_ver_data_noti", stored).Build();
        var platform = rig.Platform!;
        // The device is set up between 9.5 and 10.5 seconds into the run, so nothing may have
        // arrived at this point.
        rig.Run.Run(9.5);
        Assert.Null(platform.GameUtil.NotifyEnvironment);
        rig.Run.Run(1);
        rig.Run.Settle(platform);
        // Holds for the rows without a hand-over too: the environment is set whether or not there
        // is a list to send.
        Assert.Equal((JavaBridge.PlayerClassName, "app_icon"), platform.GameUtil.NotifyEnvironment);
        Assert.Equal(after, PlayerPrefs.GetInt("mem_ver_data_noti", 0));
        if (handedOver)
        {
            // The whole list goes over in one call as a JSON array, not entry by entry.
            var sent = Assert.Single(platform.GameUtil.PushNotifyData);
            var parsed = JsonRecord.FromJson<List<NotiData>>(sent)!;
            Assert.Equal([1, 2], parsed.Select(d => d.id));
            Assert.Equal("M2", parsed[1].msgNoti);
        }
        else Assert.Empty(platform.GameUtil.PushNotifyData);
    }

    [Fact]
    public void Shipped_notification_asset_reads_as_a_list_with_entries()
    {
        LocalNotifyAsset.Register();
        using var run = new HeadlessRunner();
        var list = JsonRecord.FromJson<NotifyObject>(Resources.LoadText(LocalNotifyAsset.Path))!;
        Assert.True(list.ver > 0);
        Assert.NotEmpty(list.data!);
        Assert.StartsWith("[{", list.data2String());
        Assert.Equal("", new NotifyObject().data2String());
    }

    [Fact]
    public void Notifications_sharing_a_time_keep_the_first()
    {
        // The first two entries share 9:05. The group is keyed by zero-padded time, so the second
        // is dropped and id 1 stays under 09:05.
        var list = new NotifyObject { data = [new() { id = 1, hour = 9, minus = 5 }, new() { id = 2, hour = 9, minus = 5 }, new() { id = 3, hour = 21, minus = 0 }] };
        var group = list.getGroupNoti();
        Assert.Equal(["09:05", "21:00"], group.Keys.Order());
        Assert.Equal(1, group["09:05"].id);
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://example.com/store/game")]
    public void More_game_record_round_trips_through_its_text_form(string link)
    {
        var ob = new MoreGameOb { gameName = "Block Hop", icon = "https://example.com/i.png", gameId = "com.example.hop", playOnClient = 1, isStatic = 0, playAbleAds = "https://example.com/p.html", linkStore = link };
        var text = ob.ToString();
        Assert.Equal(link.Length > 0, text.Contains(",link:"));
        var back = new MoreGameOb();
        Assert.True(back.fromString(text));
        // Comparing the JSON of both records covers their serialized fields in one go.
        Assert.Equal(JsonRecord.ToJson(ob), JsonRecord.ToJson(back));
    }

    /// <summary>
    /// The last row has the full six pieces but a play value that is not a number, which must give
    /// false and not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("name:abcde")]
    [InlineData("name:a,icon:b,gid:c,play:1")]
    [InlineData("name:a,icon:b,gid:c,play:x,stic:0,ads:d")]
    public void More_game_text_that_is_short_or_broken_is_refused(string? text) =>
        Assert.False(new MoreGameOb().fromString(text));

    [Fact]
    public void Stored_more_games_reload_skipping_broken_entries_and_save_back()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        var good = new MoreGameOb { gameName = "A", icon = "https://example.com/a.png", gameId = "com.example.a", playAbleAds = "https://example.com/a.png", isStatic = 1 };
        // Three entries joined by semicolons, the middle one with an unreadable play value. Both
        // good ones must load, so a broken entry neither stops the reading nor removes an equal
        // neighbour.
        PlayerPrefs.SetString("my_more_game_data_mem", good + ";name:b,icon:c,gid:d,play:?,stic:0,ads:e;" + good);
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step(2);
        var sdk = SDKManager.Instance!;
        Assert.Equal(2, sdk.listMoreGame.Count);
        sdk.listMoreGame.RemoveAt(1);
        sdk.saveMoreGame();
        // One remaining record is saved with no separator after it.
        Assert.Equal(good.ToString(), PlayerPrefs.GetString("my_more_game_data_mem", ""));
        sdk.listMoreGame.Clear();
        sdk.saveMoreGame();
        Assert.Equal("", PlayerPrefs.GetString("my_more_game_data_mem", "x"));
    }
}
