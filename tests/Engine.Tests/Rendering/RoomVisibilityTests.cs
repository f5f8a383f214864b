using Engine;

namespace Engine.Tests.Rendering;

/// <summary>
/// Three rooms in a row along x (A: -5..0, B: 0..5, C: 5..10; 3 m high, 10 m deep), a 1 m wide, 2 m high doorway
/// in the middle of each wall between them (z = 0), and a camera at eye height in A.
/// </summary>
public class RoomVisibilityTests
{
    sealed class House : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly Camera Camera;
        public readonly RoomVisibility Visibility = new();

        public House(bool rooms = true)
        {
            var camera = new GameObject("camera");
            Camera = camera.AddComponent<Camera>();
            Camera.FieldOfView = 60f;
            if (!rooms) return;
            var a = Room("A", -5f);
            var b = Room("B", 0f);
            var c = Room("C", 5f);
            Doorway(a, b, 0f);
            Doorway(b, c, 5f);
        }

        static VisibilityRoom Room(string name, float x0)
        {
            var room = new GameObject(name).AddComponent<VisibilityRoom>();
            room.Box = Bounds.FromMinMax(new Vector3(x0, 0f, -5f), new Vector3(x0 + 5f, 3f, 5f));
            return room;
        }

        static void Doorway(VisibilityRoom a, VisibilityRoom b, float x)
        {
            var go = new GameObject("Doorway");
            go.Transform.Position = new Vector3(x, 1f, 0f);
            go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            var portal = go.AddComponent<VisibilityPortal>();
            portal.RoomA = a;
            portal.RoomB = b;
            portal.Size = new Vector2(1f, 2f);
        }

        public bool Hides(Vector3 eye, float yaw, Vector3 box, float size = 0.2f)
        {
            Camera.Transform.Position = eye;
            Camera.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            Visibility.Prepare(Camera, Run.World.GetSystem<RenderRegistry>());
            return Visibility.Hides(new Bounds(box, new Vector3(size)));
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    // Straight through the doorway, and beside it just inside the next room.
    [InlineData(-3f, 90f, 3f, 0f, false)]
    [InlineData(-3f, 90f, 0.5f, 0.2f, false)]
    // In the next room, but the sight line meets the wall beside the doorway (x = 0 at z = 2).
    [InlineData(-3f, 90f, 3f, 4f, true)]
    // Through two doorways in a row, and off their line in the far room.
    [InlineData(-3f, 90f, 8f, 0f, false)]
    [InlineData(-3f, 90f, 8f, 3f, true)]
    // Turned away: no doorway is in view.
    [InlineData(-3f, 270f, 3f, 0f, true)]
    // Anything in the camera's own room, wherever it looks.
    [InlineData(-3f, 270f, -4f, 2f, false)]
    [InlineData(-3f, 90f, -4f, 2f, false)]
    // Standing in the doorway, with the near plane in both rooms: nothing is hidden.
    [InlineData(0f, 90f, 3f, 4f, false)]
    [InlineData(0f, 0f, 8f, 3f, false)]
    public void A_box_in_another_room_is_drawn_only_while_a_chain_of_doorways_shows_it(float eyeX, float yaw, float x, float z, bool hidden)
    {
        using var house = new House();
        Assert.Equal(hidden, house.Hides(new Vector3(eyeX, 1.6f, 0f), yaw, new Vector3(x, 1f, z)));
    }

    [Theory]
    // A wall between two rooms belongs to neither.
    [InlineData(0f, 1f, 3f, 0.4f)]
    // Outside every room.
    [InlineData(12f, 1f, 0f, 0.2f)]
    public void What_stands_in_no_one_room_is_never_hidden(float x, float y, float z, float size)
    {
        using var house = new House();
        Assert.False(house.Hides(new Vector3(-3f, 1.6f, 0f), 90f, new Vector3(x, y, z), size));
    }

    [Theory]
    [InlineData(true, -3f, 20f)]   // above the house
    [InlineData(false, -3f, 1.6f)] // a world without rooms
    public void A_camera_in_no_room_hides_nothing(bool rooms, float eyeX, float eyeY)
    {
        using var house = new House(rooms);
        Assert.False(house.Hides(new Vector3(eyeX, eyeY, 0f), 90f, new Vector3(3f, 1f, 4f)));
        Assert.True(house.Visibility.HidesNothing);
    }
}
