using System.Globalization;

/// <summary>
/// The stored form of a wheel's next free spin: round-trip UTC text in the invariant culture, so a change of the
/// device's language or date format never makes a stored time unreadable or misread.
/// </summary>
public static class FreeSpinTime
{
    /// <summary>The text stored for <paramref name="utc"/>.</summary>
    public static string Format(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The UTC time the text holds, or none when it is not a time.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Utc)
            : null;

    /// <summary>Two-digit minutes, a colon and two-digit seconds of the time left.</summary>
    public static string Countdown(TimeSpan left) => left.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
