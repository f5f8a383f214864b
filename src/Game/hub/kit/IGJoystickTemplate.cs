using Engine;

namespace IG;

/// <summary>The floating joystick's objects: a clear area that takes the presses, the ring and the knob inside it.</summary>
public static class IGJoystickTemplate
{
    /// <summary>Ring diameter, in canvas units.</summary>
    public const float RingSize = 300f;

    /// <summary>Knob diameter, in canvas units.</summary>
    public const float KnobSize = 130f;

    static readonly Color ringColor = new(1f, 1f, 1f, 0.55f);
    static readonly Color knobColor = new(1f, 1f, 1f, 0.8f);
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>A joystick whose area covers <paramref name="parent"/>; a stage may resize the area afterwards.</summary>
    public static IGJoystick Build(Transform parent, string name = "Joystick")
    {
        var area = UiBuilder.Stretched(name, parent);
        UiBuilder.Image(area, null, new Color(0f, 0f, 0f, 0f), true);
        var joystick = area.AddComponent<IGJoystick>();
        var ring = UiBuilder.Rect("Ring", area.Transform, centre, Vector2.Zero, new Vector2(RingSize, RingSize));
        UiBuilder.Image(ring, SpriteLibrary.Ring(10), ringColor);
        var knob = UiBuilder.Rect("Knob", ring.Transform, centre, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        UiBuilder.Image(knob, SpriteLibrary.Circle(), knobColor);
        joystick.background = RectTransform.Of(ring);
        joystick.handle = RectTransform.Of(knob);
        return joystick;
    }
}
