using Engine;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

public class HubPopupTests
{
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
        rig.Run.Step(3);
        Assert.Equal(GetMore.AdMedals, PrefsUtils.Medal);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(rig.UI.textNotify!.GameObject.ActiveSelf);
        Assert.Equal("YOU RECEIVED 3 MEDALS", rig.UI.textNotify.text!.Value);
    }

    [Fact]
    public void Closing_the_popup_shrinks_it_away()
    {
        using var rig = HubRig.Start();
        var popup = rig.UI.getMore!;
        popup.Show();
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        rig.Tap(popup.closeButton!);
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        Assert.Equal(0f, popup.Transform.LocalScale.X);
        Assert.True(popup.GameObject.ActiveSelf);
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
        Assert.True(notice.Transform.LocalPosition.Y < home.Y - 10f);
        notice.Display("SECOND");
        Assert.Equal("SECOND", notice.text!.Value);
        rig.Run.Run(TextNotify.HoldSeconds + TextNotify.FadeSeconds - 0.2);
        Assert.True(notice.GameObject.ActiveSelf);
        rig.Run.Run(0.4);
        Assert.False(notice.GameObject.ActiveSelf);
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
        Assert.All(rating.starBtns, s => Assert.True(s.Transform.GetChild(0).GameObject.ActiveSelf));
        rig.Tap(rating.starBtns[2]);
        Assert.Equal(3, rating.score);
        Assert.Equal([true, true, true, false, false], rating.starBtns.Select(s => s.Transform.GetChild(0).GameObject.ActiveSelf));
        rig.Tap(rating.rateBtn!);
        Assert.Equal(1, Rating.isRated);
        Assert.Equal(1, rig.Reviews);
        rig.Tap(rating.closeBtn!);
        Assert.False(rating.GameObject.ActiveSelf);
        rig.Tap(rate);
        Assert.False(rating.GameObject.ActiveSelf);
    }
}
