using Engine;
using HideAndSeek;

namespace Game.Tests.Stages.RedLight;

/// <summary>How the race's figures are drawn by their size on screen: limbs of a few pixels from the fewest triangles.</summary>
public class FarRacerDetailTests
{
    [Fact]
    public void A_far_figure_draws_its_limbs_from_the_coarsest_twins_down_to_the_tiny_one_and_a_near_one_keeps_finer_limbs()
    {
        using var race = RaceRig.Launch(RedLightTemplate.CrowdSize);
        race.Play();
        race.Press();
        race.Run.Run(3);
        var camera = Camera.Main!;
        var detail = new MeshDetail(camera, camera.PixelRect.Height);
        var tiny = Mesh.CoarsePrimitive(PrimitiveType.Capsule, 4);
        var coarsest = Mesh.CoarsePrimitive(PrimitiveType.Capsule, 3);
        int far = 0, near = 0;
        foreach (var rig in EngineObject.FindObjectsOfType<HumanoidRig>())
        {
            var parts = rig.GetComponentsInChildren<MeshRenderer>();
            var body = parts.Select(p => p.Bounds).Aggregate((a, b) => a.Encapsulate(b));
            var top = camera.WorldToScreenPoint(body.Center with { Y = body.Max.Y });
            var foot = camera.WorldToScreenPoint(body.Center with { Y = body.Min.Y });
            if (top.Z <= camera.NearClipPlane || foot.Z <= camera.NearClipPlane) continue;
            var tall = MathF.Abs(top.Y - foot.Y);
            var limbs = parts.Where(p => p.Mesh?.PrimitiveShape == PrimitiveType.Capsule).ToArray();
            if (tall < 40f)
            {
                // A limb swung across the view spans more of it than one held upright, and may keep the next twin up.
                far++;
                Assert.All(limbs, l => Assert.True(detail.Pick(l.Mesh!, l.Bounds).VertexCount <= coarsest.VertexCount));
                Assert.Contains(limbs, l => detail.Pick(l.Mesh!, l.Bounds).VertexCount < coarsest.VertexCount);
            }
            else if (tall > 100f)
            {
                near++;
                Assert.All(limbs, l => Assert.NotSame(tiny, detail.Pick(l.Mesh!, l.Bounds)));
            }
        }
        Assert.True(far > 0 && near > 0, $"{far} far and {near} near figures");
    }
}
