/*
 * Covers the chest panel that opens when a won level brings the third key: its keys, prizes,
 * offers of more keys and the way out. Most tests get there through WinWithKeys, which stores the
 * key count, finishes the battle as a win and taps skip, then open chests with Open and read the
 * panel's counters. The prize odds are checked without a fight, by rolling directly on the panel.
 * Opening a chest spends a key, so the order of openings, ads and the continue button decides what
 * the panel offers.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class ChestTests
{
    /// <summary>A level won with <paramref name="keys"/> keys held before it, up to the result's skip.</summary>
    static MergeRig WinWithKeys(int keys, int level = 1, int firstOpen = 0, bool withAds = false)
    {
        // Written before the game starts, so the run begins with these keys, this level and this
        // count of first openings already stored.
        void Before(HeadlessRunner _)
        {
            PlayerPrefs.SetInt("KeyGift", keys);
            PlayerPrefs.SetInt("focrw", firstOpen);
            GameRes.SetLevel(Level_type.Normal, level);
        }
        var rig = withAds ? MergeRig.StartWithAds(Before) : MergeRig.Start(Before);
        rig.WaitForPreparation();
        // Ends the battle as a win directly, so the key is earned without depending on how a fight
        // goes.
        rig.Battle().FinishBattle(true);
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        return rig;
    }

    static ChestRewardPanel Chests(MergeRig rig) => rig.Result().chestRewardPanel!;

    /// <summary>
    /// A chest counts as closed while its chest object is active. The result is an array because
    /// opening a chest changes the answer for later calls.
    /// </summary>
    static ChestOpenButton[] ClosedChests(ChestRewardPanel panel) =>
        panel.chestHolder!.Children.Select(c => c.GameObject.GetComponent<ChestOpenButton>()!).Where(c => c.chest!.GameObject.ActiveSelf).ToArray();

    /// <summary>Taps the first closed chest and waits for its coins.</summary>
    static ChestOpenButton Open(MergeRig rig)
    {
        var chest = ClosedChests(Chests(rig)).First();
        rig.TapButton(chest);
        rig.Run.Run(0.5);
        return chest;
    }

    /// <summary>
    /// One key held plus one earned makes 2, which only leads on to the menu. Two plus one makes 3,
    /// which opens the panel and sets the stored count back to 0 at once, before any chest is
    /// opened.
    /// </summary>
    [Fact]
    public void A_won_level_earns_a_key_and_the_third_opens_the_chests_instead_of_the_next_level()
    {
        using (var rig = WinWithKeys(1))
        {
            rig.Run.Run(2.7);
            Assert.Equal(2, PlayerPrefs.GetInt("KeyGift", 0));
            Assert.False(Chests(rig).GameObject.ActiveInHierarchy);
            Assert.IsType<MainMenu>(rig.Showing);
        }
        using (var rig = WinWithKeys(2))
        {
            var panel = Chests(rig);
            Assert.True(panel.GameObject.ActiveInHierarchy);
            Assert.Equal(0, PlayerPrefs.GetInt("KeyGift", 0));
            // Longer than the 2.7 s that led to the menu above, to show that the open panel holds
            // the result screen in place.
            rig.Run.Run(3);
            Assert.IsType<EndGame>(rig.Showing);
            Assert.Equal(ChestRewardPanel.FreeKeys, panel.currentkey);
        }
    }

    [Fact]
    public void The_very_first_panel_offers_999_pays_its_first_chest_plainly_and_its_second_the_prize()
    {
        Rng.InitState(11);
        using var rig = WinWithKeys(2);
        var panel = Chests(rig);
        Assert.Equal("999", panel.highestPrizeTxt!.Value);
        var keys = panel.keysDisplay!.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!.Sprite).ToArray();
        Assert.All(keys, k => Assert.Same(panel.keysDisplay.keySprite, k));
        rig.Run.Run(1);
        var gold = BattleRig.GoldNow;

        var first = Open(rig);
        Assert.InRange(first.coinReward, 55, 219);
        Assert.Equal(first.coinReward.ToString(), first.coinRewardText!.Value);
        // One of the three keys has been spent, so two icons still show the full key.
        Assert.Equal(2, panel.keysDisplay.Transform.Children.Count(c => c.GameObject.GetComponent<Image>()!.Sprite == panel.keysDisplay.keySprite));
        var second = Open(rig);
        Assert.Equal(999, second.coinReward);
        // The coins are allowed time to arrive before the purse is compared.
        rig.Run.Run(2);
        Assert.Equal(gold + first.coinReward + 999, BattleRig.GoldNow);
        Assert.Equal(2, ChestRewardPanel.firstOpenChest);
    }

    /// <summary>
    /// The chance starts at 20 and grows by 10 with each roll, so opening n stands at 10 + 10n: the
    /// fourth at 50, the ninth at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 40)]
    [InlineData(4, 50)]
    [InlineData(5, 60)]
    [InlineData(6, 70)]
    [InlineData(9, 100)]
    public void Each_opening_raises_the_chance_of_the_highest_prize_by_ten_and_the_free_keys_never_reach_it(int opening, int chance)
    {
        using var rig = MergeRig.Start(_ => GameRes.SetLevel(Level_type.Normal, 10));
        var panel = Chests(rig);
        // Set to 2 so that the special rules of the very first panel do not apply to these rolls.
        ChestRewardPanel.firstOpenChest = 2;
        for (var seed = 0; seed < 40; seed++)
        {
            Rng.InitState(seed);
            panel.Active();
            // For level 10 the prize lies between 9,900 and 10,900. Ordinary rolls give 100 to
            // 399, so comparing with the prize is enough to recognise a win.
            Assert.InRange(panel.highestPrize, 10 * 99 * 10, 10 * 109 * 10);
            var won = 0;
            // Makes only the rolls before the opening in question, leaving the chance as it stands
            // for that opening. For opening 4, three rolls take it from 20 through 30 and 40 to
            // 50.
            for (var i = 1; i < opening; i++)
            {
                var coins = panel.RollCoins();
                if (coins == panel.highestPrize) won++;
                else Assert.InRange(coins, 100, 399);
                if (i <= ChestRewardPanel.FreeKeys) Assert.Equal(0, won);
            }
            Assert.Equal(chance, panel.chanceGetHighestPrize);
            Assert.True(won <= 1, "the highest prize was won twice in one panel");
        }
    }

    /// <summary>
    /// Counts the nine chests down: three free keys leave 6, and three ads with two keys each open
    /// the rest.
    /// </summary>
    [Fact]
    public void Nine_chests_the_keys_run_out_by_three_two_two_and_two_with_more_keys_offered_until_every_chest_is_open()
    {
        using var rig = WinWithKeys(2, firstOpen: 2, withAds: true);
        var panel = Chests(rig);
        rig.Run.Run(1);
        for (var i = 0; i < 3; i++) Open(rig);
        Assert.Equal(6, panel.currentChest);
        Assert.True(panel.getMoreKeysButton!.GameObject.ActiveSelf);
        Assert.True(panel.continueButton!.GameObject.ActiveSelf);
        Assert.False(panel.keysDisplay!.GameObject.ActiveSelf);

        for (var round = 0; round < 3; round++)
        {
            rig.WatchRewarded(panel.getMoreKeysButton, true);
            Assert.Equal(ChestRewardPanel.AdKeys, panel.currentkey);
            Assert.False(panel.continueButton.GameObject.ActiveSelf);
            Assert.False(panel.getMoreKeysButton.GameObject.ActiveSelf);
            Open(rig);
            Open(rig);
        }
        Assert.Equal(0, panel.currentChest);
        Assert.False(panel.getMoreKeysButton.GameObject.ActiveSelf);
        Assert.True(panel.continueButton.GameObject.ActiveSelf);
        Assert.Contains("watch_ad_to_get_key", rig.Events);

        // An interstitial is ready, so the absence of a showFull call below cannot be put down to
        // a missing ad.
        rig.Adapter.full.loaded = true;
        rig.TapButton(panel.continueButton);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.IsType<MainMenu>(rig.Showing);
        Assert.DoesNotContain(rig.Adapter.calls, c => c.StartsWith("showFull"));
    }

    /// <summary>
    /// The models are drawn by a separate camera, so their places are compared with the flat panel
    /// after projection and must agree within one pixel.
    /// </summary>
    [Fact]
    public void Each_closed_chest_stands_in_3D_where_the_panel_shows_it_and_goes_with_it_and_the_result_is_back_after_the_panel()
    {
        using var rig = WinWithKeys(2, withAds: true);
        var panel = Chests(rig);
        var showcase = panel.GetComponent<ChestShowcase>()!;
        var camera = showcase.showcaseCamera!;
        rig.Run.Run(1);
        Assert.True(camera.IsActiveAndEnabled);
        Assert.Equal(0f, showcase.covered!.Alpha);
        Assert.Equal(9, showcase.chests.Count(c => c.Model.GameObject.ActiveInHierarchy));
        foreach (var (closed, model) in showcase.chests)
        {
            var seen = camera.WorldToScreenPoint(model.Position);
            Assert.True(Vector2.Distance(closed.ScreenRect.Center, new Vector2(seen.X, seen.Y)) < 1f, "a chest stands away from its place on the panel");
        }

        var opened = Open(rig);
        // The tuple keeps the closed chest's own rectangle, whose parent is the button that was
        // tapped; that is how the model is found.
        var (_, openedModel) = showcase.chests.Single(c => c.Closed.Transform.Parent == opened.Transform);
        Assert.False(openedModel.GameObject.ActiveInHierarchy);
        Assert.Equal(8, showcase.chests.Count(c => c.Model.GameObject.ActiveInHierarchy));

        Open(rig);
        Open(rig);
        rig.Adapter.full.loaded = true;
        rig.TapButton(panel.continueButton!);
        Assert.False(camera.IsActiveAndEnabled);
        Assert.Equal(1f, showcase.covered.Alpha);
        Assert.All(showcase.chests, c => Assert.False(c.Model.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// A refused ad must change nothing: no key is given, both buttons stay, and the player can
    /// still leave.
    /// </summary>
    [Fact]
    public void A_refused_key_ad_leaves_both_buttons_and_continue_without_one_asks_for_the_interstitial()
    {
        using var rig = WinWithKeys(2, level: 4, firstOpen: 2, withAds: true);
        var panel = Chests(rig);
        rig.Run.Run(1);
        for (var i = 0; i < 3; i++) Open(rig);
        rig.WatchRewarded(panel.getMoreKeysButton!, false);
        Assert.True(panel.getMoreKeysButton!.GameObject.ActiveSelf);
        Assert.True(panel.continueButton!.GameObject.ActiveSelf);
        Assert.Equal(0, panel.currentkey);
        // An opened chest and a chest without a key both refuse a tap.
        var opened = panel.chestHolder!.Children.First().GameObject.GetComponent<ChestOpenButton>()!;
        rig.TapButton(opened);
        rig.TapButton(ClosedChests(panel).First());
        // Neither tap may lower the count from the 6 left after three openings.
        Assert.Equal(6, panel.currentChest);

        rig.Adapter.full.loaded = true;
        rig.TapButton(panel.continueButton);
        Assert.Contains("showFull:full_engame", rig.Adapter.calls);
    }

    [Fact]
    public void With_an_even_number_of_chests_the_last_one_left_without_a_key_still_offers_keys_and_continue()
    {
        using var rig = WinWithKeys(2, firstOpen: 2);
        var panel = Chests(rig);
        rig.Run.Run(1);
        // Leaves four of the nine chests. The copy to an array is needed because destroying them
        // changes the children being walked, and they must be gone at once, before Active sets the
        // panel up again.
        foreach (var extra in panel.chestHolder!.Children.Skip(4).ToArray()) EngineObject.DestroyImmediate(extra.GameObject);
        panel.Active();
        rig.Run.Run(1);
        for (var i = 0; i < 3; i++) Open(rig);
        // Three keys on four chests leave one closed chest and no key, a remainder that the usual
        // steps of two never reach.
        Assert.Equal(1, panel.currentChest);
        Assert.Equal(0, panel.currentkey);
        Assert.True(panel.continueButton!.GameObject.ActiveSelf);
        Assert.True(panel.getMoreKeysButton!.GameObject.ActiveSelf);
    }
}
