/*
 * Checks the player's power and its bar, the death by falling, and the choice of character. The
 * tests act through the player, the menu buttons and the interface of a loaded scene, then compare
 * the player's numbers with what the interface shows. Death sets the game state back to the menu
 * at once, while the lose panel follows two seconds later.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerPlayerTests
{
    [Fact]
    public void A_reset_leaves_power_30_of_100_and_the_bar_at_60_of_130_in_the_blended_colour()
    {
        using var rig = RunnerRig.Start();
        var bar = rig.Ui.ingameUI!.powerBar!;

        // Power runs from -30 to 100, a span of 130. The real points count from the bottom of that
        // span, so a power of 30 is 60 points and fills 60/130, about 0.46, of the bar; the same
        // fraction blends yellow into green.
        Assert.Equal(30f, rig.Player.strengthPoint);
        Assert.Equal(60f, rig.Player.realPoint);
        Assert.Equal(60f / 130f, bar.FillAmount, 4);
        Assert.Equal(Color.Lerp(new Color(1f, 235f / 255f, 4f / 255f), new Color(0f, 1f, 0f), 60f / 130f), bar.Color);
    }

    [Theory]
    [InlineData(-60f, -30f, 0f, false)]
    [InlineData(-61f, 0f, 0f, true)]
    [InlineData(200f, 100f, 1f, false)]
    public void Power_below_the_limit_kills_and_above_the_top_is_capped(float power, float strength, float fill, bool dies)
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();

        rig.Player.AddPower(power, false);

        Assert.Equal(strength, rig.Player.strengthPoint);
        Assert.Equal(fill, Math.Clamp(rig.Ui.ingameUI!.powerBar!.FillAmount, 0f, 1f), 4);
        Assert.Equal(dies, rig.Player.isDead);
        Assert.Equal(dies ? GAMESTATES.MENU : GAMESTATES.INGAME, rig.Game.gameStates);
        if (power > 0f) Assert.Equal(new Color(0f, 1f, 0f), rig.Ui.ingameUI.powerBar.Color);
    }

    [Fact]
    public void An_idle_player_falls_into_the_water_and_the_lose_panel_leads_back_to_a_fresh_menu()
    {
        using var rig = RunnerRig.Start(2);
        rig.StartRun();

        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 8), "the idle player did not fall");
        var fellAt = rig.Player.Transform.Position;
        var camera = Camera.Main!.Transform.Position;
        // The checks at 1.9 s and 2.1 s bracket the panel's delay of two seconds. Meanwhile the
        // body sinks and the camera stays where it was at the moment of death.
        rig.Run.Run(1.9);
        Assert.False(rig.LosePanel.ActiveSelf);
        Assert.True(rig.Player.Transform.Position.Y < fellAt.Y - 1f, "the dead player did not drop");
        Assert.Equal(camera, Camera.Main!.Transform.Position);
        rig.Run.Run(0.2);
        Assert.True(rig.LosePanel.ActiveInHierarchy);

        rig.Tap(rig.Ui.checkOnBackToMenu.Single());

        Assert.False(rig.LosePanel.ActiveSelf);
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.Equal(GAMESTATES.MENU, rig.Game.gameStates);
        Assert.False(rig.Player.isDead);
        Assert.Equal(Vector3.Zero, rig.Player.Transform.Position);
        Assert.Equal(2, GameManager.GameLevel);
    }

    [Fact]
    public void The_second_level_shows_the_other_character_once_and_then_keeps_the_players_choice()
    {
        using var rig = RunnerRig.Start(2);
        // Starting at level 2 leaves the stored choice at 0; only the tap on the select button
        // writes 1, and going back to the menu must not change it.
        Assert.Equal(0, PlayerPrefs.GetInt("character_index", 0));

        rig.Tap(rig.Ui.menuUI!.selectCharacterBtn!);
        Assert.Equal(1, PlayerPrefs.GetInt("character_index", 0));
        rig.Ui.OnBackToMenu();
        rig.Run.Step(2);

        Assert.Equal(1, PlayerPrefs.GetInt("character_index", 0));
        Assert.Equal("Character1", rig.Player.root!.Children.Single(c => !c.GameObject.IsDestroyed).GameObject.Name);
        Assert.Equal([false, true], rig.Ui.menuUI.iconCharacter.Select(i => i.ActiveSelf));
    }
}
