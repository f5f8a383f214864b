/*
 * Opens the hub's popups, namely the medal offer, the rating panel, the wheel, the shop and the
 * text notice, and checks what they pay and how they close. Popups and texts are animated, so
 * tests run for the matching duration constant plus a small margin before they tap or compare. One
 * test goes through them in a row to see that nothing left behind blocks the menu.
 */
using Engine;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

public class HubPopupTests
{
    /// <summary>
    /// A purchase takes 10000 money and gives 5 medals: 25000 leaves 15000, while 9999 is one short
    /// and changes nothing.
    /// </summary>
    [Theory]
    // money before, money after, medals after
    [InlineData(9999, 9999, 0)]
    [InlineData(10000, 0, 5)]
    [InlineData(25000, 15000, 5)]
    public void Buying_medals_with_money_needs_ten_thousand(int money, int moneyAfter, int medalsAfter)
    {
        using var rig = HubRig.Start(r => r.Pref("my_money", money));
        var popup = rig.UI.getMore!;
        popup.Show();
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        rig.Tap(popup.moneyButton!);
        // The money text counts towards the new sum, so it matches the saved one only after
        // CountUpSeconds.
        rig.Run.Run(MyUI.CountUpSeconds + 0.1);
        Assert.Equal((moneyAfter, medalsAfter), (PrefsUtils.Money, PrefsUtils.Medal));
        Assert.Equal(moneyAfter.ToString(), rig.UI.moneyText!.Value);
    }

    [Fact]
    public void Medals_for_an_ad_are_paid_announced_and_close_the_popup()
    {
        using var rig = HubRig.Start();
        var popup = rig.UI.getMore!;
        popup.Show();
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        rig.Adapter.gift.loaded = true;
        rig.Tap(popup.adButton!);
        Assert.Equal(["showGift:gift_getmedal"], rig.Adapter.callsOf("showGift"));
        rig.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        // A few frames let the ad's states reach the popup before the payout is read.
        rig.Run.Step(3);
        Assert.Equal(GetMore.AdMedals, PrefsUtils.Medal);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(rig.UI.textNotify!.GameObject.ActiveSelf);
        Assert.Equal("YOU RECEIVED 3 MEDALS", rig.UI.textNotify.text!.Value);
    }

