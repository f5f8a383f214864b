using StbImageSharp;

namespace PlayHub.Tests;

public sealed class ProgramWarmUpRunTests : OwnDisplayRun
{
    [XvfbFact]
    public void A_later_start_prepares_the_programs_the_last_one_drew_and_still_draws_the_race()
    {
        var data = Path.Combine(folder, "data");
        var profile = Path.Combine(data, ProgramProfile.FileName);
        var first = Start(["--frames", "420", "--stage", "1", "--data-dir", data]);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        var remembered = ProgramProfile.Load(data).Remembered;
        Assert.Contains(remembered, s => !s.IsBatch && (s.Features & ShaderLibrary.Features.Lit) != 0);
        // States the race never draws with: the warm-up must leave no trace of them either.
        File.AppendAllLines(profile, new[]
        {
            DrawSignature.Mesh(ShaderLibrary.Features.Lit | ShaderLibrary.Features.Texture | ShaderLibrary.Features.Fog | ShaderLibrary.Features.FogExponentialSquared, DrawBlend.Additive, false, true),
            DrawSignature.Mesh(ShaderLibrary.Features.Clip | ShaderLibrary.Features.Texture, DrawBlend.Alpha, true, false),
            DrawSignature.Batch(3, DrawBlend.Additive),
        }.Select(s => s.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        remembered = ProgramProfile.Load(data).Remembered;

        var shot = Path.Combine(folder, "again.png");
        var second = Start(["--frames", "420", "--stage", "1", "--screenshot", shot, "--data-dir", data]);

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.Errors}");
        Assert.DoesNotContain("[exception]", second.Errors);
        Assert.DoesNotContain("program profile", second.Errors);
        Assert.Equal(remembered, ProgramProfile.Load(data).Remembered.Take(remembered.Count));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame is nearly flat");
        Assert.True(File.Exists(profile));
    }

    [XvfbTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(18)]
    [InlineData(20)]
    public void A_first_start_prepares_every_drawing_state_of_a_stage_that_adds_its_own(int stage)
    {
        // The red-light race (its pictures about three seconds in), the glass bridge and the colour tiles (its grid about
        // three seconds in) draw with states few other scenes do; the stealth escape and the horror escape draw surfaces
        // under three to eight point and spot lights. What a run draws with and had not prepared is written
        // after what it prepared, so a first start's profile that holds more than the splash prepared names a compile
        // that froze one of the stage's frames.
        var data = Path.Combine(folder, "data");
        var run = Start(["--frames", "480", "--stage", stage.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        Assert.Contains("_level001_play", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        var unprepared = ProgramProfile.Load(data).Remembered.Except(ProgramProfile.Common).Select(s => s.Code);
        Assert.Empty(unprepared);
    }
}
