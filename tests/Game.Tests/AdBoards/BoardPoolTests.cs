/*
 * Checks how a network's pool of ad boards hands out, takes back and reuses boards, and when a
 * board's faces become visible. A test builds a BoardRig with its preferences, requests boards
 * through rig.Gen or GenAd, advances simulated time with rig.Run, and then reads listAdsFree,
 * listAdsUse and listAdInfo directly. The service is shared static state behind AdCanvasHelper, so
 * a rig is disposed at the end of its test. Setting isDeviceStrong to false keeps 6x5 requests
 * from turning into video boards.
 */
using Engine;
using mygame.sdk;
using Platform.AdBoards;

namespace Game.Tests.AdBoards;

public class BoardPoolTests
{
    /// <summary>
    /// Id 0 is Gadsme. With it alone in the rotation every board comes from one network, so pool
    /// counts and order are predictable. The preference has to be written before the service
    /// starts, which is why it goes in as the rig's callback.
    /// </summary>
    static BoardRig GadsmeOnly() => new(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));

    /// <summary>
    /// Spots lie 4 units apart along X, so Spot(3) is (12, 0, 10) and a board's position tells
    /// which request it answered.
    /// </summary>
    static Vector3 Spot(int i) => new(i * 4f, 0f, 10f);

    [Fact]
    public void The_pool_hands_out_the_template_first_then_copies_and_the_sixteenth_request_gets_none()
    {
        using var rig = GadsmeOnly();
        // On a strong device the third 6x5 request would come back as a video board, and the 15
        // boards would no longer share one pool.
        rig.Service.isDeviceStrong = false;
        var template = rig.Gadsme.listTemplate.Single(t => t.adType == AdCanvasSize.Size6x5);
        // The template waits inactive and is itself the first board handed out, so a full pool is
        // the template plus 14 copies.
        Assert.False(template.GameObject.ActiveSelf);

        var boards = Enumerable.Range(0, 15).Select(i => rig.Gen(Spot(i))).ToList();
        Assert.Same(template, boards[0]);
        // Copies must hang under the template's parent and carry the same helper and size.
        Assert.All(boards.Skip(1), b =>
        {
            Assert.NotNull(b);
            Assert.NotSame(template, b);
            Assert.Same(template.Transform.Parent, b!.Transform.Parent);
            Assert.Same(rig.Gadsme, b.adCanvasHelper);
            Assert.Equal(AdCanvasSize.Size6x5, b.adType);
        });
        Assert.Equal(15, boards.Distinct().Count());
        for (var i = 0; i < boards.Count; i++)
        {
            Assert.True(boards[i]!.GameObject.ActiveInHierarchy);
            Assert.Equal(Spot(i), boards[i]!.Transform.Position);
            Assert.Equal(Vector3.One, boards[i]!.Transform.LocalScale);
        }

        using (var log = Debug.Capture())
        {
            // The one-id rotation asks Gadsme again for each registered network, so the refusal
            // can be logged several times. The check therefore looks for a matching line, not for
            // exactly one.
            Assert.Null(rig.Gen(Spot(15)));
            Assert.Contains(log.Lines, l => l.Contains("refused a Size6x5 board") && l.Contains("15 are in use"));
        }
        // Freeing one board makes room below the limit of 15, and the next request gets that same
        // object back, moved to the new spot.
        AdCanvasHelper.FreeAd(boards[3]);
        Assert.Same(boards[3], rig.Gen(Spot(15)));
    }

    [Fact]
    public void Reuse_prefers_a_free_board_with_a_delivered_ad_and_otherwise_takes_the_first()
    {
        using var rig = GadsmeOnly();
        rig.Service.isDeviceStrong = false;
        var a = rig.Gen(Spot(0))!;
        var b = rig.Gen(Spot(1))!;
        // Board a goes back before its simulated ad can arrive, while b stays in use for the 1.2
        // seconds and receives one. That leaves exactly one loaded board to choose.
        AdCanvasHelper.FreeAd(a);
        rig.Run.Run(1.2);
        Assert.True(b.isLoaded());
        Assert.False(a.isLoaded());
        AdCanvasHelper.FreeAd(b);
        // The free list is a, then b, so getting b next shows that a delivered ad outranks list
        // order. After that only the unloaded a is left, and it is reused rather than a new copy
        // being made.
        Assert.Equal(new[] { a, b }, rig.Gadsme.listAdsFree[AdCanvasSize.Size6x5].listAds);

        Assert.Same(b, rig.Gen(Spot(2)));
        Assert.Same(a, rig.Gen(Spot(3)));
    }

    /// <summary>
    /// No time passes between placing and freeing, so neither board has an ad and list order alone
    /// decides: a was freed first and is handed out first.
    /// </summary>
    [Fact]
    public void With_no_free_board_loaded_reuse_takes_the_first_free_one()
    {
        using var rig = GadsmeOnly();
        rig.Service.isDeviceStrong = false;
        var a = rig.Gen(Spot(0))!;
        var b = rig.Gen(Spot(1))!;
        AdCanvasHelper.FreeAd(a);
        AdCanvasHelper.FreeAd(b);
        Assert.Same(a, rig.Gen(Spot(2)));
    }

    /// <summary>
    /// Board t is freed alone and takes the head of the free list. The boards in use are then a, b,
    /// c, and FreeAll works from the last to the first, which gives t, c, b, a. The order matters
    /// because reuse falls back to the first free board.
    /// </summary>
    [Fact]
    public void FreeAll_appends_boards_behind_the_free_ones_in_reverse_order_of_placement()
    {
        using var rig = GadsmeOnly();
        rig.Service.isDeviceStrong = false;
        var t = rig.Gen(Spot(0))!;
        var a = rig.Gen(Spot(1))!;
        var b = rig.Gen(Spot(2))!;
        var c = rig.Gen(Spot(3))!;
        AdCanvasHelper.FreeAd(t);
        AdCanvasHelper.FreeAll();
        Assert.Equal(new[] { t, c, b, a }, rig.Gadsme.listAdsFree[AdCanvasSize.Size6x5].listAds);
        Assert.Empty(rig.Gadsme.listAdsUse[AdCanvasSize.Size6x5].listAds);
        Assert.All(new[] { t, a, b, c }, x => Assert.False(x.GameObject.ActiveSelf));
    }

    [Fact]
    public void Freeing_a_board_that_is_not_in_use_changes_nothing()
    {
        using var rig = GadsmeOnly();
        var a = rig.Gen(Spot(0))!;
        AdCanvasHelper.FreeAd(a);
        // The second call finds the board no longer in use and must not list it twice, or two
        // later requests could receive the same object.
        AdCanvasHelper.FreeAd(a);
        Assert.Single(rig.Gadsme.listAdsFree[AdCanvasSize.Size6x5].listAds);
        // The Adverty template was never handed out, yet it already counts as its pool's one free
        // board. Freeing it must leave that count at one.
        AdCanvasHelper.FreeAd(rig.Adverty.listTemplate[0]);
        Assert.Single(rig.Adverty.listAdsFree[rig.Adverty.listTemplate[0].adType].listAds);
    }

    [Fact]
    public void FreeAll_reaches_every_network_and_boards_survive_the_level_that_asked_for_them()
    {
        using var rig = new BoardRig();
        rig.Service.isDeviceStrong = false;
        var level = new GameObject("Level");
        var boards = Enumerable.Range(0, 3).Select(i => rig.Gen(Spot(i))!).ToArray();
        EngineObject.Destroy(level);
        // The destroy is given a step to take effect before the boards are checked.
        rig.Run.Step();
        Assert.All(boards, b => Assert.True(b.IsAlive() && b.GameObject.ActiveSelf));
        // The default rotation places two Gadsme boards and one Adverty board, so FreeAll has to
        // empty the in-use lists of two separate helpers.
        Assert.Equal(new[] { 0, 1, 0 }, boards.Select(b => b.adCanvasHelper!.TypeAdCanvas));
        AdCanvasHelper.FreeAll();
        Assert.All(boards, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Empty(rig.Gadsme.listAdsUse[AdCanvasSize.Size6x5].listAds);
        Assert.Empty(rig.Adverty.listAdsUse[AdCanvasSize.Size6x5].listAds);
    }

    [Fact]
    public void A_reused_board_keeps_its_rotation_takes_the_new_placement_and_is_back_at_scale_one()
    {
        using var rig = GadsmeOnly();
        // GenAd is called directly because rig.Gen passes an empty placement name.
        var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "gb_start", Spot(0), false, Vector3.Zero, null, 0, false, -1)!;
        Assert.Equal("gb_start", board.placement);
        board.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        board.Transform.LocalScale = new Vector3(0.5f);
        AdCanvasHelper.FreeAll();
        // The second request overwrites placement and position and resets the scale from 0.5 to 1,
        // but the 180 degree turn stays. A caller that needs a certain rotation has to set it
        // after each request.
        var again = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "bk_map", Spot(1), false, Vector3.Zero, null, 0, false, -1)!;
        Assert.Same(board, again);
        Assert.Equal("bk_map", again.placement);
        Assert.Equal(180f, again.Transform.EulerAngles.Y, 3);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
    }

    [Fact]
    public void A_board_shows_once_its_ad_arrives_with_its_posts_unless_the_caller_hides_them()
    {
        using var rig = GadsmeOnly();
        rig.Service.isDeviceStrong = false;
        var plain = (GadsmeObject)rig.Gen(Spot(0))!;
        // The disable flag affects only the posts: this board's face appears with its ad like the
        // other one.
        var bare = (GadsmeObject)rig.Gen(Spot(1), disable: true)!;
        Assert.All(new[] { plain, bare }, b => Assert.False(b.listAdInfo[0].mesh!.Enabled));
        Assert.All(plain.listObBoard, p => Assert.False(p.ActiveSelf));

        // 1.2 seconds is long enough for the simulated ad to be delivered to both boards.
        rig.Run.Run(1.2);
        foreach (var b in new[] { plain, bare })
        {
            var face = b.listAdInfo[0];
            Assert.True(face.mesh!.Enabled);
            Assert.True(face.defaultMesh!.Enabled);
            Assert.True(face.isAdLoaded);
            Assert.StartsWith("test-ad-gadsme", face.placement!.ShownTexture!.Name);
            // The service's default texture stays assigned as the fallback even while a delivered
            // ad is on show.
            Assert.Same(rig.Service.textureDefault, face.placement.FallbackTexture);
        }
        Assert.All(plain.listObBoard, p => Assert.True(p.ActiveSelf));
        Assert.All(bare.listObBoard, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_copy_of_a_template_whose_ad_arrived_shows_at_once()
    {
        using var rig = GadsmeOnly();
        rig.Service.isDeviceStrong = false;
        rig.Gen(Spot(0));
        rig.Run.Run(1.2);
        // The first board is the template and still in use, so this request makes a copy. The copy
        // takes over the loaded state, and its face is visible without any time passing.
        var copy = (GadsmeObject)rig.Gen(Spot(1))!;
        Assert.True(copy.listAdInfo[0].isAdLoaded);
        Assert.False(copy.listAdInfo[0].isLoadDefault);
        Assert.True(copy.listAdInfo[0].mesh!.Enabled);
    }

    /// <summary>
    /// A stored house ad makes the face visible on placement, while isLoaded still reports that no
    /// network ad has arrived. Visible and loaded are separate states.
    /// </summary>
    [Fact]
    public void With_house_ads_and_the_show_at_once_switch_a_board_shows_before_its_ad()
    {
        using var rig = new BoardRig(() =>
        {
            PlayerPrefs.SetString("cf_list_adcanvas", "0");
            PlayerPrefs.SetString("adcanvas_v1_6x5", "house.png");
        });
        rig.Service.isDeviceStrong = false;
        var board = (GadsmeObject)rig.Gen(Spot(0))!;
        Assert.True(board.listAdInfo[0].mesh!.Enabled);
        Assert.False(board.isLoaded());
    }

    [Fact]
    public void A_failed_face_shows_the_board_only_when_another_face_holds_an_ad()
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", "0"));
        var board = (GadsmeObject)rig.Gen(Spot(0), AdCanvasSize.Size_3f_6x5)!;
        Assert.Equal(3, board.listAdInfo.Count);
        var faces = board.listAdInfo;
        // No face holds an ad at this point, so a failure on face 0 leaves the board hidden.
        board.onContentFailedEvent(faces[0].placement!);
        Assert.False(faces[0].mesh!.Enabled);
        // Face 2 is marked as loaded by hand. The same failure on face 0 now marks the whole board
        // as loaded and shows all three faces, including the two without an ad.
        faces[2].isAdLoaded = true;
        board.onContentFailedEvent(faces[0].placement!);
        Assert.True(board.isAdLoaded);
        Assert.All(faces, f => Assert.True(f.mesh!.Enabled));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("house.png", true)]
    public void A_face_that_gets_no_ad_leaves_a_hidden_board_hidden_and_a_shown_one_on_the_default_picture(string houseAds, bool shown)
    {
        using var rig = new BoardRig(() =>
        {
            PlayerPrefs.SetString("cf_list_adcanvas", "0");
            PlayerPrefs.SetString("adcanvas_v1_6x5", houseAds);
        });
        rig.Service.isDeviceStrong = false;
        // The rule for this ad unit never fills and answers after 100 ms, so the load ends empty
        // well within the 0.5 seconds run below. It is installed before the board is requested so
        // that the request falls under it.
        Platform.PlatformRuntime.Install(rig.Run.World, new Platform.DeviceSettings
        {
            AdUnits = new()
            {
                [Platform.DeviceSettings.DefaultAdUnit] = new Platform.AdUnitRule(),
                ["gadsme-6x5-0"] = new Platform.AdUnitRule { FillRate = 0, LoadLatencyMs = 100 },
            },
        });
        var board = (GadsmeObject)rig.Gen(Spot(0))!;
        rig.Run.Run(0.5);
        var face = board.listAdInfo[0];
        Assert.False(face.placement!.HasContent);
        Assert.False(face.isAdLoaded);
        // Without house ads the face was hidden and stays hidden. With them it was already
        // visible, and it must keep the default picture rather than vanish when the load fails.
        Assert.Equal(shown, face.mesh!.Enabled);
        if (shown) Assert.Same(rig.Service.textureDefault, face.placement.ShownTexture);
    }
}