    [Fact]
    public void Closing_the_popup_shrinks_it_away_and_hides_it()
    {
        using var rig = HubRig.Start();
        var popup = rig.UI.getMore!;
        popup.Show();
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        rig.Tap(popup.closeButton!);
        // The tap only starts the shrinking; the object is switched off when that ends, which is
        // why it is still active here.
        Assert.True(popup.GameObject.ActiveSelf);
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        Assert.Equal(0f, popup.Transform.LocalScale.X);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_every_popup_was_opened_and_closed_the_menu_still_scrolls_and_launches_a_tile()
    {
        using var rig = HubRig.Start(withDevice: true);
        var menu = rig.Menu;
        // Searches the whole canvas that holds the menu, by object name. A missing name makes the
        // test fail with a null reference.
        Button Named(string name) => menu.GetComponentInParent<Canvas>()!.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

        // Not enough medals for the fourth place's tile: it offers more medals.
        var getMore = rig.UI.getMore!;
        rig.TapTile(MainMenuTemplate.Tiles[4].Id);
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        Assert.True(getMore.GameObject.ActiveSelf);
        rig.Tap(getMore.closeButton!);
        rig.Run.Run(GetMore.PopSeconds + 0.05);

        var rating = menu.GetComponentInParent<Canvas>()!.GetComponentInChildren<Rating>(true)!;
        rig.Tap(Named("RateButton"));
        Assert.True(rating.GameObject.ActiveSelf);
        rig.Tap(rating.closeBtn!);

        var wheel = menu.luckySpin!;
        rig.Tap(Named("BtnOpenWheel"));
        Assert.True(wheel.GameObject.ActiveSelf);
        // The close button belongs to the panel around the wheel, so it is reached through the
        // wheel's parents.
        rig.Tap(wheel.GetComponentInParent<BoosterPanel>()!.closeBooster!);
        Assert.False(wheel.GameObject.ActiveSelf);

        rig.Tap(menu.shopButton!);
        Assert.True(rig.UI.shopManager!.GameObject.ActiveSelf);
        rig.Tap(menu.backToMenu!);
        Assert.True(menu.GameObject.ActiveSelf);

        // The two notices are shown over the menu as well, and the run then waits until the text
        // has been held and faded.
        rig.UI.textNotify!.Display("YOU RECEIVED 3 MEDALS");
        rig.Master.noAds!.Play();
        rig.Run.Run(TextNotify.HoldSeconds + TextNotify.FadeSeconds + 0.1);
        Assert.False(rig.UI.textNotify.GameObject.ActiveSelf);

        // A popup that was still catching input would swallow this drag and leave the scroll
        // position as it was.
        var scroll = menu.GetComponentInChildren<ScrollRect>()!;
        var before = scroll.VerticalNormalizedPosition;
        var middle = scroll.Viewport!.ScreenRect.Center;
        // Drags 300 units up from the middle of the visible grid, spread over 10 moves.
        rig.Run.Input.Drag(middle, middle + new Vector2(0f, 300f), 10);
        rig.Run.Step(30);
        Assert.NotEqual(before, scroll.VerticalNormalizedPosition);
        rig.Launch(MainMenuTemplate.Tiles[0].Id);
        Assert.Equal(MainMenuTemplate.Tiles[0].Id, rig.Master.currentGame);
    }

    [Fact]
    public void Two_notices_in_a_row_each_end_hidden_where_the_first_began()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        var notice = rig.UI.textNotify!;
        var home = notice.Transform.LocalPosition;
        notice.Display("FIRST");
        rig.Run.Run(1.5);
        // At 1.5 s the first notice has sunk by more than 10 units, so the second one interrupts
        // it in mid-movement.
        Assert.True(notice.Transform.LocalPosition.Y < home.Y - 10f);
        notice.Display("SECOND");
        Assert.Equal("SECOND", notice.text!.Value);
        // The second notice gets its full time: it is still up 0.2 s before its end and gone 0.2 s
        // after it.
        rig.Run.Run(TextNotify.HoldSeconds + TextNotify.FadeSeconds - 0.2);
        Assert.True(notice.GameObject.ActiveSelf);
        rig.Run.Run(0.4);
        Assert.False(notice.GameObject.ActiveSelf);
        // Had the second notice taken the sunken place as its start, it would not end at home, and
        // notices would creep down one after another.
        Assert.Equal(home, notice.Transform.LocalPosition);
    }

    [Fact]
    public void The_rating_panel_lights_the_chosen_stars_and_never_opens_again_once_rated()
    {
        using var rig = HubRig.Start(withDevice: true);
        var rating = rig.Menu.GetComponentInParent<Canvas>()!.GetComponentInChildren<Rating>(true)!;
        var rate = rig.Menu.Transform.FindDeep("RateButton")!.GameObject.GetComponent<Button>()!;
        rig.Tap(rate);
        Assert.True(rating.GameObject.ActiveSelf);
        // The first child of a star is its lit picture, and the panel opens with all of them lit.
        Assert.All(rating.starBtns, s => Assert.True(s.Transform.GetChild(0).GameObject.ActiveSelf));
        rig.Tap(rating.starBtns[2]);
        Assert.Equal(3, rating.score);
        // Tapping index 2 gives a score of 3, which lights indexes 0 to 2 and darkens the other
        // two.
        Assert.Equal([true, true, true, false, false], rating.starBtns.Select(s => s.Transform.GetChild(0).GameObject.ActiveSelf));
        rig.Tap(rating.rateBtn!);
        Assert.Equal(1, Rating.isRated);
        Assert.Equal(1, rig.Reviews);
        rig.Tap(rating.closeBtn!);
        Assert.False(rating.GameObject.ActiveSelf);
        // The same button that opened the panel before does nothing once isRated is 1.
        rig.Tap(rate);
        Assert.False(rating.GameObject.ActiveSelf);
    }
}
