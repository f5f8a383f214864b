namespace PlayHub;

/// <summary>
/// A program together with the drawing state software GL compiles it for: a mesh variant or a batch slot, the
/// blending, and for a textured mesh its texture's filter and wrap. Kept as one number in the program profile.
/// </summary>
public readonly record struct DrawSignature(int Code)
{
    const int BlendShift = 7;
    const int BilinearBit = 1 << 9;
    const int RepeatBit = 1 << 10;
    const int BatchBit = 1 << 11;

    // Earlier profiles kept a variant's counts of local lights and spots here; they are read as the one-light variant.
    const int LightCountBits = 0x7f << 12;

    // Which of the local-light variants (its place in ShaderLibrary.LocalSlotCounts) a variant with local lights is.
    const int SlotShift = 19;
    const int SlotBits = 7 << SlotShift;

    /// <summary>
    /// A mesh draw; the texture's filter and wrap count only for a textured variant, and the local lights (the variant
    /// that holds that many) only for one with <see cref="ShaderLibrary.Features.LocalLights"/>.
    /// </summary>
    public static DrawSignature Mesh(ShaderLibrary.Features features, DrawBlend blend, bool bilinear, bool repeat, int localLights = 1)
    {
        var code = (int)features | (int)blend << BlendShift;
        if ((features & ShaderLibrary.Features.Texture) != 0) code |= (bilinear ? BilinearBit : 0) | (repeat ? RepeatBit : 0);
        if ((features & ShaderLibrary.Features.LocalLights) != 0)
            code |= ShaderLibrary.SlotTier(localLights) << SlotShift;
        return new DrawSignature(code);
    }

    public static DrawSignature Batch(int slot, DrawBlend blend) => new(BatchBit | slot | (int)blend << BlendShift);

    /// <summary>The signature a profile line holds, one from an earlier profile included; null for a number no signature can be.</summary>
    public static DrawSignature? FromStored(int code)
    {
        var s = new DrawSignature(code);
        if (code >= 0 && !s.IsBatch && (s.Features & ShaderLibrary.Features.LocalLights) != 0) s = new DrawSignature(code & ~LightCountBits);
        return s.IsValid ? s : null;
    }

    public bool IsBatch => (Code & BatchBit) != 0;
    public ShaderLibrary.Features Features => (ShaderLibrary.Features)(Code & 0x7f);
    public int Slot => Code & 0x7f;
    public DrawBlend Blend => (DrawBlend)(Code >> BlendShift & 3);
    public bool Bilinear => (Code & BilinearBit) != 0;
    public bool Repeat => (Code & RepeatBit) != 0;

    /// <summary>The slots of the local-light variant; 0 for a variant without local lights.</summary>
    public int LocalSlots => IsBatch || (Features & ShaderLibrary.Features.LocalLights) == 0 ? 0 : ShaderLibrary.LocalSlotCounts[Code >> SlotShift & 7];

    /// <summary>True for a number a signature can be: anything else a damaged profile holds is dropped.</summary>
    public bool IsValid
    {
        get
        {
            if (Code < 0 || (Code & ~(SlotBits | (1 << 12) - 1)) != 0 || Blend > DrawBlend.Additive) return false;
            if ((Code & SlotBits) != 0 && (IsBatch || (Features & ShaderLibrary.Features.LocalLights) == 0 || (Code >> SlotShift & 7) >= ShaderLibrary.LocalSlotCounts.Length)) return false;
            if (IsBatch) return Slot < ShaderLibrary.BatchSlots && (Code & (BilinearBit | RepeatBit)) == 0;
            return (Features & ShaderLibrary.Features.Texture) != 0 || (Code & (BilinearBit | RepeatBit)) == 0;
        }
    }
}
