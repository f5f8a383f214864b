using System.Globalization;
using System.Text;
using Engine;
using mygame.sdk;

namespace Myapi;

/// <summary>
/// One queued event of the retry file. A line is written with its URL and body escaped ("e" before the id marks it),
/// so that a newline or the separator inside a value cannot split or merge lines, and ends with a check value, so that
/// a line torn by a crash is refused rather than sent cut short. Plain lines of older files still load.
/// </summary>
public sealed class ObjectLog
{
    const string separator = ";s;";
    const char escapedMark = 'e';

    /// <summary>Device clock in milliseconds when the event was first queued; also its age.</summary>
    public long logId;

    /// <summary>The full request URL, query included, as built at the first send.</summary>
    public string url = "";

    /// <summary>The JSON body as built at the first send.</summary>
    public string jsonData = "";

    /// <summary>How many retry sends were started for this entry.</summary>
    public int tryCount;

    /// <summary>The device id the event was recorded with, sealed; "" in lines of older files.</summary>
    public string sealedDeviceId = "";

    /// <summary>The entry's first send is still out; not kept in the file.</summary>
    public bool isSending;

    /// <summary>The entry's line in the retry file, without the line end.</summary>
    public string toString()
    {
        var text = escapedMark + logId.ToString(CultureInfo.InvariantCulture) + separator + tryCount.ToString(CultureInfo.InvariantCulture)
            + separator + escape(url) + separator + escape(jsonData)
            + (sealedDeviceId.Length > 0 ? separator + escape(sealedDeviceId) : "");
        return text + separator + check(text);
    }

    public override string ToString() => toString();

    /// <summary>Fills the entry from one line; false, leaving no promise about the fields, when the line is not an entry.</summary>
    public bool fromData(string sdata)
    {
        var escaped = sdata.Length > 0 && sdata[0] == escapedMark;
        if (escaped)
        {
            var end = sdata.LastIndexOf(separator, StringComparison.Ordinal);
            if (end < 0 || sdata[(end + separator.Length)..] != check(sdata[..end])) return false;
            sdata = sdata[1..end];
        }
        var parts = sdata.Split(separator);
        if (parts.Length != 4 && !(escaped && parts.Length == 5)) return false;
        try
        {
            logId = long.Parse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            tryCount = int.Parse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ex=" + e.Message);
            return false;
        }
        url = escaped ? unescape(parts[2]) : parts[2];
        jsonData = escaped ? unescape(parts[3]) : parts[3];
        sealedDeviceId = parts.Length == 5 ? unescape(parts[4]) : "";
        return true;
    }

    // FNV-1a over the UTF-16 units: enough to tell a torn line from a whole one.
    static string check(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }

    // Only the characters that could break the line format are escaped; '%' itself so that decoding is exact.
    static string escape(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            switch (c)
            {
                case '%': sb.Append("%25"); break;
                case ';': sb.Append("%3b"); break;
                case '\n': sb.Append("%0a"); break;
                case '\r': sb.Append("%0d"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    static string unescape(string value)
    {
        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '%' && i + 2 < value.Length)
            {
                var code = value.Substring(i + 1, 2);
                var c = code switch { "25" => '%', "3b" => ';', "0a" => '\n', "0d" => '\r', _ => '\0' };
                if (c != '\0')
                {
                    sb.Append(c);
                    i += 2;
                    continue;
                }
            }
            sb.Append(value[i]);
        }
        return sb.ToString();
    }
}
