/*
 * Judges the screen by what can be seen and where it stands, not by which objects are active. The
 * lose popup test uses Sight to ask whether a component is visible or readable, and Solid to ask
 * whether a nearly opaque image lies over a point. The icon test moves a bot out of the camera's
 * view and measures where its marker lands as a share of the screen.
 */
using Engine;
using Game.Tests.Players;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

/// <summary>The end popups and the HUD as a player sees them on the screen.</summary>
public class SmasherScreenTests
{
    [Fact]
    public void The_lose_popup_stands_on_a_card_that_hides_the_live_board_and_the_hint_and_its_title_and_buttons_read()
    {
        using var arena = ArenaRig.Start(level: 4);
        arena.Play();
        arena.WaitShield();
        var hud = arena.Flow.layoutPlay!;
        var sight = new Sight();
        arena.Run.Step();
        // The board must be visible before the popup opens, or its absence afterwards would prove
        // nothing.
        Assert.True(sight.Sees(hud.LeaderboarGame!.ArrayRankPlayers[0]), "no board to hide in the first place");

        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        arena.Run.Step(2);
        var popup = arena.Flow.popupLose!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal("SMASHED!", sight.Reads(popup.GetComponentsInChildren<Text>().First(t => t.Name == "Title")));
        Assert.True(sight.Sees(popup.btnRevive!) && sight.Sees(popup.btnClose!), "REVIVE or NO THANKS cannot be seen");
        // A veil dims the field; what would read through it must lie under something solid.
        var under = hud.LeaderboarGame.ArrayRankPlayers.Select(r => (Component)r.txtName!).Append(hud.LeaderboarGame.RankPlayerMain!.txtName!);
        // The hint may already be gone by now, so its text joins the list only while it is active.
        if (hud.panelTutorial!.ActiveInHierarchy) under = under.Append(hud.panelTutorial.GetComponentInChildren<Text>()!);
        foreach (var text in under)
        {
            // Two separate demands: Sight must not see the text, and a solid image must lie over
            // its centre. A veil alone could satisfy neither reader nor rule, as the text would
            // still shine through.
            Assert.False(sight.Sees(text), $"'{text.Name}' shows through the lose popup");
            Assert.True(Solid(popup, RectTransform.Of(text.GameObject).ScreenRect.Center), $"'{text.Name}' reads through the veil of the lose popup");
        }
    }

    /// <summary>Whether a nearly opaque graphic of the popup lies over the screen point.</summary>
    static bool Solid(Component popup, Vector2 point) =>
        popup.GetComponentsInChildren<Image>().Any(i => i.IsActiveAndEnabled && i.Color.A >= 0.9f && RectTransform.Of(i.GameObject).ScreenRect.Contains(point));

    [Theory]
    // where the bot stands from the player (units): far right, far left, far up, far down
    [InlineData(40f, 0f)]
    [InlineData(-40f, 0f)]
    [InlineData(0f, 60f)]
    [InlineData(0f, -45f)]
    public void A_bot_out_of_view_gets_its_icon_at_the_screen_edge_on_its_side(float dx, float dz)
    {
        using var arena = ArenaRig.Fight(1);
        var bot = arena.Flow._listEnemy[0];
        // The other bots are gathered 4 units from the player, so that the bot under test is the
        // one sent far away.
        foreach (var other in arena.Flow._listEnemy.Skip(1)) other.baseChar!.Transform.Position = arena.Player.Transform.Position + new Vector3(0f, 0f, 4f);
        bot.baseChar!.Transform.Position = arena.Player.Transform.Position + new Vector3(dx, 0f, dz);
        arena.Run.Step(3);
        // This guards the setup: if the camera showed more of the field, the distances in the
        // cases would be too short to test anything.
        Assert.False(bot.baseChar.checkInCamView(), "the bot is still in view");
        var icon = bot.directBot!;
        Assert.True(icon.GameObject.ActiveInHierarchy, "no icon for a bot out of view");
        Canvas.ForceUpdateCanvases();
        var at = RectTransform.Of(icon.GameObject).ScreenRect.Center;
        // Dividing by the screen size makes the limits independent of resolution. On a screen 1000
        // wide, a centre at x = 900 gives 0.9 and passes the limit for the right side.
        var share = new Vector2(at.X / Screen.Width, at.Y / Screen.Height);
        // Each case moves the bot along one axis, so only that axis is held to an edge; the zero
        // offset skips the other pair of checks.
        if (dx > 0f) Assert.True(share.X > 0.85f, $"the icon of a bot to the right stands at {share}");
        if (dx < 0f) Assert.True(share.X < 0.15f, $"the icon of a bot to the left stands at {share}");
        if (dz > 0f) Assert.True(share.Y > 0.75f, $"the icon of a bot above stands at {share}");
        if (dz < 0f) Assert.True(share.Y < 0.25f, $"the icon of a bot below stands at {share}");
        // Being near the edge is not enough: the icon's centre must also stay on the screen.
        Assert.InRange(share.X, 0f, 1f);
        Assert.InRange(share.Y, 0f, 1f);
    }
}
