/*
 * Checks several board ad networks, each test in a world of its own that `using` tears down at the
 * end. Most tests start a BoardRig first, because GoogleHelper.Instance and the rig's service are
 * read only once that world exists. Preferences a helper must see at start go into the rig's
 * constructor callback, and a GameHelper added afterwards gets one Step before it is used. The two
 * AdMy tests do without the rig and drive the components directly in a HeadlessRunner.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.AdBoards;

public class OtherNetworkTests
{
    [Theory]
    [InlineData("a;b#c", new[] { "a|b", "c" })]
    [InlineData("", new[] { "" })]
    [InlineData("u1#", new[] { "u1", "" })]
    [InlineData("u1;;u2", new[] { "u1||u2" })]
    public void Immersive_id_groups_keep_every_piece(string text, string[] groups)
    {
        using var rig = new BoardRig();
        var google = GoogleHelper.Instance!;
        // The text is split twice: '#' parts the groups and ';' parts the ids inside one. "a;b#c"
        // gives a group of a and b and a group of c, while "u1;;u2" stays one group of three ids
        // whose middle one is empty.
        World.Registered<IGoogleAdIds>()!.initListIds(text);
        Assert.Equal(groups, google.listIds.Select(g => string.Join("|", g.ids)));
    }

    [Fact]
    public void Google_starts_with_its_built_in_ids_and_templates_stay_hidden()
    {
        using var rig = new BoardRig();
        var google = GoogleHelper.Instance!;
        // Both Single calls throw on a second group or a second id, so this also pins the count to
        // one.
        Assert.Equal(GoogleHelper.DefaultImmersiveIds, google.listIds.Single().ids.Single());
        Assert.All(google.listTemplate, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(GoogleHelper.TemplatePlacement, google.listTemplate[0].placement);
    }

    [Theory]
    [InlineData(239, false)]
    [InlineData(16, true)]
    public void A_Google_tap_logs_its_event_and_holds_the_open_ad_only_with_bit_sixteen(int click, bool holds)
    {
        // 239 is 255 - 16, so it sets each of the low eight bits except the tested one, while 16
        // sets that bit alone. Together the two rows show that no other low bit causes the hold.
        using var rig = new BoardRig(() => PlayerPrefs.SetInt("cf_adcanvas_click", click));
        new GameObject("GameHelper").AddComponent<GameHelper>();
        rig.Run.Step();
        GoogleHelper.Instance!.onclickGoogle();
        Assert.Contains("Google_onclick", rig.Events);
        Assert.Equal(holds, GoogleHelper.Instance.Google_clicking);
        Assert.Equal(!holds, GameHelper.Instance!.isAlowShowOpen);
    }

    [Fact]
    public void A_Google_tap_then_a_long_absence_allows_the_open_ad_just_after_the_return()
    {
        using var rig = new BoardRig();
        var device = new GameObject("GameHelper").AddComponent<GameHelper>();
        rig.Run.Step();
        GoogleHelper.Instance!.onclickGoogle();
        // The times bracket the release: the open ad is still refused 0.3 s after the resume and
        // allowed at 0.4 s. The ten seconds spent paused do not lift the hold by themselves.
        rig.Run.Run(2.0);
        rig.Run.World.Pause();
        rig.Run.Run(10.0);
        rig.Run.World.Resume();
        rig.Run.Run(0.3);
        Assert.False(device.isAlowShowOpen);
        rig.Run.Run(0.1);
        Assert.True(device.isAlowShowOpen);
    }

    [Fact]
    public void Bidstack_hands_out_its_ids_in_turn_from_the_first_entry_of_the_format()
    {
        using var rig = new BoardRig();
        var bidstack = (BidstackHelper)rig.Service.listAdUse[(int)AdCanvasType.Bidstack];
        // This entry has no placements, so asking for its format must give null rather than fail
        // on an empty list.
        bidstack.listPlacementsWithType.Add(new BidstackPlacementIdWithType { type = BidstackPlacementType.P_300x600 });
        bidstack.listPlacementsWithType.Add(new BidstackPlacementIdWithType { type = BidstackPlacementType.P_300x250, listPlacements = { "p1", "p2" } });
        // A second entry of the same format is never reached: the third request wraps round to
        // "p1" instead of going on to "later".
        bidstack.listPlacementsWithType.Add(new BidstackPlacementIdWithType { type = BidstackPlacementType.P_300x250, listPlacements = { "later" } });
        Assert.Equal(new[] { "p1", "p2", "p1" }, Enumerable.Range(0, 3).Select(_ => bidstack.getPlacementId(BidstackPlacementType.P_300x250)));
        Assert.Null(bidstack.getPlacementId(BidstackPlacementType.P_300x600));
        Assert.Null(bidstack.getPlacementId(BidstackPlacementType.P_960x540));
    }

    [Fact]
    public void AdMy_frame_of_one_by_one_puts_its_corners_an_eighth_inside_the_edge()
    {
        var pieces = new GameObject[9];
        using var run = new HeadlessRunner();
        var layout = new GameObject("Frame").AddComponent<AdMyFaceSize>();
        // The order matters below: 0 is the centre, 1 to 4 are the corners and 5 to 8 the edges,
        // which the slice from 5 relies on.
        for (var i = 0; i < pieces.Length; i++) pieces[i] = new GameObject("Piece " + i);
        layout.center = pieces[0];
        layout.connerTL = pieces[1];
        layout.connerTR = pieces[2];
        layout.connerBL = pieces[3];
        layout.connerBR = pieces[4];
        layout.top = pieces[5];
        layout.buttom = pieces[6];
        layout.left = pieces[7];
        layout.right = pieces[8];
        layout.setSize(Vector2.One);
        Assert.Equal(new Vector3(1f, 1f, 0.2f), pieces[0].Transform.LocalScale);
        // For a side of 1 the edge lies at 0.5, and 0.5 - 0.125 = 0.375. The left pieces sit at
        // positive x and the right ones at negative x.
        Assert.Equal(new Vector3(0.375f, 0.375f, 0f), pieces[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.375f, 0.375f, 0f), pieces[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(0.375f, -0.375f, 0f), pieces[3].Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.375f, -0.375f, 0f), pieces[4].Transform.LocalPosition);
        Assert.All(pieces[5..], p => Assert.Equal(new Vector3(1f, 1f, 0.2f), p.Transform.LocalScale));
        Assert.Equal(new Vector3(0f, 0.375f, 0f), pieces[5].Transform.LocalPosition);
        Assert.Equal(new Vector3(0.375f, 0f, 0f), pieces[7].Transform.LocalPosition);
    }

    [Fact]
    public void A_native_view_shown_under_an_unprepared_AdMy_board_marks_it_loaded_and_it_shows_at_its_preparation()
    {
        using var run = new HeadlessRunner();
        var template = AdBoardTemplates.AdMy(AdCanvasSize.Size6x5, new AdBoardTemplates.Art(new Texture2D(4, 4), new Texture2D(4, 4), 0));
        var board = template.Instantiate().GetComponent<AdMyObject>()!;
        var view = board.listAdInfo[0].face!;
        // The view is already active in the fresh copy, so the board counts as loaded before
        // initAds has built dicAds. Preparation must then keep the view up instead of hiding it.
        Assert.True(board.isAdLoaded);
        Assert.True(view.ActiveSelf);
        Assert.Null(board.dicAds);

        var helper = new GameObject("AdMyHelper").AddComponent<AdMyHelper>();
        board.initAds(helper, AdMyHelper.TemplatePlacement, null);
        Assert.True(view.ActiveSelf);
        Assert.Single(board.dicAds!);
        Assert.Same(board.listAdInfo[0], board.dicAds!.Values.Single());
    }

    [Fact]
    public void A_test_board_shows_the_default_texture_and_is_always_taken_first_from_the_free_list()
    {
        // The preference limits the network list to the test network, so the casts of the
        // generated boards to AdTestObject hold.
        using var rig = new BoardRig(() => PlayerPrefs.SetString("cf_list_adcanvas", AdCanvasTemplate.TestNetworkId.ToString()), withTestNetwork: true);
        var a = (AdTestObject)rig.Gen(Vector3.Zero)!;
        var b = (AdTestObject)rig.Gen(new Vector3(4f, 0f, 0f))!;
        Assert.Same(rig.Service.textureDefault, a.listAdInfo[0].mesh!.SharedMaterial!.Texture);
        Assert.True(b.listAdInfo[0].mesh!.Enabled);
        AdCanvasHelper.FreeAll();
        // Board a was generated first and at this very position, yet b comes back: neither age nor
        // place decides which free board is reused.
        Assert.Same(b, rig.Gen(Vector3.Zero));
    }
}
