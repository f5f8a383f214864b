/*
 * Pins the percent-encoding of the log uploader: valid rows run through Encode and Decode in both
 * directions, while malformed escapes are tried on Decode alone.
 */
using Myapi;

namespace Game.Tests.Services.EventLog;

public class PercentEncodingTests
{
    /// <summary>
    /// Encoding works on UTF-8 bytes, so the single character é becomes the two bytes c3 a9, and €
    /// becomes three.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", "%7b%22a%22%3a1%7d")]
    [InlineData("a b", "a%20b")]
    [InlineData("!\"#$%&'", "%21%22%23%24%25%26%27")]
    [InlineData("+,/:;<=>?@", "%2b%2c%2f%3a%3b%3c%3d%3e%3f%40")]
    [InlineData("[\\]^`{|}", "%5b%5c%5d%5e%60%7b%7c%7d")]
    [InlineData("()*-._~", "()*-._~")]
    [InlineData("AZaz09", "AZaz09")]
    [InlineData("\n\t\u007f", "%0a%09%7f")]
    [InlineData("é€", "%c3%a9%e2%82%ac")]
    [InlineData(";s;", "%3bs%3b")]
    [InlineData("", "")]
    public void Text_is_encoded_byte_by_byte_with_lower_case_hex(string text, string encoded)
    {
        Assert.Equal(encoded, PercentEncoding.Encode(text));
        Assert.Equal(text, PercentEncoding.Decode(encoded));
    }

    [Theory]
    [InlineData("100%", "100%")]
    [InlineData("%zz%4", "%zz%4")]
    [InlineData("%4A%4a", "JJ")]
    public void Decoding_leaves_a_percent_without_two_hex_digits_as_it_stands(string encoded, string text) =>
        Assert.Equal(text, PercentEncoding.Decode(encoded));
}
