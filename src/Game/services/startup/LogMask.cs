namespace mygame.sdk;

/// <summary>Short forms of device identifiers for log lines, so that a log never carries a whole id.</summary>
public static class LogMask
{
    const int shown = 4;

    /// <summary>What ends a masked id.</summary>
    public const string Ellipsis = "…";

    /// <summary>The first four characters followed by "…"; "(none)" for an empty id; ids of four characters or fewer are hidden entirely.</summary>
    public static string id(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(none)";
        return value.Length <= shown ? Ellipsis : value[..shown] + Ellipsis;
    }
}
