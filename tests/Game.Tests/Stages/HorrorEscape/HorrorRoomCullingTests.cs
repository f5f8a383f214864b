/*
 * Launches the horror house and asks the renderer's visibility check which meshes it would leave
 * out for a camera placed and turned by hand. A View owns one launched game; its Look poses the
 * player's camera and prepares the check, after which Hides answers for that pose. One test fixes
 * what is hidden and drawn from a single spot in the bedroom. The other sweeps many spots and
 * turns, and casts sample points of each hidden mesh against the walls to prove it could not be
 * seen.
 */
using AX;
using Engine;

namespace Game.Tests.Stages.HorrorEscape;

/// <summary>What the renderer leaves out of the house's rooms, seen from the player's own camera set at eye height.</summary>
public class HorrorRoomCullingTests
{
    const float eye = 1.6f;

    sealed class View : IDisposable
    {
        public readonly HorrorRig Rig = HorrorRig.Launch();
        public readonly Camera Camera;
        public readonly RoomVisibility Visibility = new();
        public readonly Transform House;

        public View()
        {
            Rig.WaitForPlay();
            Camera = Rig.Player.cameraObj!.GetComponent<Camera>()!;
            House = Rig.Manager.levelSC!.Transform;
        }

        /// <summary>
        /// The pose is set before Prepare, because Hides takes only a box and answers for the view
        /// last prepared.
        /// </summary>
        public void Look(Vector3 from, float yaw)
        {
            Camera.Transform.Position = from;
            Camera.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            Visibility.Prepare(Camera, Rig.Run.World.GetSystem<RenderRegistry>());
        }

        public MeshRenderer[] In(string room) => House.Find(room)!.GetComponentsInChildren<MeshRenderer>();

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void From_the_bedroom_facing_its_doorway_only_what_the_two_doorways_in_line_show_is_drawn_of_the_other_rooms()
    {
        using var v = new View();
        v.Look(new Vector3(-4.6f, eye, -4.3f), 0f);

        Assert.All(v.In("Living").Concat(v.In("Bathroom")), r => Assert.True(v.Visibility.Hides(r.Bounds), $"{r.GameObject.Name} behind a wall is drawn"));
        var kitchen = v.In("Kitchen");
        // One drawn table top and one hidden counter are enough: the kitchen is partly in line
        // with the doorways, so it can be neither wholly hidden nor wholly drawn.
        Assert.Contains(kitchen, r => r.GameObject.Name == "TableTop" && !v.Visibility.Hides(r.Bounds));
        Assert.Contains(kitchen, r => r.GameObject.Name == "Counter" && v.Visibility.Hides(r.Bounds));
        Assert.All(v.In("Bedroom"), r => Assert.False(v.Visibility.Hides(r.Bounds)));
    }

    public static TheoryData<float, float> Places => new()
    {
        { -4.6f, -4.3f }, { -6.5f, -3f }, { -2f, -6f },  // bedroom
        { 5f, -5f }, { 2.5f, -3f },                      // bathroom
        { -4f, 4.5f }, { -1.5f, 6.5f },                  // kitchen
        { 4f, 5f }, { 6.5f, 3f },                        // living room
        { -6.5f, 0f }, { 0f, 0f }, { 6.5f, 0.4f },       // corridor
        { -4f, -1.5f },                                  // in a doorway
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Nothing_the_camera_sees_past_the_walls_is_left_out_whichever_way_it_looks(float x, float z)
    {
        using var v = new View();
        // Each blocking box is drawn in by 0.005 on every side, so a sight line that only grazes a
        // wall's face does not count as blocked.
        var walls = v.House.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GameObject.Name is "Wall" or "Lintel" or "Floor" or "Ceiling")
            .Select(r => Bounds.FromMinMax(r.Bounds.Min + new Vector3(0.005f), r.Bounds.Max - new Vector3(0.005f)))
            .ToArray();
        var all = v.House.GetComponentsInChildren<MeshRenderer>().Concat(v.Rig.Killer.GetComponentsInChildren<MeshRenderer>()).ToArray();
        for (var yaw = 0f; yaw < 360f; yaw += 30f)
        {
            var from = new Vector3(x, eye, z);
            v.Look(from, yaw);
            foreach (var r in all)
            {
                // Only hidden meshes are examined, so drawing more than needed passes here;
                // leaving out something visible fails.
                if (!v.Visibility.Hides(r.Bounds)) continue;
                foreach (var p in Samples(r.Bounds))
                {
                    var seen = v.Camera.WorldToViewportPoint(p);
                    // Points nearer than the near plane or outside the 0 to 1 viewport could not
                    // appear on screen, so they prove nothing.
                    if (seen.Z < v.Camera.NearClipPlane || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f) continue;
                    Assert.True(walls.Any(w => Crosses(from, p, w)), $"{r.GameObject.Name} at {p} is in plain sight from {from} looking at {yaw}° but left out");
                }
            }
        }
    }

    /// <summary>The box's middle and its corners drawn a little in.</summary>
    static IEnumerable<Vector3> Samples(Bounds b)
    {
        yield return b.Center;
        var e = b.Extents * 0.95f;
        // The three low bits of c pick the signs: c = 5 gives +X, -Y, +Z.
        for (var c = 0; c < 8; c++)
            yield return b.Center + new Vector3((c & 1) == 0 ? -e.X : e.X, (c & 2) == 0 ? -e.Y : e.Y, (c & 4) == 0 ? -e.Z : e.Z);
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    static bool Crosses(Vector3 a, Vector3 b, Bounds box)
    {
        // t0 to t1 is the stretch of the segment inside all axes tried so far. From x = 0 to 10
        // against a box from 4 to 5, it narrows to 0.4 to 0.5. Starting at 0 and 1 keeps boxes
        // beyond b from counting.
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = a[axis];
            var s = d[axis];
            var lo = box.Min[axis];
            var hi = box.Max[axis];
            // A segment that barely moves along this axis cannot be divided by s; it misses if it
            // starts outside the box's range, otherwise the axis sets no limit.
            if (MathF.Abs(s) < 1e-7f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var ta = (lo - o) / s;
            var tb = (hi - o) / s;
            // Going in the negative direction meets hi first: from 10 to 0 against 4 to 5 gives
            // 0.6 and 0.5, which must be swapped.
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }
}
