/*
 * Pins down the contract of ConfigJson: parsing, telling value kinds apart, typed lookups, writing
 * and string escaping. Numbers are classified by how they are spelled, so an integer literal and a
 * float literal of equal value stay different through reading and writing. Typed lookups return
 * false and a zero or empty value on a mismatch, without logging. Parse returns null for bad text
 * and logs one warning, which separates it from a legitimate null. Tests that count log lines
 * capture the log before making the calls.
 */
using System.Text.Json.Nodes;

namespace Engine.Tests.Json;

public class ConfigJsonTests
{
    /// <summary>
    /// Wraps the literal in an object, so 1 becomes {"v":1}, and returns the member. For the
    /// literal null the member is a C# null, which KindOf must report as Null.
    /// </summary>
    static JsonNode? ValueOf(string literal) => ConfigJson.Parse($"{{\"v\":{literal}}}")!["v"];

    /// <summary>
    /// A dot or an exponent makes a Float, even when the value is whole, as in 1.0 and 1e3. Size
    /// plays no part: the 20-digit number exceeds a long and is still an Integer.
    /// </summary>
    [Theory]
    [InlineData("1", JsonKind.Integer)]
    [InlineData("-3", JsonKind.Integer)]
    [InlineData("-0", JsonKind.Integer)]
    [InlineData("12345678901234567890", JsonKind.Integer)]
    [InlineData("1.0", JsonKind.Float)]
    [InlineData("1e3", JsonKind.Float)]
    [InlineData("2.5E-3", JsonKind.Float)]
    [InlineData("1E3", JsonKind.Float)]
    [InlineData("\"1\"", JsonKind.String)]
    [InlineData("true", JsonKind.Boolean)]
    [InlineData("false", JsonKind.Boolean)]
    [InlineData("null", JsonKind.Null)]
    [InlineData("{}", JsonKind.Object)]
    [InlineData("[1]", JsonKind.Array)]
    public void KindOf_tells_number_kinds_apart_by_their_literal(string literal, JsonKind kind)
    {
        Assert.Equal(kind, ConfigJson.KindOf(ValueOf(literal)));
    }

    [Fact]
    public void KindOf_values_built_in_code_follows_their_type()
    {
        // These values have no source literal, so the .NET type decides. 5.0 is a Float because it
        // is a double, although its value is whole.
        Assert.Equal(JsonKind.Integer, ConfigJson.KindOf(JsonValue.Create(5)));
        Assert.Equal(JsonKind.Integer, ConfigJson.KindOf(JsonValue.Create(5L)));
        Assert.Equal(JsonKind.Float, ConfigJson.KindOf(JsonValue.Create(5.0)));
        Assert.Equal(JsonKind.Float, ConfigJson.KindOf(JsonValue.Create(2.5f)));
        Assert.Equal(JsonKind.String, ConfigJson.KindOf(JsonValue.Create("s")));
        Assert.Equal(JsonKind.Boolean, ConfigJson.KindOf(JsonValue.Create(true)));
        Assert.Equal(JsonKind.Null, ConfigJson.KindOf(null));
    }

    /// <summary>
    /// 2.50, -0 and 1E+2 would change if they were converted to numbers and formatted again. The
    /// characters é, &lt; , &gt; and &amp; must also come out unescaped, which the default
    /// System.Text.Json encoder would not do.
    /// </summary>
    [Theory]
    [InlineData("{\"z\":1,\"a\":1.0,\"m\":{\"y\":2,\"b\":[1,2.50,-0,1E+2]},\"c\":\"é<>&\\\"\"}")]
    [InlineData("{\"b\":true,\"a\":null,\"n\":[],\"o\":{}}")]
    public void Write_keeps_key_order_and_number_literals(string text)
    {
        Assert.Equal(text, ConfigJson.Write(ConfigJson.Parse(text)!));
    }

