/*
 * Checks when NumberText calls its formatter, using a local Format function that counts its calls.
 */
using Engine;

namespace Engine.Tests.UI;

public class NumberTextTests
{
    [Fact]
    public void A_number_shown_again_makes_no_new_text_even_when_the_label_already_read_the_same_before()
    {
        using var run = new HeadlessRunner();
        var text = UiScene.Box("clock", UiScene.Canvas(), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 80)).GameObject.AddComponent<Text>();
        text.Value = "3";
        var made = 0;
        var shown = new NumberText();
        string Format(int n) { made++; return n.ToString(); }

        for (var i = 0; i < 5; i++) shown.Show(text, 3, Format);
        Assert.Equal(1, made);

        // A new number costs the second call. Text written over the label from elsewhere costs the
        // third, because the same number must then be put back.
        shown.Show(text, 2, Format);
        Assert.Equal("2", text.Value);
        text.Value = "paused";
        shown.Show(text, 2, Format);
        Assert.Equal("2", text.Value);
        Assert.Equal(3, made);
    }
}
