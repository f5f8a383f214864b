using BHAS;
using Engine;

namespace Game.Tests.Stages.BabyHideAndSeek;

/// <summary>The baby in the first house, alone, crawling and looked at as a player would.</summary>
public class BabyHideAndSeekHouseTests
{
    static BabyRig PlayAlone()
    {
        var rig = BabyRig.Launch();
        rig.Play();
        foreach (var enemy in rig.Map.enemyAIs) enemy.GameObject.SetActive(false);
        return rig;
    }

    static void Put(BabyRig rig, Vector3 at, float yaw)
    {
        rig.Baby.Position = at;
        rig.Baby.GetComponent<Rigidbody>()!.Position = at;
        rig.Movement.directionRotation = new Vector3(0f, yaw, 0f);
        rig.Movement.RotateView(Vector3.Zero);
        rig.Run.Step(2);
    }

    [Theory]
    // from x, z in the nursery; the z where the baby aims at the door line (x 6, the door from z 4.1 to 5.9)
    [InlineData(4.5f, 2.5f, 5.4f)]
    [InlineData(4.5f, 2.5f, 5.7f)]
    [InlineData(4.5f, 2.5f, 6f)]
    [InlineData(4.5f, 7.5f, 4.3f)]
    [InlineData(4.5f, 7.5f, 4.6f)]
    public void A_baby_crawling_at_the_nursery_door_slides_round_its_jamb_into_the_living_room(float x, float z, float aimZ)
    {
        using var rig = PlayAlone();
        var from = new Vector3(x, 0f, z);
        var way = new Vector3(6f, 0f, aimZ) - from;
        Put(rig, from, MathF.Atan2(way.X, way.Z) * 180f / MathF.PI);
        for (var i = 0; i < 150; i++)
        {
            rig.Crawl(new Vector2(0f, 1f));
            rig.Run.Step();
        }
        rig.Release();
        Assert.True(rig.Baby.Position.X > 7f, $"the baby stuck at {rig.Baby.Position}");
    }

    [Fact]
    public void A_baby_crawling_into_the_corner_of_the_shelf_and_the_wall_steers_off_the_shelf_and_crawls_on()
    {
        using var rig = PlayAlone();
        // Along the living-room wall (x 6) towards the shelf that stands against it.
        var from = new Vector3(5.7f, 0f, 6.5f);
        Put(rig, from, 0f);
        for (var i = 0; i < 120; i++)
        {
            rig.Crawl(new Vector2(0f, 1f));
            rig.Run.Step();
        }
        rig.Release();
        Assert.True(rig.Baby.Position.Z > 9f, $"the baby wedged at {rig.Baby.Position}");
    }