    [Fact]
    public void Write_puts_added_keys_after_the_parsed_ones()
    {
        var node = ConfigJson.Parse("{\"z\":1,\"a\":2}")!;
        // A new key goes to the end, while assigning to an existing key replaces the value in its
        // old position.
        node["m"] = 3;
        node["z"] = 4;
        Assert.Equal("{\"z\":4,\"a\":2,\"m\":3}", ConfigJson.Write(node));
    }

    /// <summary>
    /// Tests both int limits and the first value beyond each. 1.0 and 1e2 are refused although they
    /// are whole, because their spelling makes them floats. A failed lookup sets the result to 0.
    /// </summary>
    [Theory]
    [InlineData("5", true, 5)]
    [InlineData("-2147483648", true, int.MinValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("-2147483649", false, 0)]
    [InlineData("1.0", false, 0)]
    [InlineData("1e2", false, 0)]
    [InlineData("\"5\"", false, 0)]
    [InlineData("true", false, 0)]
    [InlineData("null", false, 0)]
    public void TryGetInt_accepts_only_integer_literals_in_range(string literal, bool found, int expected)
    {
        Assert.Equal(found, ConfigJson.TryGetInt(ConfigJson.Parse($"{{\"v\":{literal}}}"), "v", out int value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The same rule with long limits; 9223372036854775808 is one more than long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("3000000000", true, 3000000000L)]
    [InlineData("-9223372036854775808", true, long.MinValue)]
    [InlineData("9223372036854775808", false, 0L)]
    [InlineData("3.0", false, 0L)]
    public void TryGetLong_accepts_only_integer_literals_in_range(string literal, bool found, long expected)
    {
        Assert.Equal(found, ConfigJson.TryGetLong(ConfigJson.Parse($"{{\"v\":{literal}}}"), "v", out long value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Unlike the integer lookups this accepts both number kinds, so 2 reads as 2.0. A number in
    /// quotes is still a string and is refused.
    /// </summary>
    [Theory]
    [InlineData("2", true, 2.0)]
    [InlineData("2.5", true, 2.5)]
    [InlineData("-1e-3", true, -0.001)]
    [InlineData("\"2.5\"", false, 0.0)]
    public void TryGetDouble_accepts_any_number_literal(string literal, bool found, double expected)
    {
        Assert.Equal(found, ConfigJson.TryGetDouble(ConfigJson.Parse($"{{\"v\":{literal}}}"), "v", out double value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TryGetString_and_TryGetBool_accept_only_their_own_kind()
    {
        var node = ConfigJson.Parse("{\"s\":\"x\",\"b\":true,\"n\":1,\"t\":\"true\"}");

        Assert.True(ConfigJson.TryGetString(node, "s", out var s));
        Assert.Equal("x", s);
        // The variable still holds "x" from the call above, so the next assertion shows that a
        // failed lookup overwrites it with an empty string.
        Assert.False(ConfigJson.TryGetString(node, "n", out s));
        Assert.Equal("", s);
        Assert.True(ConfigJson.TryGetBool(node, "b", out var b));
        Assert.True(b);
        // The member t holds the string "true", which is not converted to a Boolean.
        Assert.False(ConfigJson.TryGetBool(node, "t", out b));
        Assert.False(b);
    }

    [Fact]
    public void Lookups_on_missing_keys_non_objects_and_null_fail_quietly()
    {
        using var log = Debug.Capture();
        var array = ConfigJson.Parse("[1,2]");
        var obj = ConfigJson.Parse("{\"A\":1}");

        // An array is not searched by index text, and the next line shows that keys are
        // case-sensitive: "a" does not find "A".
        Assert.False(ConfigJson.TryGetInt(array, "0", out _));
        Assert.False(ConfigJson.TryGetInt(obj, "a", out _));
        Assert.False(ConfigJson.TryGetDouble(null, "A", out _));
        Assert.False(ConfigJson.TryGetString(obj, "missing", out _));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Values_set_in_code_are_read_by_the_lookups()
    {
        // Covers values that never were JSON text. A char and a Guid read as strings, while the
        // double 7.0 is refused by the int lookup just as the literal 7.0 would be.
        var node = new JsonObject { ["i"] = 7, ["d"] = 7.0, ["c"] = 'x', ["g"] = Guid.Empty };

        Assert.True(ConfigJson.TryGetInt(node, "i", out int i));
        Assert.Equal(7, i);
        Assert.False(ConfigJson.TryGetInt(node, "d", out _));
        Assert.True(ConfigJson.TryGetDouble(node, "d", out double d));
        Assert.Equal(7.0, d);
        Assert.True(ConfigJson.TryGetString(node, "c", out var c));
        Assert.Equal("x", c);
        Assert.True(ConfigJson.TryGetString(node, "g", out var g));
        Assert.Equal(Guid.Empty.ToString(), g);
    }

    /// <summary>
    /// Besides broken syntax, this refuses repeated keys at any depth, even with equal values, a
    /// second document after the first, and escaped lone surrogates in keys or values, including
    /// nested ones.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":}")]
    [InlineData("[1,]")]
    [InlineData("{'a':1}")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"o\":{\"k\":1,\"k\":1}}")]
    [InlineData("{} {}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("{\"a\":\"x\\udc00\"}")]
    [InlineData("[\"\\ud83d\"]")]
    [InlineData("{\"o\":{\"\\udfffk\":{}}}")]
    [InlineData("{\"o\":[1,{\"k\":\"\\ud800\\ud800\"}]}")]
    public void Parse_of_bad_text_gives_null_with_one_log_line(string text)
    {
        using var log = Debug.Capture();
        Assert.Null(ConfigJson.Parse(text));
        Assert.StartsWith("[warning]", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The result is the same null that bad text gives, so the empty log is the only sign that
    /// nothing went wrong.
    /// </summary>
    [Fact]
    public void Parse_of_null_text_or_the_null_literal_gives_null_silently()
    {
        using var log = Debug.Capture();
        Assert.Null(ConfigJson.Parse(null));
        Assert.Null(ConfigJson.Parse("null"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\"b", "a\\\"b")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("\n\r\t\b\f", "\\n\\r\\t\\b\\f")]
    [InlineData("\u0001\u001f", "\\u0001\\u001f")]
    [InlineData("é ✓ 😀 </script>", "é ✓ 😀 </script>")]
    public void Escape_makes_a_string_literal_body_that_reads_back_as_the_text(string text, string expected)
    {
        var escaped = ConfigJson.Escape(text);
        Assert.Equal(expected, escaped);
        // Reads the result back with JsonNode instead of ConfigJson, so an error shared by the
        // writer and its own parser cannot hide.
        Assert.Equal(text, JsonNode.Parse($"\"{escaped}\"")!.GetValue<string>());
    }

    // Built from code units: test data holding a lone surrogate does not survive the runner's serialisation.
    [Theory]
    [InlineData(0xD800, 'a')]
    [InlineData('a', 0xDC00)]
    [InlineData(0xDC00, 0xD800)]
    public void Escape_replaces_lone_surrogates_so_the_literal_stays_readable(int first, int second)
    {
        // In the last row both halves are present but in the wrong order, so they form no pair and
        // each counts as lone.
        var text = $"lone {(char)first}{(char)second} end";
        var escaped = ConfigJson.Escape(text);
        Assert.DoesNotContain(escaped, char.IsSurrogate);
        Assert.Equal(escaped, JsonNode.Parse($"\"{escaped}\"")!.GetValue<string>());
        // Each lone surrogate becomes exactly one U+FFFD: one in the first two rows, two in the
        // last.
        Assert.Equal(text.Count(char.IsSurrogate), escaped.Count(c => c == '\ufffd'));
    }
}
