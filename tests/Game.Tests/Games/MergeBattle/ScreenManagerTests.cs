/*
 * Checks how screens are chosen by name, using a small screen tree whose screens count how often
 * they are shown. A further case starts a battle on a game manager that stands alone, with no
 * battle to answer it.
 */
using Engine;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class ScreenManagerTests
{
    sealed class CountingScreen : ScreenUI
    {
        public int shown;

        public override void ActiveScreen()
        {
            base.ActiveScreen();
            shown++;
        }
    }

    /// <summary>
    /// The manager and its screens are put together inside the template's factory, and the local
    /// variables are filled from there. They can be returned only because the factory has run by
    /// the time Instantiate is done. Names may repeat; the order given is the order of the screens.
    /// </summary>
    static (UIManager Manager, CountingScreen[] Screens) Build(params ScreenName[] names)
    {
        var screens = new CountingScreen[names.Length];
        UIManager? manager = null;
        new Template("screens", () =>
        {
            var root = new GameObject("UIRoot");
            manager = root.AddComponent<UIManager>();
            for (var i = 0; i < names.Length; i++)
            {
                var go = new GameObject("Screen" + i);
                go.Transform.SetParent(root.Transform, false);
                screens[i] = go.AddComponent<CountingScreen>();
                screens[i].screenName = names[i];
            }
            manager.screens = screens;
            return root;
        }).Instantiate();
        return (manager!, screens);
    }

    [Fact]
    public void Showing_a_name_leaves_only_the_last_screen_of_that_name_visible_and_shows_it_afresh_each_time()
    {
        using var run = new HeadlessRunner();
        var (manager, screens) = Build(ScreenName.MENU, ScreenName.ENDGAME, ScreenName.BATTLE, ScreenName.ENDGAME);

        manager.ShowScreen(ScreenName.ENDGAME);
        // ENDGAME stands at 1 and 3, and the later one wins.
        Assert.Equal(new[] { false, false, false, true }, screens.Select(s => s.GameObject.ActiveSelf));
        manager.ShowScreen(ScreenName.ENDGAME);
        // The second call counts although the screen was already visible, while the hidden
        // namesake at 1 is not shown even for a moment.
        Assert.Equal(2, screens[3].shown);
        Assert.Equal(0, screens[1].shown);

        Assert.Same(screens[2], manager.ShowScreen<CountingScreen>(ScreenName.BATTLE));
        Assert.Equal(new[] { false, false, true, false }, screens.Select(s => s.GameObject.ActiveSelf));
        Assert.Same(screens[3], manager.GetScreen<CountingScreen>(ScreenName.ENDGAME));
        // Looking a screen up must not switch to it, so the battle screen stays on.
        Assert.True(screens[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fight_start_with_no_battle_listening_does_nothing()
    {
        using var run = new HeadlessRunner();
        var game = new Template("game", () => new GameObject("GameManager", typeof(GameManager))).Instantiate().GetComponent<GameManager>()!;
        game.StartBattle();
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
    }
}