    [Theory]
    // the frames a drag of the look pad spans, from the press to the lift: a slow frame rate packs a quick drag into one or two
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_drag_on_the_look_pad_turns_the_view_by_its_whole_length_however_few_frames_it_spans(int frames)
    {
        using var rig = PlayAlone();
        var input = rig.Run.Input;
        var pad = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.5f);
        const float length = 80f;
        var before = rig.Movement.directionRotation.Y;
        input.Press(pad);
        rig.Run.Step();
        for (var f = 1; f <= frames; f++)
        {
            input.MoveTo(pad + new Vector2(length * f / frames, 0f));
            if (f < frames) rig.Run.Step();
        }
        input.Release();
        rig.Run.Step(3);
        Assert.Equal(length * rig.Movement.lookSpeed, rig.Movement.directionRotation.Y - before, 0.5f);
    }

    [Theory]
    // the baby's place and the way it faces, with a wall right behind it
    [InlineData(0.45f, 5f, 90f)]
    [InlineData(3f, 0.45f, 0f)]
    [InlineData(5.55f, 2f, -90f)]
    [InlineData(0.45f, 0.45f, 45f)]
    public void With_a_wall_right_behind_the_baby_the_camera_rises_over_it_and_keeps_the_baby_and_the_room_ahead_in_sight(float x, float z, float yaw)
    {
        using var rig = PlayAlone();
        Put(rig, new Vector3(x, 0f, z), yaw);
        var camera = Camera.Main!;
        var head = rig.Movement.objRotate!.Position;
        var eye = camera.Transform.Position;
        Assert.True(Vector3.Distance(eye, head) > 1f, $"the camera closed in to {Vector3.Distance(eye, head):0.00} m of the baby");
        var seen = camera.WorldToScreenPoint(rig.Baby.Position + new Vector3(0f, 0.4f, 0f));
        Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < Screen.Width && seen.Y > 0f && seen.Y < Screen.Height, $"the baby is off the picture at {seen}");
        // A baby backed into a corner looks out into the room, where the grown-ups are.
        var ahead = camera.WorldToScreenPoint(rig.Baby.Position + 2.5f * new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f)));
        Assert.True(ahead.Z > 0f && ahead.Y > 0f && ahead.Y < Screen.Height, $"the floor 2.5 m ahead is off the picture at {ahead}");
        var across = camera.WorldToScreenPoint(rig.Baby.Position + new Vector3(4f * MathF.Sin(yaw * MathF.PI / 180f), 1.7f, 4f * MathF.Cos(yaw * MathF.PI / 180f)));
        Assert.True(across.Z > 0f && across.Y > 0f && across.Y < Screen.Height, $"a grown-up's head 4 m ahead is off the picture at {across}");
        AssertHintClear(rig, camera);
        var toBaby = rig.Baby.Position + new Vector3(0f, 0.4f, 0f) - eye;
        Assert.False(Physics.Raycast(eye, Vector3.Normalize(toBaby), toBaby.Length(), 1 << BabyHideAndSeekTemplate.HouseLayer, QueryTriggerInteraction.Ignore),
            "a wall stands between the camera and the baby");

        // Out in the room again, the camera settles back behind the baby.
        Put(rig, new Vector3(3f, 0f, 4f), 0f);
        rig.Run.Run(1);
        Assert.True(Vector3.Distance(camera.Transform.Position, rig.Movement.objRotate.Position) > 3f);
        AssertHintClear(rig, camera);
    }

    /// <summary>
    /// The strike hint stays off the baby and off the picture's middle, where the view is aimed and a grown-up in the
    /// doorway ahead shows.
    /// </summary>
    static void AssertHintClear(BabyRig rig, Camera camera)
    {
        var hint = RectTransform.Of(rig.Ui.attackPoint!).ScreenRect;
        var baby = camera.WorldToScreenPoint(rig.Baby.Position + new Vector3(0f, 0.4f, 0f));
        Assert.False(hint.Contains(new Vector2(baby.X, baby.Y)), $"the strike hint at {hint} covers the baby at {baby}");
        Assert.True(hint.XMax < Screen.Width * 0.4f || hint.XMin > Screen.Width * 0.6f, $"the strike hint at {hint} covers the picture's middle");
    }

    [Fact]
    public void Grown_ups_crossing_in_the_big_house_keep_their_bodies_apart()
    {
        using var rig = BabyRig.Launch(level: 5, seed: 2);
        rig.Play();
        var closest = float.MaxValue;
        for (var i = 0; i < 40 * 60; i++)
        {
            rig.Run.Step();
            var people = rig.Alive.ToList();
            for (var a = 0; a < people.Count; a++)
                for (var b = a + 1; b < people.Count; b++)
                {
                    var d = people[a].Transform.Position - people[b].Transform.Position;
                    closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
                }
        }
        Assert.True(closest > 0.9f, $"two grown-ups came within {closest:0.00} m of each other");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Grown_ups_who_meet_in_a_doorway_or_cannot_reach_a_waypoint_walk_on_elsewhere(int level)
    {
        using var rig = BabyRig.Launch(level: level, seed: 3);
        rig.Play();
        // The baby out of everyone's sight: nobody freezes or turns for it.
        Put(rig, new Vector3(-50f, 0f, -50f), 0f);
        var stood = rig.Map.enemyAIs.ToDictionary(e => e, _ => 0);
        var longest = rig.Map.enemyAIs.ToDictionary(e => e, _ => 0);
        var last = rig.Map.enemyAIs.ToDictionary(e => e, e => e.Transform.Position);
        for (var i = 0; i < 40 * 60; i++)
        {
            rig.Run.Step();
            foreach (var e in rig.Map.enemyAIs)
            {
                var moved = Vector3.Distance(e.Transform.Position, last[e]);
                last[e] = e.Transform.Position;
                stood[e] = moved < 0.005f ? stood[e] + 1 : 0;
                longest[e] = Math.Max(longest[e], stood[e]);
            }
        }
        foreach (var (e, frames) in longest)
            Assert.True(frames < 3 * 60, $"{e.Name} stood {frames / 60f:0.0} s at {e.Transform.Position} on its way to {e.target?.Position}");
    }
}
