using Engine;

/// <summary>
/// A word over a figure's head that turns to the camera while it shows, so a cue (a guard's "!", a rival's
/// "TAP NOW!", a shield's seconds) reads from whatever view the stage has.
/// </summary>
public sealed class HeadWord : Behaviour
{
    public TextMesh? text;

    public bool Shown => text is { Enabled: true };
    public string Word => text?.Text ?? "";
    public float Size => text?.CharacterSize ?? 0f;

    /// <summary>Shows <paramref name="word"/> in <paramref name="colour"/> at letter size <paramref name="size"/>.</summary>
    public void Show(string word, Color colour, float size)
    {
        if (text == null) return;
        text.Enabled = true;
        if (!ReferenceEquals(text.Text, word)) text.Text = word;
        text.Color = colour;
        text.CharacterSize = size;
        Face();
    }

    public void Hide()
    {
        if (text != null) text.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (Shown) Face();
    }

    void Face()
    {
        if (Camera.Main is { } camera) Transform.WorldRotation = camera.Transform.WorldRotation;
    }

    /// <summary>A hidden word <paramref name="height"/> over the figure's feet.</summary>
    public static HeadWord Build(Transform figure, string name, float height)
    {
        var go = StageScene.Child(name, figure, new Vector3(0f, height, 0f));
        var word = go.AddComponent<HeadWord>();
        word.text = go.AddComponent<TextMesh>();
        word.text.FontSize = 40;
        word.text.Anchor = TextAnchor.MiddleCenter;
        word.text.Alignment = TextAlignment.Center;
        word.text.Enabled = false;
        return word;
    }
}
