using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace PlayHub;

/// <summary>
/// Draws a program in the drawing state a <see cref="DrawSignature"/> names, into the window's bottom-left pixel,
/// which is cleared again at once: software GL compiles a program for each state at its first draw, so a program
/// drawn here costs a frame of the splash instead of a stage's first frame. It is drawn from two meshes: software GL
/// lays a mesh's instance data out one way for its first few draws and another way once the data has moved under it
/// a few times (as every drawn mesh's does, frame after frame), and compiles the vertex stage again for each.
/// The texture a draw samples counts too: its channels, and whether its sides are powers of two.
/// </summary>
public sealed unsafe class ProgramWarmUp : IDisposable
{
    // Larger than clip space, so the quad covers the pixel whatever the window's size.
    static readonly Matrix4x4 Cover = Matrix4x4.CreateScale(4f);

    static readonly DrawSignature DepthPass = DrawSignature.Mesh(ShaderLibrary.Features.None, DrawBlend.Opaque, false, false);

    // Moves of a mesh's instance data after which software GL lays it out the second way, with one to spare.
    const int SettlingDraws = 6;

    // Copies, so that each has a vertex array of its own. This one is always drawn from the same instance, so it keeps the first layout.
    readonly Engine.Mesh fresh = Engine.Mesh.Primitive(Engine.PrimitiveType.Quad).Copy();
    // Drawn from alternate instances before its first use, so it has the second layout.
    readonly Engine.Mesh settled = Engine.Mesh.Primitive(Engine.PrimitiveType.Quad).Copy();
    bool isSettled;
    // Software GL samples a side whose length is a power of two one way and any other side another: both sides so,
    // one side, or neither.
    static readonly (int Width, int Height)[] SampleSizes = [(1, 1), (3, 1), (3, 3)];
    readonly GpuTexture[] samples = new GpuTexture[SampleSizes.Length * 4];
    GpuTexture letters;
    uint instanceVbo;

    /// <summary>Draws the signature's program; call between the window's clear and the scene's first camera.</summary>
    public void Draw(DrawSignature signature)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.EnableDepthTest();
        if (signature.Blend == DrawBlend.Opaque)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(signature.Blend == DrawBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        }
        if (signature.IsBatch) DrawBatch(signature);
        else DrawMesh(signature);

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        // The pixel and its depth back as the window's clear left them.
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
    }

    void DrawMesh(DrawSignature signature)
    {
        if (!MeshCache.TryGet(fresh, 0, out var first) || !MeshCache.TryGet(settled, 0, out var second)) return;
        ShaderLibrary.MeshProgram program;
        // A variant the driver refuses is reported by the draw that needs it, not here.
        try { program = ShaderLibrary.Mesh(signature.Features, signature.LocalSlots); }
        catch (InvalidOperationException) { return; }
        if (instanceVbo == 0)
        {
            // Two like instances to alternate between.
            var instance = new float[SceneRenderer.InstanceFloats * 2];
            for (var i = 0; i < 2; i++)
            {
                var at = instance.AsSpan(i * SceneRenderer.InstanceFloats, SceneRenderer.InstanceFloats);
                MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in Cover)).CopyTo(at);
                at[16..].Fill(1f);
            }
            fixed (float* p = instance) instanceVbo = Rlgl.LoadVertexBuffer(p, SceneRenderer.InstanceBytes * 2, false);
        }
        Rlgl.EnableShader(program.Shader.Id);
        var identity = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(program.ViewProjection, identity);
        var zero = 0;
        Rlgl.SetUniform(program.Texture, &zero, (int)ShaderUniformDataType.Int, 1);
        var textured = (signature.Features & ShaderLibrary.Features.Texture) != 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture((textured ? Sample(signature.Bilinear, signature.Repeat, 0) : TextureCache.White).Id);
        Rlgl.DisableBackfaceCulling();
        if (!isSettled)
        {
            for (var i = 0; i < SettlingDraws; i++) SceneRenderer.DrawInstanced(second, instanceVbo, i % 2, 1);
            isSettled = true;
        }
        DrawBoth(first, second);
        // Unlit pictures come in any size (the red-light race's flags, the ad boards), and software GL samples those another way.
        var pictures = textured && (signature.Features & ShaderLibrary.Features.Lit) == 0;
        for (var size = 1; pictures && size < SampleSizes.Length; size++)
        {
            Rlgl.EnableTexture(Sample(signature.Bilinear, signature.Repeat, size).Id);
            DrawBoth(first, second);
        }
        if (signature == DepthPass)
        {
            // The depth-only pass draws this program with no colour written, which software GL compiles apart.
            Rlgl.ColorMask(false, false, false, false);
            DrawBoth(first, second);
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    void DrawBoth(in Raylib_cs.Mesh first, in Raylib_cs.Mesh second)
    {
        SceneRenderer.DrawInstanced(first, instanceVbo, 0, 1);
        SceneRenderer.DrawInstanced(second, instanceVbo, 0, 1);
    }

    void DrawBatch(DrawSignature signature)
    {
        ShaderLibrary.BatchProgram batch;
        try { batch = ShaderLibrary.BatchInSlot(signature.Slot); }
        catch (InvalidOperationException) { return; }
        Raylib.BeginShaderMode(batch.Shader);
        DrawCovering(TextureCache.SoftDot);
        if (signature.Blend == DrawBlend.Alpha)
        {
            // World texts sample a font's two-channel atlas, behind the scene's surfaces and, for labels drawn over it, without the depth test.
            DrawCovering(Letters());
            Rlgl.DisableDepthTest();
            DrawCovering(Letters());
            Rlgl.EnableDepthTest();
        }
        Raylib.EndShaderMode();
    }

    static void DrawCovering(GpuTexture texture)
    {
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A small texture in the form raylib gives a font's atlas: grey and alpha, sides a power of two, bilinear.</summary>
    GpuTexture Letters()
    {
        if (letters.Id != 0) return letters;
        var image = Raylib.GenImageColor(2, 2, Color.White);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        letters = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(letters, TextureFilter.Bilinear);
        return letters;
    }

    /// <summary>A white texture of one of <see cref="SampleSizes"/> with the filter and wrap asked for: the sampling is part of what software GL compiles.</summary>
    GpuTexture Sample(bool bilinear, bool repeat, int size)
    {
        var i = size * 4 + (bilinear ? 2 : 0) + (repeat ? 1 : 0);
        if (samples[i].Id != 0) return samples[i];
        var image = Raylib.GenImageColor(SampleSizes[size].Width, SampleSizes[size].Height, Color.White);
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(t, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return samples[i] = t;
    }

    public void Dispose()
    {
        if (instanceVbo != 0) Rlgl.UnloadVertexBuffer(instanceVbo);
        instanceVbo = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (samples[i].Id != 0) Raylib.UnloadTexture(samples[i]);
            samples[i] = default;
        }
        if (letters.Id != 0) Raylib.UnloadTexture(letters);
        letters = default;
    }
}
