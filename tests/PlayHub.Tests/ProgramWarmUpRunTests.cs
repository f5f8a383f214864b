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
}
