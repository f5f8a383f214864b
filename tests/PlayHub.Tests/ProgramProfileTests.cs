/*
 * Checks how the signatures of the states one run draws with are kept in a text file and handed to
 * the next run to prepare ahead. ProgramProfile.Load reads the folder's file, TryTakeAhead hands
 * out what is remembered and not yet drawn, Drawn notes what was used, and Save writes the list
 * back. DrawSignature packs a draw's state into the whole number that stands on each line. xUnit
 * makes a new instance for each test case, so no two cases share a folder.
 */
using Features = PlayHub.ShaderLibrary.Features;

namespace PlayHub.Tests;

public sealed class ProgramProfileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "playhub-programs-" + Guid.NewGuid().ToString("N"));

    public ProgramProfileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Names LocalLights but no number of lights; such a signature has one light slot.
    /// </summary>
    static readonly DrawSignature LitFog = DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Fog | Features.FogExponential, DrawBlend.Opaque, false, false);
    static readonly DrawSignature Tiled = DrawSignature.Mesh(Features.Lit | Features.Texture, DrawBlend.Alpha, true, true);
    static readonly DrawSignature Sparks = DrawSignature.Batch(2, DrawBlend.Additive);

    [Fact]
    public void What_a_run_drew_is_taken_ahead_by_the_next_in_order_skipping_what_that_run_drew_already()
    {
        var first = ProgramProfile.Load(folder);
        // The new folder holds no file yet, so the profile starts from the Common list.
        Assert.Equal(ProgramProfile.Common, first.Remembered);
        while (first.TryTakeAhead(out var common)) first.Drawn(common);
        // LitFog is drawn twice, yet the next load lists it once, at the place of its first draw.
        foreach (var s in new[] { LitFog, Tiled, LitFog, Sparks }) first.Drawn(s);
        Assert.True(first.Save());

        var second = ProgramProfile.Load(folder);
        Assert.Equal([.. ProgramProfile.Common, LitFog, Tiled, Sparks], second.Remembered);
        foreach (var common in ProgramProfile.Common) second.Drawn(common);
        // Drawn before anything is taken ahead, so taking ahead passes over it: of LitFog, Tiled
        // and Sparks only the first and the last come out.
        second.Drawn(Tiled);
        var ahead = new List<DrawSignature>();
        while (second.TryTakeAhead(out var s)) ahead.Add(s);
        Assert.Equal([LitFog, Sparks], ahead);

        var unlit = DrawSignature.Mesh(Features.Clip | Features.Texture, DrawBlend.Alpha, true, false);
        second.Drawn(unlit);
        Assert.True(second.Save());
        // LitFog and Sparks were taken ahead but not passed to Drawn in this run, and Save keeps
        // them all the same. The new signature goes to the end.
        Assert.Equal([.. ProgramProfile.Common, LitFog, Tiled, Sparks, unlit], ProgramProfile.Load(folder).Remembered);
    }

    [Fact]
    public void A_damaged_profile_keeps_only_the_signatures_it_can_hold()
    {
        // A bad line costs only itself: reading goes on to the good ones after it, and the second
        // LitFog adds nothing.
        File.WriteAllLines(Path.Combine(folder, ProgramProfile.FileName),
            ["garbage", LitFog.Code.ToString(), "-5", "99999999", " 7", LitFog.Code.ToString(), (DrawSignature.Batch(1, DrawBlend.Alpha).Code | 1 << 9).ToString(), Sparks.Code.ToString(),
             // A count of local lights on a variant without them, old and new.
             (DrawSignature.Mesh(Features.Lit, DrawBlend.Opaque, false, false).Code | 2 << 12).ToString(),
             (DrawSignature.Mesh(Features.Lit, DrawBlend.Opaque, false, false).Code | 2 << 19).ToString(),
             (DrawSignature.Batch(0, DrawBlend.Alpha).Code | 1 << 19).ToString(), (LitFog.Code | 5 << 19).ToString(), (LitFog.Code | 1 << 22).ToString(), ""]);

        // Common is absent here: it stands in for a missing file and is not added to one that was
        // read.
        Assert.Equal([LitFog, Sparks], ProgramProfile.Load(folder).Remembered);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_reports_it_and_a_missing_folder_reads_as_empty()
    {
        var missing = ProgramProfile.Load(Path.Combine(folder, "nowhere", "deeper"));
        missing.Drawn(LitFog);

        // Remembered holds what was loaded, so drawing LitFog has not changed it.
        Assert.Equal(ProgramProfile.Common, missing.Remembered);
        // Save does not make the missing folders; it answers false instead of throwing.
        Assert.False(missing.Save());
        Assert.False(ProgramProfile.None().Save());
    }

    [Fact]
    public void A_full_disk_leaves_no_half_written_copy_and_one_left_by_an_earlier_run_is_removed_at_load()
    {
        var half = Path.Combine(folder, ProgramProfile.FileName + ".new");
        File.WriteAllText(half, "12");
        var profile = ProgramProfile.Load(folder);
        // The path must be free at this point, since a symbolic link cannot be created over an
        // existing file.
        Assert.False(File.Exists(half));

        // Every write to the new copy fails as on a full disk.
        File.CreateSymbolicLink(half, "/dev/full");
        profile.Drawn(LitFog);
        Assert.False(profile.Save());

        // Lists directory entries, so a link left behind would count whatever it points to.
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.new"));
        Assert.False(File.Exists(Path.Combine(folder, ProgramProfile.FileName)));
    }

    /// <summary>
    /// Without Texture both sampling flags are dropped: Lit alone, given true and true, comes back
    /// with false and false. With Texture each flag keeps the value it was given.
    /// </summary>
    [Theory]
    [InlineData(Features.Lit, DrawBlend.Opaque, true, true, false, false)]
    [InlineData(Features.Lit | Features.Texture, DrawBlend.Additive, true, false, true, false)]
    [InlineData(Features.Texture | Features.Clip, DrawBlend.Alpha, false, true, false, true)]
    public void A_mesh_signature_keeps_its_parts_and_sampling_only_for_a_texture(Features features, DrawBlend blend, bool bilinear, bool repeat, bool keptBilinear, bool keptRepeat)
    {
        var s = DrawSignature.Mesh(features, blend, bilinear, repeat);

        Assert.True(s.IsValid);
        Assert.False(s.IsBatch);
        Assert.Equal((features, blend, keptBilinear, keptRepeat), (s.Features, s.Blend, s.Bilinear, s.Repeat));
    }

    /// <summary>
    /// One to four lights get as many slots, while five get eight, the same as eight lights do. The
    /// signature must also survive being written as its number and read back.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 8)]
    [InlineData(8, 8)]
    public void A_surface_with_point_lights_is_remembered_with_the_variant_that_holds_them_all(int lights, int slots)
    {
        var s = DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, false, true, lights);
        File.WriteAllLines(Path.Combine(folder, ProgramProfile.FileName), [s.Code.ToString(), LitFog.Code.ToString()]);

        var read = ProgramProfile.Load(folder).Remembered;

        Assert.Equal([s, LitFog], read);
        Assert.Equal((slots, true, Features.Lit | Features.LocalLights | Features.Texture), (read[0].LocalSlots, read[0].Repeat, read[0].Features));
        Assert.Equal(1, read[1].LocalSlots);
    }

    /// <summary>
    /// In these older numbers the value at bit 12 is one less than the count of lights (2 for
    /// three, 7 for eight), and the count of spots starts at bit 15. Load drops both, so the three
    /// lines that differ only in their counts become the same signature, remembered once at the
    /// place of the first.
    /// </summary>
    [Fact]
    public void A_profile_from_before_one_program_served_every_light_count_reads_each_kind_once()
    {
        var local = DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, true, false);
        // Three lights, one spot; eight lights, eight spots; the same kind again with two lights.
        File.WriteAllLines(Path.Combine(folder, ProgramProfile.FileName),
            [(local.Code | 2 << 12 | 1 << 15).ToString(), (local.Code | 7 << 12 | 8 << 15).ToString(), LitFog.Code.ToString(), (local.Code | 1 << 12).ToString()]);

        Assert.Equal([local, LitFog], ProgramProfile.Load(folder).Remembered);
    }
}
