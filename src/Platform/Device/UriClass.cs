using Engine;

namespace Platform.Device;

/// <summary>The Android class "android.net.Uri": parsing an address.</summary>
public sealed class UriClass : JavaClassImpl
{
    public const string Name = "android.net.Uri";

    public UriObject parse(string? text) => new(text ?? "");
}
