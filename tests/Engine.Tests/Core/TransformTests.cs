/*
 * Checks the transform hierarchy: the direction of Euler angles, how poses pass from parent to
 * child, and whether kept world values are renewed after a change. Tests build small chains of
 * objects in a HeadlessRunner, change something through one setter, and compare world results with
 * values worked out by hand or by another route. Near allows for rounding where the numbers come
 * from trigonometry; the tests of kept rotations and of the combined setter demand exact equality.
 */
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles are in degrees and forward starts as +Z: a yaw of 90 turns it to +X, and a pitch of
    /// 90 points it straight down.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_world_frame_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    /// <summary>
    /// The inputs lie between 0 and 360, and ToEuler must answer in that range too: 350 has to come
    /// back as 350, not as -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Near(new Vector3(x, y, z), Rotation.ToEuler(Rotation.Euler(x, y, z)));
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        // Passing false keeps the local pose as it is; the default, used further down, keeps the
        // world pose.
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // The local offset of 2 along Z doubles to 4 by the parent's scale, turns to +X by the yaw
        // of 90 and is added to the parent's 5, giving 9.
        Near(new Vector3(9, 0, 0), child.Position);
        child.SetParent(null);
        Near(new Vector3(9, 0, 0), child.Position);
        // With no parent left to supply it, the scale of 2 has to move into the child's own local
        // scale.
        Near(new Vector3(2, 2, 2), child.LocalScale);
        Near(new Vector3(1, 0, 0), child.Forward);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var run = new HeadlessRunner();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 5));
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    // A limb's world rotation is kept between changes; each way of moving or re-parenting something above it must renew it.
    [Theory]
    [InlineData("root turned")]
    [InlineData("middle posed")]
    [InlineData("middle posed locally")]
    [InlineData("root put back")]
    [InlineData("middle moved to another parent")]
    [InlineData("leaf turned")]
    public void A_limb_s_world_rotation_follows_every_change_above_it(string change)
    {
        using var run = new HeadlessRunner();
        var root = new GameObject("root").Transform;
        var other = new GameObject("other").Transform;
        var middle = new GameObject("middle").Transform;
        var leaf = new GameObject("leaf").Transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        root.LocalRotation = Rotation.Euler(new Vector3(10, 40, 0));
        other.LocalRotation = Rotation.Euler(new Vector3(0, -70, 25));
        middle.LocalRotation = Rotation.Euler(new Vector3(0, 0, 30));
        leaf.LocalRotation = Rotation.Euler(new Vector3(-15, 5, 0));
        // This read makes the leaf store its world rotation. Without it the read after the change
        // would be computed fresh and a stale value could not show up.
        var before = leaf.WorldRotation;

        var turn = Rotation.Euler(new Vector3(20, -35, 50));
        switch (change)
        {
            case "root turned": root.LocalRotation = turn; break;
            case "middle posed": middle.SetPositionAndRotation(Vector3.One, turn); break;
            case "middle posed locally": middle.SetLocalPositionAndRotation(Vector3.One, turn); break;
            case "root put back": root.RestoreLocalPose(Vector3.Zero, turn); break;
            case "middle moved to another parent": middle.SetParent(other, false); break;
            default: leaf.LocalRotation = turn; break;
        }

        // Taken after the change, so in the case that moves the middle the chain runs through
        // "other" instead of "root".
        var parent = leaf.Parent!;
        // The expected value multiplies the local rotations from the top down, in the order the
        // transform itself must use to match exactly.
        Assert.Equal(parent.Parent!.LocalRotation * parent.LocalRotation * leaf.LocalRotation, leaf.WorldRotation);
        Assert.NotEqual(before, leaf.WorldRotation);
    }

    // Physics writes every moving body with it, so it must land exactly where the two setters one after the other do.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_position_and_rotation_together_gives_the_pose_of_setting_them_in_turn(bool parented)
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject("p").Transform;
        // An offset, turned and unevenly scaled parent makes the conversion from world to local do
        // real work; the unparented case skips it.
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalRotation = Rotation.Euler(new Vector3(10, 70, -20));
        parent.LocalScale = new Vector3(2, 0.5f, 1.5f);
        var together = new GameObject("a").Transform;
        var inTurn = new GameObject("b").Transform;
        var child = new GameObject("c").Transform;
        // The child sits on the transform moved by the combined call, to show that its descendants
        // are renewed as well.
        child.SetParent(together, false);
        child.LocalPosition = Vector3.UnitX;
        if (parented)
        {
            together.SetParent(parent, false);
            inTurn.SetParent(parent, false);
        }
        // Versions are noted before the move. Both must differ afterwards, since a reader that
        // compares versions would otherwise keep using the old pose.
        var seen = together.Version;
        var childSeen = child.Version;
        var position = new Vector3(-4, 5, 0.25f);
        var rotation = Rotation.Euler(new Vector3(33, -12, 80));

        together.SetPositionAndRotation(position, rotation);
        inTurn.Position = position;
        inTurn.WorldRotation = rotation;

        Assert.Equal(inTurn.LocalPosition, together.LocalPosition);
        Assert.Equal(inTurn.LocalRotation, together.LocalRotation);
        Assert.Equal(inTurn.LocalToWorld, together.LocalToWorld);
        Assert.NotEqual(seen, together.Version);
        Assert.NotEqual(childSeen, child.Version);
        Assert.Equal(together.TransformPoint(Vector3.UnitX), child.Position);
    }
}
