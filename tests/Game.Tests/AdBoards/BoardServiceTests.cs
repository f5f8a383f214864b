/*
 * Covers the board service itself: how its preferences become the network and video rotations, how
 * a request moves through them, and how the static entry points behave with no service, with a
 * second one, or with boards switched off. GenAd starts at idxListUse, asks each network in turn
 * and moves the position past the one that served. The video rotation has its own position,
 * idxVideo, which only eligible tries advance. Preferences are set in the rig's callback because
 * the service reads them at start.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.AdBoards;

public class BoardServiceTests
{
    /// <summary>
    /// These are the ids of the registered networks. Id 4 is not among them, so a rotation naming
    /// it loses that entry.
    /// </summary>
    static readonly int[] allNetworks = [0, 1, 2, 3, 5];

    /// <summary>
    /// Entries that are not numbers, are empty or name no registered network are dropped, while
    /// order and repeats are kept: "3,x,,1,99, 0" gives 3, 1, 0. A list with no entries at all,
    /// such as ",,", falls back to every network, but "4" has an entry that is dropped and so gives
    /// an empty rotation.
    /// </summary>
    [Theory]
    [InlineData("0,1,4,0", new[] { 0, 1, 0 })]
    [InlineData("4", new int[0])]
    [InlineData("", new[] { 0, 1, 2, 3, 5 })]
    [InlineData(",,", new[] { 0, 1, 2, 3, 5 })]
    [InlineData("3,x,,1,99, 0", new[] { 3, 1, 0 })]
    [InlineData("5,5,2", new[] { 5, 5, 2 })]
    public void Network_rotation_keeps_registered_ids_in_order_and_an_empty_list_means_every_network(string stored, int[] expected)
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", stored));
        Assert.Equal(expected, rig.Service.ListTypeAdUse);
        // The registered networks stay complete and in order whatever the rotation says.
        Assert.Equal(allNetworks, rig.Service.networksInOrder.Select(n => n.TypeAdCanvas));
    }

    [Fact]
    public void Boards_switched_off_leave_the_rotation_empty_and_every_request_without_a_board()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetInt("cf_adcanvas_enable", 0));
        Assert.Empty(rig.Service.ListTypeAdUse);
        // Setting a valid list afterwards must not bring the rotation back while
        // cf_adcanvas_enable is 0.
        rig.Service.initListAdcanvas("0,1");
        Assert.Empty(rig.Service.ListTypeAdUse);
        Assert.Null(rig.Gen(Vector3.Zero));
    }

    /// <summary>
    /// Unlike the network rotation, this list is not checked against registered ids, so -2
    /// survives, and an empty text stays an empty list instead of falling back to a default.
    /// </summary>
    [Theory]
    [InlineData("3,0,1", new[] { 3, 0, 1 })]
    [InlineData("", new int[0])]
    [InlineData(",1,,a,-2", new[] { 1, -2 })]
    public void Video_rotation_keeps_every_integer(string stored, int[] expected)
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_adcanvas_video", stored));
        Assert.Equal(expected, rig.Service.listVideo);
    }

    [Fact]
    public void Default_rotation_serves_Gadsme_Adverty_Gadsme()
    {
        using var rig = new BoardRig();
        rig.Service.isDeviceStrong = false;
        // Boards are kept in use between requests, and the service position alone picks the
        // network: 0, 1, then 0 again.
        var served = Enumerable.Range(0, 3).Select(i => rig.Gen(new Vector3(i * 4f, 0f, 0f))!.adCanvasHelper!.TypeAdCanvas).ToArray();
        Assert.Equal(new[] { 0, 1, 0 }, served);
    }

    /// <summary>
    /// These ids are registered but hand out nothing. When the rotation holds no other id, the
    /// request ends with null, for 6x5 and 300x600 alike.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("5")]
    [InlineData("2,3,5")]
    public void Networks_without_an_SDK_yield_no_board(string rotation)
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", rotation));
        Assert.Null(rig.Gen(Vector3.Zero));
        Assert.Null(rig.Gen(Vector3.Zero, AdCanvasSize.Size300x600));
    }

    [Fact]
    public void A_network_that_yields_none_hands_the_request_to_the_next_id_and_the_position_moves_past_the_served_one()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "2,1,3,0"));
        rig.Service.isDeviceStrong = false;
        Assert.Equal(1, rig.Gen(Vector3.Zero)!.adCanvasHelper!.TypeAdCanvas);
        // The first request starts at index 0, where id 2 has no board, and is served by id 1 at
        // index 1, so the position becomes 2. The second passes id 3 at index 2, is served by id 0
        // at index 3, and wraps to 0.
        Assert.Equal(2, rig.Service.idxListUse);
        Assert.Equal(0, rig.Gen(Vector3.Zero)!.adCanvasHelper!.TypeAdCanvas);
        Assert.Equal(0, rig.Service.idxListUse);
    }

    /// <summary>
    /// The video rotation repeats every three eligible tries, so of six requests the third and the
    /// sixth become Size4x3Video.
    /// </summary>
    [Fact]
    public void Video_only_on_the_third_eligible_try_of_a_strong_device()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));
        rig.Service.isDeviceStrong = true;
        var sizes = Enumerable.Range(0, 6).Select(i => rig.Gen(new Vector3(i * 4f, 0f, 0f))!.adType).ToArray();
        Assert.Equal(new[]
        {
            AdCanvasSize.Size6x5, AdCanvasSize.Size6x5, AdCanvasSize.Size4x3Video,
            AdCanvasSize.Size6x5, AdCanvasSize.Size6x5, AdCanvasSize.Size4x3Video,
        }, sizes);
    }

    [Fact]
    public void A_weak_device_never_asks_for_video_and_its_video_position_never_moves()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));
        rig.Service.isDeviceStrong = false;
        for (var i = 0; i < 4; i++) Assert.Equal(AdCanvasSize.Size6x5, rig.Gen(new Vector3(i * 4f, 0f, 0f))!.adType);
        // Four requests are made on purpose: a position moving through a cycle of three would
        // stand at 1 by now and not be back at 0.
        Assert.Equal(0, rig.Service.idxVideo);
    }

    /// <summary>
    /// In "2,0" and "5,0" the first network yields nothing and takes no video decision, so only the
    /// try at Gadsme counts and idxVideo ends at 1. Other sizes never touch the position, even on a
    /// strong device.
    /// </summary>
    [Theory]
    [InlineData("2,0", AdCanvasSize.Size6x5, 1)]
    [InlineData("5,0", AdCanvasSize.Size6x5, 1)]
    [InlineData("0", AdCanvasSize.Size300x600, 0)]
    [InlineData("0", AdCanvasSize.Size32x5, 0)]
    public void Only_6x5_tries_of_Gadsme_Adverty_or_Google_take_a_video_decision(string rotation, AdCanvasSize size, int videoDecisions)
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", rotation));
        rig.Service.isDeviceStrong = true;
        rig.Gen(Vector3.Zero, size);
        Assert.Equal(videoDecisions, rig.Service.idxVideo);
    }

    /// <summary>
    /// Network 3 takes the first decision, 1 for video, and cannot serve it. Gadsme then takes the
    /// next decision, 0, and serves a plain 6x5 board. Had the first decision been carried over,
    /// Gadsme would have been asked for video. The two decisions use up the list, so idxVideo wraps
    /// to 0.
    /// </summary>
    [Fact]
    public void A_video_try_that_its_network_cannot_serve_passes_on_and_the_next_network_decides_for_itself()
    {
        using var rig = new BoardRig(() =>
        {
            PlayerPrefs.SetString("cf_list_adcanvas", "3,0");
            PlayerPrefs.SetString("cf_adcanvas_video", "1,0");
        });
        rig.Service.isDeviceStrong = true;
        var board = rig.Gen(Vector3.Zero);
        Assert.NotNull(board);
        Assert.Equal(0, board!.adCanvasHelper!.TypeAdCanvas);
        Assert.Equal(AdCanvasSize.Size6x5, board.adType);
        Assert.Equal(0, rig.Service.idxVideo);
    }

    [Fact]
    public void A_rotation_of_one_id_tries_that_network_once_per_registered_network()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));
        rig.Service.isDeviceStrong = false;
        // The loop uses the pool's own limit, so it keeps filling the pool if that limit changes.
        for (var i = 0; i < PooledAdCanvas<GadsmeObject, GadsmeObjectWithType>.MaxInUsePerSize; i++) Assert.NotNull(rig.Gen(Vector3.Zero));
        using var log = Debug.Capture();
        Assert.Null(rig.Gen(Vector3.Zero));
        // The number of tries follows the registered networks, not the rotation length: with five
        // registered, one failed request is refused five times by the same network.
        Assert.Equal(rig.Service.networksInOrder.Count, log.Lines.Count(l => l.Contains("refused a Size6x5 board")));
    }

    [Fact]
    public void An_excluded_network_is_passed_over()
    {
        using var rig = new BoardRig();
        rig.Service.isDeviceStrong = false;
        // The last argument names a network to skip; the other calls pass -1 to skip none. Gadsme
        // is first in the default rotation, so the request goes to Adverty.
        var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", Vector3.Zero, false, Vector3.Zero, null, 0, false, (int)AdCanvasType.GadsMe);
        Assert.Equal(1, board!.adCanvasHelper!.TypeAdCanvas);
    }

    /// <summary>
    /// Only a bare runner exists here, with no board service. The static calls must return quietly,
    /// since an exception from one of them would fail the test.
    /// </summary>
    [Fact]
    public void Without_a_service_the_entry_points_do_nothing()
    {
        using var run = new HeadlessRunner();
        Assert.Null(AdCanvasHelper.Instance);
        Assert.Null(AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", Vector3.Zero, false, Vector3.Zero, null, 0, false, -1));
        AdCanvasHelper.InitClick(true, 5000, "");
        AdCanvasHelper.OnChangeCamera(null);
        AdCanvasHelper.FreeAd(null);
        AdCanvasHelper.FreeAll();
    }

    [Fact]
    public void A_second_service_destroys_itself_and_the_first_keeps_serving()
    {
        using var rig = new BoardRig();
        var second = AdCanvasTemplate.Create(false);
        // The second service needs a step to find the first one and destroy itself. Instance must
        // keep pointing to the first.
        rig.Run.Step();
        Assert.False(second.IsAlive());
        Assert.Same(rig.Service, AdCanvasHelper.Instance);
        Assert.NotNull(rig.Gen(Vector3.Zero));
    }

    [Fact]
    public void Taps_stay_off_while_the_click_setting_is_zero()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetInt("cf_adcanvas_click", 0));
        // With the setting at 0 the call leaves taps off and does not take over the ignore text
        // either.
        AdCanvasHelper.InitClick(true, 5000, "Joystick");
        Assert.False(rig.Service.isEnableClick);
        Assert.Equal("", rig.Service.nameUiObIgnore);
        // The setting changes while the service is running, and the next InitClick obeys it, so it
        // is read at call time and not only at start.
        PlayerPrefs.SetInt("cf_adcanvas_click", 16);
        AdCanvasHelper.InitClick(true, 5000, "Joystick");
        Assert.True(rig.Service.isEnableClick);
        Assert.Equal(5000f, rig.Service.lenghtRayClick);
        Assert.Equal("Joystick", rig.Service.nameUiObIgnore);
        // Switching taps off still stores the new ray length of 10, but the ignore text stays
        // "Joystick" and "UI" is discarded.
        AdCanvasHelper.InitClick(false, 10, "UI");
        Assert.False(rig.Service.isEnableClick);
        Assert.Equal(10f, rig.Service.lenghtRayClick);
        Assert.Equal("Joystick", rig.Service.nameUiObIgnore);
    }

    /// <summary>
    /// The switch is on only when house ads are stored and cf_adcanvas_alshow is 1. The last row
    /// stores index 5 for three entries, so the start index has to be brought back into 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0, 0)]
    [InlineData("a.png", 1, 0, 1)]
    [InlineData("a.png", 0, 0, 0)]
    [InlineData("a.png,b.png;https://x.example#c.png#d;e;f", 1, 5, 1)]
    public void House_ads_decide_the_show_at_once_switch_and_start_within_range(string stored, int alshow, int storedIdx, int expectedSwitch)
    {
        using var rig = new BoardRig(() =>
        {
            PlayerPrefs.SetString("adcanvas_v1_6x5", stored);
            PlayerPrefs.SetInt("cf_adcanvas_alshow", alshow);
            PlayerPrefs.SetInt("adcanvas_6x5_idx", storedIdx);
        });
        Assert.Equal(expectedSwitch, AdCanvasHelper.cf_adcanvas_alshow);
        // With nothing stored there is no group for the size, and the lookup below would fail.
        if (stored.Length == 0)
        {
            Assert.Empty(rig.Service.dicDefault);
            return;
        }
        var group = rig.Service.dicDefault[AdCanvasSize.Size6x5];
        Assert.InRange(group.idx, 0, group.list.Count - 1);
        Assert.Equal(stored.Split('#').Length, group.list.Count);
    }

    /// <summary>
    /// "#" separates entries, ";" separates images from the link, and "," separates images. Empty
    /// image names are kept, so "a,,b" gives three. A lone ";" is two empty parts and gives one
    /// empty image name. "c;d;e" has three parts, so only "c" is used and the link stays empty.
    /// </summary>
    [Fact]
    public void House_ad_entries_split_into_images_and_a_link_only_when_an_entry_has_exactly_two_parts()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("adcanvas_v1_6x5", "a,,b;https://shop.example#;#c;d;e"));
        var list = rig.Service.dicDefault[AdCanvasSize.Size6x5].list;
        Assert.Equal(new[] { "a", "", "b" }, list[0].urlImgs);
        Assert.Equal("https://shop.example", list[0].urlStore);
        Assert.Equal(new[] { "" }, list[1].urlImgs);
        Assert.Equal("", list[1].urlStore);
        Assert.Equal(new[] { "c" }, list[2].urlImgs);
        Assert.Equal("", list[2].urlStore);
    }

    [Fact]
    public void The_service_is_named_texture_and_lives_across_scene_loads()
    {
        using var rig = new BoardRig();
        Assert.Equal(AdCanvasHelper.DefaultTextureName, rig.Service.textureDefault!.Name);
        // The empty scene replaces the current one, so the service can only still be there if it
        // is kept across loads.
        SceneSet.Register(new SceneData(977, "Empty", static () => { }));
        rig.Run.World.Scenes.LoadNow(977);
        rig.Run.Step();
        Assert.Same(rig.Service, AdCanvasHelper.Instance);
        Assert.NotNull(rig.Gen(Vector3.Zero));
    }
}
