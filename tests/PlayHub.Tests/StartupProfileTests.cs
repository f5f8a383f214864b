/*
 * Checks that StartupProfile.Unwrap returns the bytes given to Wrap, and null once the wrapped
 * form is altered, cut short or was never wrapped.
 */
namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public class StartupProfileTests
{
    /// <summary>
    /// Three hundred bytes that wrap past 255: index 37 gives 259, kept as 3.
    /// </summary>
    static readonly byte[] Recording = Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void A_kept_profile_gives_back_the_recording_it_wraps()
    {
        Assert.Equal(Recording, StartupProfile.Unwrap(StartupProfile.Wrap(Recording)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(100)]
    [InlineData(-1)]
    public void A_flipped_bit_anywhere_makes_the_profile_damaged(int at)
    {
        // An index of -1 stands for the last byte; the mask flips a single bit of the chosen one.
        var kept = StartupProfile.Wrap(Recording);
        kept[at < 0 ? kept.Length - 1 : at] ^= 0x10;
        Assert.Null(StartupProfile.Unwrap(kept));
    }

    [Fact]
    public void A_cut_profile_or_a_bare_recording_is_refused()
    {
        var kept = StartupProfile.Wrap(Recording);
        Assert.Null(StartupProfile.Unwrap(kept.AsSpan(0, kept.Length - 1)));
        Assert.Null(StartupProfile.Unwrap(kept.AsSpan(0, 40)));
        Assert.Null(StartupProfile.Unwrap(Recording));
        Assert.Null(StartupProfile.Unwrap([]));
    }
}
