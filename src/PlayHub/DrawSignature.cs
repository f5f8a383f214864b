namespace PlayHub;

/// <summary>
/// A program together with the drawing state software GL compiles it for: a mesh variant (with its counts of local
/// lights and spots) or a batch slot, the blending, and for a textured mesh its texture's filter and wrap. Kept as one number
/// in the program profile.
/// </summary>
public readonly record struct DrawSignature(int Code)
{
    const int BlendShift = 7;
    const int BilinearBit = 1 << 9;
    const int RepeatBit = 1 << 10;
    const int BatchBit = 1 << 11;

    // One less than the local lights of a variant that has them.
    const int LightsShift = 12;
    const int LightsMask = 7;
    const int SpotsShift = 15;
    const int SpotsMask = 15;

    /// <summary>
    /// A mesh draw; the texture's filter and wrap count only for a textured variant, and the number of local lights
    /// (one to <see cref="ShaderLibrary.MaxLocalLights"/>) and of spots among them only for one with <see cref="ShaderLibrary.Features.LocalLights"/>.
    /// </summary>
    public static DrawSignature Mesh(ShaderLibrary.Features features, DrawBlend blend, bool bilinear, bool repeat, int localLights = 1, int spots = 0)
    {
        var code = (int)features | (int)blend << BlendShift;
        if ((features & ShaderLibrary.Features.Texture) != 0) code |= (bilinear ? BilinearBit : 0) | (repeat ? RepeatBit : 0);
        if ((features & ShaderLibrary.Features.LocalLights) != 0)
        {
            localLights = Math.Clamp(localLights, 1, ShaderLibrary.MaxLocalLights);
            code |= (localLights - 1) << LightsShift | Math.Clamp(spots, 0, localLights) << SpotsShift;
        }
        return new DrawSignature(code);
    }

    public static DrawSignature Batch(int slot, DrawBlend blend) => new(BatchBit | slot | (int)blend << BlendShift);

    public bool IsBatch => (Code & BatchBit) != 0;
    public ShaderLibrary.Features Features => (ShaderLibrary.Features)(Code & 0x7f);
    public int Slot => Code & 0x7f;
    public DrawBlend Blend => (DrawBlend)(Code >> BlendShift & 3);
    public bool Bilinear => (Code & BilinearBit) != 0;
    public bool Repeat => (Code & RepeatBit) != 0;

    /// <summary>How many local lights the mesh variant shines, 0 for one without them.</summary>
    public int LocalLights => !IsBatch && (Features & ShaderLibrary.Features.LocalLights) != 0 ? (Code >> LightsShift & LightsMask) + 1 : 0;

    /// <summary>How many of the local lights are spots.</summary>
    public int Spots => LocalLights > 0 ? Code >> SpotsShift & SpotsMask : 0;

    /// <summary>True for a number a signature can be: anything else a damaged profile holds is dropped.</summary>
    public bool IsValid
    {
        get
        {
            if (Code < 0 || Code >= 1 << SpotsShift + 4 || Blend > DrawBlend.Additive) return false;
            const int lightBits = LightsMask << LightsShift | SpotsMask << SpotsShift;
            if (IsBatch) return Slot < ShaderLibrary.BatchSlots && (Code & (BilinearBit | RepeatBit | lightBits)) == 0;
            if ((Features & ShaderLibrary.Features.LocalLights) == 0 ? (Code & lightBits) != 0 : Spots > LocalLights) return false;
            return (Features & ShaderLibrary.Features.Texture) != 0 || (Code & (BilinearBit | RepeatBit)) == 0;
        }
    }
}
