/*
 * Checks for several levels that the bots behind the menu leave the PLAY button clear, by
 * projecting each bot to the screen and comparing it with the button's rectangle.
 */
using Engine;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherMenuTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    public void No_bot_stands_over_the_play_button_on_the_menu(int level)
    {
        // Where the bots stand can change with the seed, so each level is tried with eight.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var arena = ArenaRig.Start(level: level, seed: seed);
            Canvas.ForceUpdateCanvases();
            var play = RectTransform.Of(arena.Flow.mainScreen!.btnPlay!.GameObject).ScreenRect;
            var camera = CameraCtrl.Instance!.cameraMain!;
            foreach (var bot in arena.Bots)
            {
                var feet = camera.WorldToScreenPoint(bot.Transform.Position);
                var head = camera.WorldToScreenPoint(bot.Transform.Position + new Vector3(0f, 2f, 0f));
                // A bot counts as an upright line from its feet to 2 units above them. It covers
                // the button when it is in front of the camera, between the button's sides, and
                // its height range meets the button's.
                var over = feet.Z > 0f && feet.X > play.XMin && feet.X < play.XMax && feet.Y < play.YMax && head.Y > play.YMin;
                Assert.False(over, $"level {level}, seed {seed}: a bot stands over PLAY");
            }
        }
    }
}
