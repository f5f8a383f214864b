/*
 * Checks the tween extensions for interface parts and mesh renderers. The first test runs several
 * tweens side by side on one object, each on its own property, and expects exact end values. The
 * second checks whose material a renderer tween writes to and what is left running after a
 * renderer is destroyed.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class UiTweenTests
{
    [Fact]
    public void Interface_tweens_reach_their_anchors_sizes_fills_and_alphas()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("panel");
        var rt = RectTransform.Of(go);
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        image.FillAmount = 0f;

        rt.MoveAnchoredTo(new Vector2(-50, 0), 0.3f).SetDelay(0.3f);
        rt.SizeTo(new Vector2(285, 130), 0.3f);
        image.FadeTo(0f, 0.3f);
        image.FillTo(1f, 0.3f).SetEase(Ease.Linear);
        group.FadeTo(0.5f, 0.3f);
        run.Run(0.15);
        Assert.InRange(image.FillAmount, 0.4f, 0.6f);
        // The delayed move is the last to finish, at 0.3 + 0.3 = 0.6 s, and 0.75 s have run by
        // then.
        run.Run(0.6);

        Assert.Equal(new Vector2(-50, 0), rt.AnchoredPosition);
        Assert.Equal(new Vector2(285, 130), rt.SizeDelta);
        // Fading changes alpha alone, so the three colour channels keep their uneven starting
        // values.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(0.5f, group.Alpha);
    }

    [Fact]
    public void A_renderer_fade_changes_only_its_own_material_and_stops_with_the_renderer()
    {
        using var run = new HeadlessRunner();
        var shared = new Material(Color.Red);
        var a = Primitives.Create(PrimitiveType.Cube, "a").GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube, "b").GetComponent<MeshRenderer>()!;
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        a.FadeTo(0.2f, 0.2f);
        b.ColorTo(Color.Blue, 1f);
        run.Run(0.3);
        Assert.Equal(0.2f, a.Material.Color.A, 4);
        // Both renderers began with this material. The fade went to a's own instance, so the
        // shared alpha is still 1.
        Assert.Equal(1f, shared.Color.A);
        // The colour tween is only 0.3 s into its 1 s here.
        EngineObject.Destroy(b.GameObject);
        run.Run(1);
        Assert.Equal(0, run.World.GetSystem<TweenSystem>().ActiveCount);
    }
}
