/*
 * Checks the number on a humanoid's back by reading its digit meshes the way a seven-segment
 * display is read, with no image drawn. ReadFromBehind takes the digit renderers in order, asks
 * CoveredFromBehind about seven sample points on each, and looks the resulting string of segment
 * indices up in Readings. Behind means the negative Z side, so faces count only when their normals
 * point that way. The tests use this to check the text, the mesh chosen by camera distance, and
 * mesh sharing between figures.
 */
using Engine;

namespace Engine.Tests.Animating;

public class BackNumberTests
{
    // A digit's segments in its own frame (0.1 wide, 0.2 tall): top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly Vector2[] SegmentMiddles =
    {
        new(0f, 0.1f), new(0.05f, 0.05f), new(0.05f, -0.05f), new(0f, -0.1f), new(-0.05f, -0.05f), new(-0.05f, 0.05f), new(0f, 0f),
    };

    // The segments each digit lights, as a seven-segment display reads them.
    static readonly string[] Readings = { "012345", "12", "01346", "01236", "1256", "02356", "023456", "012", "0123456", "012356" };

    /// <summary>
    /// Sorting by local X gives reading order, because a viewer on the negative Z side looking
    /// towards positive Z has positive X on the right.
    /// </summary>
    static IEnumerable<MeshRenderer> Digits(HumanoidRig rig) =>
        rig.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name == "Number").OrderBy(r => r.Transform.LocalPosition.X);

    /// <summary>The number a player behind the figure reads, digit by digit from their left: a segment shows where a face turned to them covers its middle.</summary>
    static string ReadFromBehind(HumanoidRig rig, Func<MeshRenderer, Mesh>? drawn = null)
    {
        // The result has one character per digit renderer, so a missing or extra digit changes its
        // length and fails the comparison.
        var read = "";
        foreach (var digit in Digits(rig))
        {
            var mesh = drawn?.Invoke(digit) ?? digit.Mesh!;
            var lit = "";
            // Segments are tested in ascending order, which is the order the strings in Readings
            // are written in. A 7 covers points 0, 1 and 2, giving "012", found at index 7.
            for (var s = 0; s < SegmentMiddles.Length; s++)
                if (CoveredFromBehind(mesh, SegmentMiddles[s])) lit += (char)('0' + s);
            // The index in Readings is the digit itself, so its entries must stay in order from 0
            // to 9. A pattern not listed gives -1 and reads as "?".
            var value = Array.IndexOf(Readings, lit);
            read += value < 0 ? "?" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return read;
    }

    /// <summary>
    /// Works on X and Y only and ignores depth, so p must be in the mesh's own frame.
    /// </summary>
    static bool CoveredFromBehind(Mesh mesh, Vector2 p)
    {
        var v = mesh.VertexData;
        var n = mesh.NormalData;
        var t = mesh.TriangleData;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // The normal of a triangle's first corner stands for the whole triangle. This drops
            // front faces and side edges, which could otherwise cover a point that no back face
            // covers.
            if (n[t[i]].Z > -0.5f) continue;
            Vector2 a = new(v[t[i]].X, v[t[i]].Y), b = new(v[t[i + 1]].X, v[t[i + 1]].Y), c = new(v[t[i + 2]].X, v[t[i + 2]].Y);
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // Three cross products of one sign put the point inside. Both signs are accepted so
            // winding does not matter, and zero counts, so a point on a shared edge is not missed.
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) return true;
        }
        return false;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// The cases include zero, which must show a digit, a single digit without a leading zero, and
    /// 250, which must read as 99.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(18, "18")]
    [InlineData(42, "42")]
    [InlineData(53, "53")]
    [InlineData(69, "69")]
    [InlineData(99, "99")]
    [InlineData(250, "99")]
    public void Seen_from_behind_the_number_on_a_back_reads_as_it_was_given(int number, string reads)
    {
        using var run = new HeadlessRunner();
        var rig = HumanoidBuilder.Build("Runner", new HumanoidOutfit { BackNumber = number });

        Assert.Equal(reads, ReadFromBehind(rig));
    }

    /// <summary>
    /// The reading must be 48 at both distances, while flat says whether the picked meshes hold
    /// only faces pointing backwards.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(40f, true)]
    public void A_camera_behind_a_figure_reads_its_number_and_far_off_draws_it_without_edges(float distance, bool flat)
    {
        using var run = new HeadlessRunner();
        var rig = HumanoidBuilder.Build("Runner", new HumanoidOutfit { BackNumber = 48 });
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.2f, -distance);
        var detail = new MeshDetail(camera, 960f);
        var drawn = Digits(rig).Select(d => detail.Pick(d.Mesh!, d.Bounds)).ToArray();

        Assert.Equal("48", ReadFromBehind(rig, d => detail.Pick(d.Mesh!, d.Bounds)));
        // The edges are what a near camera sees past the broad faces.
        Assert.All(drawn, m => Assert.Equal(flat, m.NormalData.ToArray().All(n => n.Z < -0.5f)));
    }

    [Fact]
    public void Figures_wearing_the_same_digit_draw_it_from_one_mesh()
    {
        using var run = new HeadlessRunner();
        // The three numbers make six digit renderers but use only the digits 1 and 8, so two
        // distinct meshes must remain.
        var meshes = new[] { 18, 81, 11 }.Select(n => HumanoidBuilder.Build("Runner", new HumanoidOutfit { BackNumber = n }))
            .SelectMany(r => r.GetComponentsInChildren<MeshRenderer>().Where(m => m.GameObject.Name == "Number").Select(m => m.Mesh))
            .Distinct().Count();

        Assert.Equal(2, meshes);
    }
}
