/*
 * Runs the horror stage through HorrorRig and checks what must not outlast its moment: the stage's
 * orientation and fog once the player is back in the hub, and the hidden state once an attempt is
 * lost. A third test follows the killer into its chase and inspects its limbs and the log. Each
 * test waits for play before acting, then drives the game by simulated taps and keys. The wardrobe
 * test runs one helper before and after the retry, so both attempts go through the same steps.
 */
using AX;
using Engine;

namespace Game.Tests.Stages.HorrorEscape;

public class HorrorFaultTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_house_gives_the_hub_its_portrait_and_its_light_back(bool byHomeButton)
    {
        using var h = HorrorRig.Launch();
        // The stage's own orientation and fog are checked first, so the asserts after leaving
        // prove a change back rather than values that were never altered.
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.Equal(h.Manager.fogEnd, RenderSettings.FogEndDistance);
        h.WaitForPlay();

        if (byHomeButton)
        {
            h.Hub.Tap(h.Hub.UI.homeBtn!);
            h.Run.Run(HubRigTransition);
        }
        else
        {
            // The stage is destroyed without the menu's own clean-up, as the next stage's load does.
            h.Hub.Master.ShowEndScene(true);
            h.Run.Step(2);
        }
        // Instance has to go on returning the destroyed manager, because a null here would throw
        // before IsDestroyed is read.
        Assert.True(BabyKiller.Instance!.IsDestroyed);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.True(Screen.Height > Screen.Width);
        Assert.Equal(global::Hub.HubTemplate.FogEnd, RenderSettings.FogEndDistance);
    }

    const double HubRigTransition = Game.Tests.Hub.HubRig.TransitionSeconds;

    [Fact]
    public void The_killer_chases_on_its_feet_with_kinematic_limbs_and_writes_nothing_each_frame()
    {
        // One saved win shortens the killer's first wait to 15 to 30 s, which fits the limit of 60
        // * 35 frames; with none it can last 120 s.
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        using var log = Debug.Capture();
        Assert.True(h.Run.StepUntil(() => h.Killer.currentState == h.Killer.chaseState, 60 * 35), "the killer never came");
        h.Run.Step(10);

        var bodies = h.Killer.babyAnimator!.rigidbodies;
        Assert.NotEmpty(bodies);
        Assert.All(bodies, b => Assert.True(b.IsKinematic, $"{b.Name} is physics-driven"));
        Assert.True(h.Killer.babyAnimator.head!.Position.Y > 1.6f, "the killer is not standing");
        Assert.DoesNotContain(log.Lines, l => l.EndsWith(" idle") || l.EndsWith(" patrol") || l.EndsWith(" chase"));
    }

    static readonly Vector3 bedroomWardrobe = new(-0.4f, 1.2f, -4.7f);

    [Fact]
    public void A_wardrobe_takes_the_player_in_on_the_first_press_after_an_attempt_that_ended_inside_it()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        HideInTheBedroomWardrobe(h);

        // The attempt ends with the player inside (as the killer's catch ends it), and the player retries.
        h.Manager.OnGameLose();
        h.Run.Run(1.6);
        h.Hub.Tap(h.Screens.GetScreen<LoseUI>(ScreenName.LOSE)!.retryBtn!);
        // Hiding has to be cleared by the retry itself, before any key. G also brings a hidden
        // player out, so a leftover state could use up the next press.
        Assert.False(h.Player.isInvincible);

        HideInTheBedroomWardrobe(h);
        h.Press(KeyCode.G);
        Assert.False(h.Player.isInvincible, "the second press did not bring the player out");
        Assert.False(h.Player.blockMovement);
        Assert.Null(h.Player.currentHideObject);
    }

    static void HideInTheBedroomWardrobe(HorrorRig h)
    {
        h.WalkTo(new Vector3(-2.2f, 0f, -4.7f));
        h.Face(bedroomWardrobe);
        Assert.True(h.Ingame.hideButton!.GameObject.ActiveSelf, "no hide button in front of the wardrobe");
        h.Press(KeyCode.G);
        Assert.True(h.Player.isInvincible, "the press did not hide the player");
        Assert.True(h.Player.blockMovement);
        Assert.IsType<HideObject>(h.Player.currentHideObject);
        Assert.True(h.Ingame.hideButton.GameObject.ActiveSelf);
    }
}
