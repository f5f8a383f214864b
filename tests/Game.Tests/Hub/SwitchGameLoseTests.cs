/*
 * Checks how SwitchGameLose picks the visible buttons and the places of the lose screen's two
 * areas from the "cf_type_game_lose" preference. LoseScreen builds an inactive screen by hand; a
 * test sets the preference, activates the root, and reads the children, isSwap and the areas'
 * geometry. Under rule 1 the areas keep their places, and under 0 and 2 they are swapped.
 */
using Engine;
using Hub;

namespace Game.Tests.Hub;

public class SwitchGameLoseTests
{
    static (SwitchGameLose Switch, RectTransform A, RectTransform B) LoseScreen()
    {
        var root = new GameObject("LoseScreen");
        root.AddComponent<Canvas>();
        // The root stays inactive while it is built, so the component is not enabled before its
        // areas and clips are assigned.
        root.SetActive(false);
        RectTransform Area(string name, Vector2 position, Vector2 size, float alpha, int children)
        {
            var go = UiBuilder.Rect(name, root.Transform, position, size);
            UiBuilder.Image(go, null, Color.White.WithAlpha(alpha));
            for (var i = 0; i < children; i++) UiBuilder.Rect("Child" + i, go.Transform, Vector2.Zero, new Vector2(10f, 10f));
            return RectTransform.Of(go);
        }
        // The areas differ in place, size, alpha and number of children, so that a swap which
        // forgets one of these can be noticed.
        var a = Area("Case1", new Vector2(0f, -300f), new Vector2(400f, 120f), 1f, 4);
        var b = Area("Case2", new Vector2(0f, -500f), new Vector2(300f, 100f), 0f, 3);
        var sw = root.AddComponent<SwitchGameLose>();
        sw.rectCase1 = a;
        sw.rectCase2 = b;
        root.AddComponent<Animation>();
        sw.anicase1 = new AnimationClip("case1");
        sw.anicase2 = new AnimationClip("case2");
        return (sw, a, b);
    }

    static bool[] Shown(RectTransform area) =>
        Enumerable.Range(0, area.Transform.ChildCount).Select(i => area.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();

    [Theory]
    // "cf_type_game_lose", the first area's children shown, the second's
    [InlineData(1, new[] { true, false, false, false }, new[] { true, false, true })]
    [InlineData(0, new[] { false, true, false, true }, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, true, false }, new[] { false, true, false })]
    public void Each_retry_rule_shows_its_own_buttons(int rule, bool[] first, bool[] second)
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("cf_type_game_lose", rule);
        var (sw, a, b) = LoseScreen();
        sw.GameObject.SetActive(true);
        Assert.Equal(first, Shown(a));
        Assert.Equal(second, Shown(b));
        Assert.Equal(rule != 1, sw.isSwap);
    }

    [Fact]
    public void Switching_the_rule_from_zero_to_one_between_losses_returns_the_areas_to_their_places()
    {
        using var run = new HeadlessRunner();
        var (sw, a, b) = LoseScreen();
        // The places are read before the first activation, because activating under rule 0 already
        // swaps them.
        var placeA = a.AnchoredPosition;
        var placeB = b.AnchoredPosition;
        PlayerPrefs.SetInt("cf_type_game_lose", 0);
        sw.GameObject.SetActive(true);
        Assert.Equal(placeB, a.AnchoredPosition);
        Assert.Equal(placeA, b.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 100f), a.SizeDelta);
        Assert.Equal(0f, a.GetComponent<Image>()!.Color.A);
        sw.GameObject.SetActive(false);
        sw.GameObject.SetActive(true);
        // A second activation under the same rule must leave the areas swapped; code that merely
        // exchanged them each time would have put them back here.
        Assert.Equal(placeB, a.AnchoredPosition);

        PlayerPrefs.SetInt("cf_type_game_lose", 1);
        // The new rule is picked up by an activation, so the screen has to go off and on again
        // after the preference changes.
        sw.GameObject.SetActive(false);
        sw.GameObject.SetActive(true);
        Assert.Equal(placeA, a.AnchoredPosition);
        Assert.Equal(placeB, b.AnchoredPosition);
        Assert.Equal(new Vector2(400f, 120f), a.SizeDelta);
        Assert.Equal(1f, a.GetComponent<Image>()!.Color.A);
        Assert.False(sw.isSwap);
        Assert.True(sw.GetComponent<Animation>()!.IsClipPlaying("case1"));
    }
}
