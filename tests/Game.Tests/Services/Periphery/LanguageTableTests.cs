/*
 * Covers the text lookup by key, the two conversions between language and country codes, and the
 * label component that ties a key to a Text. The lookups are plain calls on static methods and
 * need no run. The label tests use a HeadlessRunner, because a label fills its text and joins
 * MutilLanguage's list as the run steps, and leaves the list when destroyed.
 */
using Engine;

namespace Game.Tests.Services.Periphery;

public class LanguageTableTests
{
    /// <summary>
    /// FirstCap raises the first letter and leaves the rest, so hELLO becomes HELLO, while
    /// FirstCapOnly also lowers the rest and gives Hello. The undefined value 9 changes nothing,
    /// just like None.
    /// </summary>
    [Theory]
    [InlineData("hELLO", StateCapText.FirstCap, "HELLO")]
    [InlineData("hELLO", StateCapText.FirstCapOnly, "Hello")]
    [InlineData("x", StateCapText.FirstCap, "X")]
    [InlineData("x", StateCapText.FirstCapOnly, "X")]
    [InlineData("", StateCapText.FirstCapOnly, "")]
    [InlineData("Mixed Case", StateCapText.AllCap, "MIXED CASE")]
    [InlineData("Mixed Case", StateCapText.AllLow, "mixed case")]
    [InlineData("Mixed Case", StateCapText.None, "Mixed Case")]
    [InlineData("Mixed Case", (StateCapText)9, "Mixed Case")]
    public void Keyed_lookup_answers_the_default_text_re_cased(string text, StateCapText cap, string expected) =>
        Assert.Equal(expected, MutilLanguage.getStringWithKey("any_key", cap, FormatText.None, null, text));

    /// <summary>
    /// Codes with no conversion of their own pass through in lower case, as US does.
    /// </summary>
    [Theory]
    [InlineData("VI", "vn")]
    [InlineData("US", "us")]
    [InlineData("ca", "ad")]
    [InlineData("zh-Hans", "cn")]
    [InlineData("fa", "af")]
    public void Language_codes_convert_to_country_codes(string code, string expected) =>
        Assert.Equal(expected, CountryCodeUtil.convertToCountryCode(code));

    /// <summary>
    /// The first match wins even where another language might be expected: es answers ca. An
    /// unknown country answers the word default, not null.
    /// </summary>
    [Theory]
    [InlineData("es", "ca")]
    [InlineData("us", "en")]
    [InlineData("fr", "fr")]
    [InlineData("vn", "vi")]
    [InlineData("qq", "default")]
    [InlineData("", "default")]
    public void Country_codes_answer_the_first_matching_locale_language(string country, string expected) =>
        Assert.Equal(expected, CountryCodeUtil.getLanguageCodeFromCountryCode(country));

    [Fact]
    public void Keyed_label_is_emptied_at_start_and_registered_until_destroyed()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("label");
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        text.Value = "placeholder";
        var keyed = go.AddComponent<TextMutil>();
        keyed.key = "txt_play";
        var plain = new GameObject("plain");
        plain.AddComponent<RectTransform>();
        var plainText = plain.AddComponent<Text>();
        plainText.Value = "stays";
        var unkeyed = plain.AddComponent<TextMutil>();
        run.Step(2);
        Assert.Equal("", text.Value);
        Assert.Equal("stays", plainText.Value);
        // Without a key, setText reports false and leaves the existing text alone.
        Assert.False(unkeyed.setText());
        Assert.Contains(keyed, MutilLanguage.Instance.listTxt);
        EngineObject.Destroy(go);
        // The label leaves the list once the destruction has been carried out, so a step is needed
        // before looking.
        run.Step(1);
        Assert.DoesNotContain(keyed, MutilLanguage.Instance.listTxt);
        EngineObject.Destroy(plain);
        run.Step(1);
    }

    [Fact]
    public void Keyed_label_without_a_text_component_answers_false_with_a_log_line()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("bare");
        var keyed = go.AddComponent<TextMutil>();
        keyed.key = "k";
        using var log = Debug.Capture();
        // Called directly with no step before it, so the captured line comes from this call. The
        // missing Text must end in a log line and not in an exception.
        Assert.False(keyed.setText());
        Assert.Contains(log.Lines, l => l.Contains("mysdk: ex="));
        EngineObject.Destroy(go);
        run.Step(1);
    }
}
