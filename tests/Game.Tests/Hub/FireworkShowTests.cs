using Engine;
using Engine.Tests;
using Hub;

namespace Game.Tests.Hub;

public class FireworkShowTests
{
    [Fact]
    public void A_long_show_flies_its_sparks_out_and_fades_them_and_shows_them_again_without_making_new_ones()
    {
        using var run = new HeadlessRunner();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var show = UiBuilder.Stretched("FxFireWork", canvas.Transform).AddComponent<FireworkShow>();
        run.Run(3);
        var made = show.Transform.ChildCount;
        var flying = show.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!).Where(i => i.IsActiveAndEnabled).ToList();
        var from = flying.Select(i => i.RectTransform.AnchoredPosition).ToList();
        run.Step(10);

        // Moving out and fading, the ones a burst just opened as well as the older ones.
        Assert.NotEmpty(flying);
        Assert.All(flying.Zip(from), p => Assert.True(!p.First.IsActiveAndEnabled || p.First.RectTransform.AnchoredPosition != p.Second, "a spark stood still"));
        Assert.Contains(flying, i => i.IsActiveAndEnabled && i.Color.A is > 0.05f and < 0.99f);
        var allocated = SteadyAllocation.Least(() => run.Run(2));
        Assert.Equal(made, show.Transform.ChildCount);
        // A burst of 16 sparks every 0.45 s (about 125 KB in two seconds when each spark was made anew with two tweens).
        Assert.True(allocated <= 2048, $"{allocated} bytes over two seconds of fireworks");
    }
}
