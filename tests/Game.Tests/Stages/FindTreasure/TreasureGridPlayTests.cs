/*
 * Plays the treasure grid headless, from a tap on the screen to the figure's arrival on a tile.
 * The nested Scene instantiates the stage template, steps two frames, and turns a tile's world
 * position into a screen tap. The tests order walks through it, read isInteracting and currentPath
 * while a walk is on, and check currentNodeStand once it has ended.
 */
using System.Numerics;
using Engine;
using FindTreasure;

namespace Game.Tests.Stages.FindTreasure;

/// <summary>The prototype's scene played headless: taps on tiles through the real input and the camera's ray.</summary>
public class TreasureGridPlayTests
{
    sealed class Scene : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly FindTreasureAdventure Manager;

        public Scene()
        {
            Manager = FindTreasureTemplate.Template.Instantiate().GetComponent<FindTreasureAdventure>()!;
            Run.Step(2);
        }

        public PlayerObj Player => Manager.playerObj!;

        public Node At(int x, int y) => Manager.levelController!.GetNode(new Coord(x, y))!;

        public void Tap(Node tile)
        {
            // The tap goes in at the tile's projected screen point, so it runs through input and
            // picking; the two steps let the game act on it before anything is asserted.
            var p = Manager.mainCamera!.WorldToScreenPoint(tile.Transform.Position);
            Run.Input.Tap(new Vector2(p.X, p.Y));
            Run.Step(2);
        }

        public void WalkOut() => Assert.True(Run.StepUntil(() => !Player.isInteracting, 60 * 30), "the walk did not end");

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_tapped_tile_behind_the_wall_is_reached_through_the_gap()
    {
        using var s = new Scene();
        Assert.Same(s.At(0, 0), s.Player.currentNodeStand);
        Assert.Equal(100, s.Player.currentHealth);

        var goal = s.At(6, 0);
        s.Tap(goal);
        Assert.True(s.Player.isInteracting);
        // The path must use the last row of column 3, the gap; a straight walk along row 0 would
        // cross the wall at 3,0.
        Assert.Contains(s.At(3, FindTreasureTemplate.GridSize - 1), s.Player.currentPath!);
        s.WalkOut();

        Assert.Same(goal, s.Player.currentNodeStand);
        Assert.Equal(goal.Transform.Position, s.Player.Transform.Position);
    }

    [Fact]
    public void Taps_on_a_wall_or_the_tile_stood_on_leave_the_figure_where_it_is()
    {
        using var s = new Scene();
        var start = s.Player.Transform.Position;

        s.Tap(s.At(3, 0));
        // The tap reached the wall's tile: a walk was ordered, with no path to follow.
        Assert.True(s.Player.isInteracting);
        Assert.Null(s.Player.currentPath);
        s.Tap(s.At(0, 0));
        // The tile already stood on gives an empty path, where the wall gave null; neither moves
        // the figure.
        Assert.Empty(s.Player.currentPath!);
        s.Run.Step(30);

        Assert.Same(s.At(0, 0), s.Player.currentNodeStand);
        Assert.Equal(start, s.Player.Transform.Position);
    }

    [Fact]
    public void A_tapped_monster_opens_its_tile_for_good()
    {
        using var s = new Scene();
        var monster = s.At(5, 4);
        Assert.IsType<Mob>(monster.obj);
        Assert.False(monster.walkable);

        s.Tap(monster);
        s.WalkOut();
        Assert.Same(monster, s.Player.currentNodeStand);

        // Walking off again shows that the tile stays open after the figure leaves, not just while
        // it stands there.
        s.Tap(s.At(6, 6));
        s.WalkOut();
        Assert.True(monster.walkable);
    }
}
