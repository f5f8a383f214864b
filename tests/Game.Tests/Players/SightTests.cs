/*
 * Checks what the simulated player can see, using a small scene with a camera, a box ahead of it
 * and a HUD canvas. Tests place walls, panels or dials in the way, let a frame pass and then ask
 * Sight, which judges world objects by projection, HUD cover and physics rays, and UI elements by
 * the draw list. Positions and sizes are chosen so that one rule at a time decides the answer;
 * moving an object can make a case pass for another reason.
 */
using Engine;

namespace Game.Tests.Players;

public class SightTests
{
    /// <summary>A camera at the origin looking along +Z at a box 10 m ahead, and a screen canvas over it.</summary>
    sealed class Room : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so the run exists by the time the
        /// scene's objects are created.
        /// </summary>
        public readonly HeadlessRunner Run = new();
        public readonly GameObject Target;
        public readonly Transform Canvas;
        public readonly Sight Sight = new();

        public Room()
        {
            var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>().FieldOfView = 60f;
            Target = Box("Target", new Vector3(0f, 0f, 10f), drawn: true);
            var canvas = new GameObject("Hud");
            RectTransform.Of(canvas);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            Canvas = canvas.Transform;
            Run.Step(2);
        }

        /// <summary>
        /// An undrawn box has a collider but no renderer: the sight ray hits it, yet it must not
        /// count as hiding anything.
        /// </summary>
        public static GameObject Box(string name, Vector3 at, bool drawn)
        {
            var box = drawn ? Primitives.Create(PrimitiveType.Cube, name) : new GameObject(name);
            box.Transform.Position = at;
            box.AddComponent<BoxCollider>();
            return box;
        }

