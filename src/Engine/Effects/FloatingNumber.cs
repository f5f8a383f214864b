namespace Engine;

/// <summary>One shown floating number: it pops in, rises, faces the camera and fades, then goes back to its pool.</summary>
public sealed class FloatingNumber : Behaviour
{
    FloatingNumberStyle style = new("default");
    Vector3 start;
    Color color;
    float age;
    bool shown;

    /// <summary>The text the number shows.</summary>
    public TextMesh? Text { get; internal set; }

    /// <summary>Seconds since it was shown.</summary>
    public float Age => age;

    internal void Show(string text, Vector3 position, Color tint, FloatingNumberStyle look)
    {
        style = look;
        start = position;
        color = tint;
        age = 0f;
        shown = true;
        if (Text != null)
        {
            Text.Text = text;
            Text.Color = tint;
            Text.CharacterSize = look.Height * 10f / Text.FontSize;
        }
        Place();
    }

    protected override void Update()
    {
        if (!shown) return;
        age += style.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (age >= style.Seconds)
        {
            shown = false;
            if (GetComponentInParent<ObjectPool>(true) is not { } pool || !pool.Despawn(GameObject)) GameObject.SetActive(false);
            return;
        }
        Place();
    }

    // Turned with the camera so that the text reads square-on from wherever the camera looks.
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera) Transform.WorldRotation = camera.Transform.WorldRotation;
    }

    void Place()
    {
        var life = style.Seconds > 0f ? Mathf.Clamp01(age / style.Seconds) : 1f;
        Transform.Position = start + new Vector3(0f, style.Rise * EaseFunctions.Evaluate(Ease.OutCubic, life), 0f);
        var pop = style.PopSeconds > 0f ? Mathf.Clamp01(age / style.PopSeconds) : 1f;
        // Grows past its size and settles back as the pop ends.
        var scale = pop < 0.5f ? Mathf.Lerp(0.6f, style.PopScale, pop * 2f) : Mathf.Lerp(style.PopScale, 1f, (pop - 0.5f) * 2f);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        var fade = style.FadeFrom < 1f ? Mathf.Clamp01((life - style.FadeFrom) / (1f - style.FadeFrom)) : 0f;
        if (Text != null) Text.Color = color.WithAlpha(color.A * (1f - fade));
    }
}
