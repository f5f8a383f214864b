using Engine;

namespace Platform.Device;

/// <summary>The Android class "android.os.Build$VERSION": the device's SDK level from the settings.</summary>
public sealed class BuildVersionClass(DeviceSettings settings) : JavaClassImpl
{
    public const string Name = "android.os.Build$VERSION";

    public int SDK_INT => settings.SdkInt;
}