        /// <summary>A panel at the screen's middle, in reference pixels, of this opacity.</summary>
        public Image Panel(Vector2 size, float alpha, string name = "Panel")
        {
            var panel = UiBuilder.Image(UiBuilder.Rect(name, Canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, size), null, new Color(0.2f, 0.2f, 0.2f, alpha));
            return panel;
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    // what stands between the camera and the box, whether the box is seen
    [InlineData("nothing", true)]
    [InlineData("a wall", false)]
    [InlineData("an invisible wall", true)]
    [InlineData("a wall beside the line", true)]
    [InlineData("a HUD panel", false)]
    [InlineData("a faded HUD panel", true)]
    [InlineData("a HUD panel elsewhere", true)]
    [InlineData("the box behind the camera", false)]
    [InlineData("the box past the viewport's edge", false)]
    public void A_world_object_is_seen_only_when_framed_and_nothing_drawn_hides_it(string between, bool seen)
    {
        using var room = new Room();
        // The case "nothing" matches no branch and leaves the scene as built.
        switch (between)
        {
            case "a wall": Room.Box("Wall", new Vector3(0f, 0f, 5f), drawn: true).Transform.LocalScale = new Vector3(3f, 3f, 0.2f); break;
            case "an invisible wall": Room.Box("Wall", new Vector3(0f, 0f, 5f), drawn: false).Transform.LocalScale = new Vector3(3f, 3f, 0.2f); break;
            case "a wall beside the line": Room.Box("Wall", new Vector3(4f, 0f, 5f), drawn: true); break;
            case "a HUD panel": room.Panel(new Vector2(300f, 300f), 1f); break;
            // An opacity of 0.2 is under the 0.5 from which a graphic hides what lies beneath.
            case "a faded HUD panel": room.Panel(new Vector2(300f, 300f), 0.2f); break;
            case "a HUD panel elsewhere": UiBuilder.Image(UiBuilder.Rect("Bar", room.Canvas, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(1080f, 200f)), null, Color.Black); break;
            case "the box behind the camera": room.Target.Transform.Position = new Vector3(0f, 0f, -10f); break;
            // At 12 across and 10 ahead the box is some 50 degrees off the camera's axis.
            case "the box past the viewport's edge": room.Target.Transform.Position = new Vector3(12f, 0f, 10f); break;
        }
        room.Run.Step();

        Assert.Equal(seen, room.Sight.Sees(room.Target));
        Assert.Equal(seen, room.Sight.ScreenPoint(room.Target) != null);
        // The middle of the object is tried before its parts, and this box sits on the camera's
        // axis, so the point is exactly the screen's centre.
        if (seen) Assert.Equal(new Vector2(Screen.Width / 2f, Screen.Height / 2f), room.Sight.ScreenPoint(room.Target)!.Value);
    }

    [Fact]
    public void A_box_half_behind_a_wall_is_seen_by_the_part_that_shows()
    {
        using var room = new Room();
        var left = Room.Box("Left", new Vector3(-1f, 0f, 10f), drawn: true);
        // As a child, the left box counts as part of the target while keeping its world position.
        // The joint middle moves to x = -0.5.
        left.Transform.SetParent(room.Target.Transform, true);
        // The wall spans x from -0.6 to 1.4 at z = 9. The line to the joint middle passes there at
        // -0.45 and the line to the target's own centre at 0, both blocked; the line to the left
        // box's centre passes at -0.9 and gets by.
        Room.Box("Wall", new Vector3(0.4f, 0f, 9f), drawn: true).Transform.LocalScale = new Vector3(2f, 3f, 0.2f);
        room.Run.Step();

        var point = room.Sight.ScreenPoint(room.Target);
        Assert.NotNull(point);
        Assert.True(point!.Value.X < Screen.Width / 2f, "the hidden middle was taken for the part that shows");
    }

    [Fact]
    public void A_UI_element_is_seen_only_drawn_on_screen_and_uncovered_and_read_only_when_large_enough()
    {
        using var room = new Room();
        var button = room.Panel(new Vector2(300f, 120f), 1f, "Button");
        var label = UiBuilder.Text(UiBuilder.Stretched("Label", button.Transform), "PLAY", 60, Color.White);
        // Opaque and uncovered, so it is seen, but its drawn size falls below the 1.2% of the
        // screen's height needed for reading.
        var fine = UiBuilder.Text(UiBuilder.Rect("Fine", room.Canvas, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(600f, 40f)), "terms apply", 14, Color.White);
        room.Run.Step();
        Assert.True(room.Sight.Sees(button));
        Assert.Equal("PLAY", room.Sight.Reads(label));
        Assert.True(room.Sight.Sees(fine));
        Assert.Null(room.Sight.Reads(fine));

        // A popup drawn over the button hides it and its label.
        var popup = room.Panel(new Vector2(800f, 800f), 1f, "Popup");
        room.Run.Step();
        Assert.False(room.Sight.Sees(button));
        Assert.Null(room.Sight.Reads(label));

        // With the popup off, nothing covers the button, and the fading alone must hide it.
        popup.GameObject.SetActive(false);
        button.Color = new Color(1f, 1f, 1f, 0f);
        // The label has to fade as well: an element counts as drawn when any graphic inside it is,
        // so an opaque label would keep the button seen.
        label.Color = new Color(1f, 1f, 1f, 0.1f);
        room.Run.Step();
        Assert.False(room.Sight.Sees(button), "a button faded out with its label was taken as seen");

        // Restores an opaque label, so that the button is drawn again and its position off the
        // screen is what decides.
        label.Color = Color.White;
        RectTransform.Of(button.GameObject).AnchoredPosition = new Vector2(0f, 2000f);
        room.Run.Step();
        Assert.False(room.Sight.Sees(button), "a button pushed off the screen was taken as seen");
    }

    /// <summary>
    /// The button's middle lies straight below the dial's, at -90 degrees. A share of 0.15 sweeps
    /// 54 degrees: from the top the button is 180 degrees along and stays clear, from the bottom it
    /// is 0 along and is covered. A full sweep of 360 covers it from any side.
    /// </summary>
    [Theory]
    // the wedge's share of the dial and the side it is swept from (1 right, 2 top, 3 left, 0 bottom), whether the button under the dial's middle-bottom shows
    [InlineData(0.15f, 2, true)]
    [InlineData(0.15f, 0, false)]
    [InlineData(1f, 2, false)]
    public void A_dial_wedge_over_a_button_hides_it_only_where_its_fill_is_drawn(float share, int origin, bool seen)
    {
        using var room = new Room();
        var button = UiBuilder.Image(UiBuilder.Rect("Button", room.Canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(200f, 100f)), null, Color.White);
        // The wedge's 800 by 800 rectangle contains the whole button, so a test by rectangle alone
        // would call it hidden in all three cases.
        var wedge = room.Panel(new Vector2(800f, 800f), 1f, "Wedge");
        wedge.Type = ImageType.Filled;
        wedge.FillMethod = FillMethod.Radial360;
        wedge.FillOrigin = origin;
        wedge.FillAmount = share;
        room.Run.Step();
        Assert.Equal(seen, room.Sight.Sees(button));
    }
}
