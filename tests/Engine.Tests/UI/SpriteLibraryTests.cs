/*
 * Checks the sprites that SpriteLibrary serves by name or makes on request, comparing instances
 * with Assert.Same and shapes by reading the alpha or colour of a few telling pixels.
 */
using Engine;

namespace Engine.Tests.UI;

public class SpriteLibraryTests
{
    [Fact]
    public void Unknown_name_gives_the_white_sprite_and_is_reported_once()
    {
        // The capture has to open before the first lookup, since the second lookup adds no line
        // for the same name.
        using var log = Debug.Capture();

        var first = SpriteLibrary.Get("no-such-sprite-for-tests");
        var second = SpriteLibrary.Get("no-such-sprite-for-tests");

        Assert.Same(SpriteLibrary.Solid(), first);
        Assert.Same(first, second);
        Assert.Single(log.Lines, l => l.Contains("no-such-sprite-for-tests"));
    }

    [Fact]
    public void Rounded_rectangle_is_nine_sliced_by_its_radius_with_clear_corners_and_a_solid_middle()
    {
        var sprite = SpriteLibrary.Get("rounded-12");

        Assert.Same(SpriteLibrary.RoundedRect(12), sprite);
        Assert.Equal(new Vector4(12, 12, 12, 12), sprite.Border);
        var t = sprite.Texture;
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2).A);
        // The left edge is solid at half height although the corner at 0, 0 is clear, so only the
        // corners are cut away.
        Assert.Equal(1f, t.GetPixel(0, t.Height / 2).A);
    }

    [Fact]
    public void Circle_ring_and_gradient_have_the_shapes_their_names_say()
    {
        var circle = SpriteLibrary.Circle().Texture;
        Assert.Equal(0f, circle.GetPixel(2, 2).A);
        Assert.Equal(1f, circle.GetPixel(64, 64).A);

        var ring = SpriteLibrary.Ring(8).Texture;
        // Pixel 64, 64 is solid in the circle above but clear here, inside the hole; row 3 lies
        // within the 8 wide band.
        Assert.Equal(0f, ring.GetPixel(64, 64).A);
        Assert.Equal(1f, ring.GetPixel(64, 3).A);

        var gradient = SpriteLibrary.Gradient(Color.Red, Color.Blue, vertical: true).Texture;
        Assert.Equal(Color.Red, gradient.GetPixel(0, 0));
        Assert.Equal(Color.Blue, gradient.GetPixel(0, gradient.Height - 1));
    }

    [Fact]
    public void Registered_sprite_is_given_for_its_name()
    {
        var own = Sprite.FromTexture(new Texture2D(8, 8, "own"));

        SpriteLibrary.Register("tests/own-icon", own);

        Assert.Same(own, SpriteLibrary.Get("tests/own-icon"));
    }
}
