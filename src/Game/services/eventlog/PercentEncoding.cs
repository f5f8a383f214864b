using System.Text;

namespace Myapi;

/// <summary>The byte-wise percent-encoding of string posts and query values: UTF-8, lower-case hex digits.</summary>
public static class PercentEncoding
{
    // Printable ASCII kept as it stands; everything else, space included, is escaped.
    const string reserved = "!\"#$%&'+,/:;<=>?@[\\]^`{|}";

    /// <summary>The text's UTF-8 bytes with every control, non-ASCII, space and reserved byte written as "%xx".</summary>
    public static string Encode(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var sb = new StringBuilder(bytes.Length);
        foreach (var b in bytes)
        {
            if (b > 0x20 && b < 0x7F && reserved.IndexOf((char)b) < 0) sb.Append((char)b);
            else sb.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Reverses <see cref="Encode"/>; a '%' not followed by two hex digits stays as it stands.</summary>
    public static string Decode(string text)
    {
        var source = Encoding.UTF8.GetBytes(text);
        var bytes = new List<byte>(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] == (byte)'%' && i + 2 < source.Length && IsHex((char)source[i + 1]) && IsHex((char)source[i + 2]))
            {
                bytes.Add(Convert.ToByte(Encoding.ASCII.GetString(source, i + 1, 2), 16));
                i += 2;
            }
            else bytes.Add(source[i]);
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    static bool IsHex(char c) => char.IsAsciiHexDigit(c);
}
