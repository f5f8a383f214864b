using System.Globalization;
using Features = PlayHub.ShaderLibrary.Features;

namespace PlayHub;

/// <summary>
/// Which programs and drawing states the scene was drawn with, kept in the data directory: a later start has them
/// prepared ahead (<see cref="ProgramWarmUp"/>), so the first frame of a stage does not wait for software GL to
/// compile them. A missing, damaged or unwritable file only costs that frame.
/// </summary>
public sealed class ProgramProfile
{
    /// <summary>The profile's file name in the data directory.</summary>
    public const string FileName = "programs.profile";

    // More than the renderer can ever draw with; a file holding more is not this program's.
    const int MaxEntries = 1024;

    /// <summary>
    /// What nearly every scene draws with (lit plain and textured surfaces, with and without point lights and fog,
    /// unlit ones, sprites with and without fog), and the few states single stages add (the red-light race's unlit
    /// pixel-sharp pictures, the glass bridge's lit and the colour tiles' unlit tiled textures), and the surfaces with
    /// point lights again for two, three, four and eight of them: prepared during the splash of a start that finds no profile,
    /// so no stage's first frames wait for them.
    /// </summary>
    public static readonly IReadOnlyList<DrawSignature> Common =
    [
        DrawSignature.Mesh(Features.Lit, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.Texture, DrawBlend.Opaque, true, false),
        DrawSignature.Batch(0, DrawBlend.Alpha),
        DrawSignature.Batch(1, DrawBlend.Alpha),
        DrawSignature.Mesh(Features.None, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.LocalLights, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.Fog, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Fog, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, true, false),
        DrawSignature.Mesh(Features.Fog, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit, DrawBlend.Alpha, false, false),
        DrawSignature.Batch(0, DrawBlend.Additive),
        DrawSignature.Batch(1, DrawBlend.Additive),
        DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, false, true),
        DrawSignature.Mesh(Features.Lit | Features.Texture, DrawBlend.Opaque, false, true),
        DrawSignature.Mesh(Features.Lit | Features.Texture, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Texture, DrawBlend.Opaque, true, false),
        DrawSignature.Mesh(Features.None, DrawBlend.Alpha, false, false),
        DrawSignature.Mesh(Features.Clip, DrawBlend.Alpha, false, false),
        DrawSignature.Mesh(Features.Texture, DrawBlend.Opaque, false, false),
        DrawSignature.Mesh(Features.Lit | Features.Texture, DrawBlend.Opaque, true, true),
        DrawSignature.Mesh(Features.Texture, DrawBlend.Opaque, false, true),
        .. ShaderLibrary.LocalSlotCounts.Skip(1).SelectMany(lights => new[]
        {
            DrawSignature.Mesh(Features.Lit | Features.LocalLights, DrawBlend.Opaque, false, false, lights),
            DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Fog, DrawBlend.Opaque, false, false, lights),
            DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, true, false, lights),
            DrawSignature.Mesh(Features.Lit | Features.LocalLights | Features.Texture, DrawBlend.Opaque, false, true, lights),
        }),
    ];

    readonly string? path;
    readonly List<DrawSignature> remembered = new();
    readonly HashSet<DrawSignature> drawn = new();
    readonly List<DrawSignature> drawnInOrder = new();
    int next;

    ProgramProfile(string? path) => this.path = path;

    /// <summary>A profile that remembers nothing and is never written.</summary>
    public static ProgramProfile None() => new(null);

    /// <summary>The profile kept in <paramref name="dataDirectory"/>; <see cref="Common"/> when there is none.</summary>
    public static ProgramProfile Load(string dataDirectory)
    {
        var profile = new ProgramProfile(Path.Combine(dataDirectory, FileName));
        // A copy a run could not finish writing is never read.
        LeftoverFile.Remove(profile.path + ".new");
        try
        {
            if (!File.Exists(profile.path))
            {
                profile.remembered.AddRange(Common);
                return profile;
            }
            var seen = new HashSet<DrawSignature>();
            foreach (var line in File.ReadLines(profile.path!).Take(MaxEntries))
                if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var code) && DrawSignature.FromStored(code) is { } s && seen.Add(s))
                    profile.remembered.Add(s);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PlayHub: program profile not read ({e.Message})");
        }
        return profile;
    }

    /// <summary>The signatures an earlier run left, in the order it first drew them.</summary>
    public IReadOnlyList<DrawSignature> Remembered => remembered;

    /// <summary>The signatures this run has drawn with (prepared ones included), in the order it first did.</summary>
    public IReadOnlyList<DrawSignature> DrawnThisRun => drawnInOrder;

    /// <summary>Notes a draw; true the first time this run draws with the signature.</summary>
    public bool Drawn(DrawSignature signature)
    {
        if (!drawn.Add(signature)) return false;
        drawnInOrder.Add(signature);
        return true;
    }

    /// <summary>The next remembered signature this run has not drawn with yet, if any.</summary>
    public bool TryTakeAhead(out DrawSignature signature)
    {
        while (next < remembered.Count)
        {
            signature = remembered[next++];
            if (!drawn.Contains(signature)) return true;
        }
        signature = default;
        return false;
    }

    /// <summary>The share of the remembered signatures prepared or drawn so far this run; 1 when there are none.</summary>
    public float PreparedShare => remembered.Count == 0 ? 1f : Math.Min(1f, (float)next / remembered.Count);

    /// <summary>Writes what earlier runs and this one drew with; false (with a message) when it could not.</summary>
    public bool Save()
    {
        if (path == null) return false;
        var all = remembered.Concat(drawnInOrder.Where(s => !remembered.Contains(s))).Take(MaxEntries);
        var lines = all.Select(s => s.Code.ToString(CultureInfo.InvariantCulture));
        var temporary = path + ".new";
        try
        {
            File.WriteAllLines(temporary, lines);
            File.Move(temporary, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PlayHub: program profile not written ({e.Message})");
            LeftoverFile.Remove(temporary);
            return false;
        }
    }
}
