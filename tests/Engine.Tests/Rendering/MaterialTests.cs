/*
 * Checks the named colours, floats and textures of a material: what unset names return, how a copy
 * relates to its source, and what a material without named values costs in memory. These tests
 * need no HeadlessRunner.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_values_read_back_and_a_copy_keeps_them_apart_from_its_source()
    {
        var plain = new Material(Color.White, "plain");
        // Unset names give white, zero or null instead of throwing; TryGetFloat and HasProperty
        // tell an unset value from a stored one.
        Assert.Equal(Color.White, plain.GetColor("_Tint"));
        Assert.Equal(0f, plain.GetFloat("_Glow"));
        Assert.False(plain.TryGetFloat("_Glow", out _));
        Assert.Null(plain.GetTexture("_Mask"));
        Assert.False(plain.HasProperty("_Glow"));

        var mask = new Texture2D(2, 2, "mask");
        plain.SetColor("_Tint", Color.Red);
        plain.SetFloat("_Glow", 0.5f);
        plain.SetTexture("_Mask", mask);
        var copy = new Material(plain);
        // Written after copying, so the source must still read 0.5 at the end.
        copy.SetFloat("_Glow", 2f);

        Assert.Equal(Color.Red, copy.GetColor("_Tint"));
        Assert.Same(mask, copy.GetTexture("_Mask"));
        Assert.True(copy.HasProperty("_Mask") && copy.HasProperty("_Tint"));
        Assert.Equal(2f, copy.GetFloat("_Glow"));
        Assert.True(plain.TryGetFloat("_Glow", out var glow) && glow == 0.5f);
    }

    // A figure has a material of its own for each part, and few ever take a named value.
    [Fact]
    public void A_material_without_named_values_and_its_copy_allocate_no_tables_for_them()
    {
        var source = new Material(Color.White, "part");
        // The limit of 400 bytes covers both the new material and the copy.
        var allocated = SteadyAllocation.Least(() =>
        {
            _ = new Material(Color.White, "part");
            _ = new Material(source);
        });
        Assert.True(allocated < 400, $"a material and its copy allocated {allocated} bytes");
    }
}
