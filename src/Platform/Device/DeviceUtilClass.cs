using Engine;

namespace Platform.Device;

/// <summary>The device-utility class "mygame.plugin.util.DeviceUtil", made with the activity and a country listener.</summary>
public sealed class DeviceUtilClass(PlatformRuntime runtime) : JavaClassImpl
{
    public const string Name = "mygame.plugin.util.DeviceUtil";
    public const string ListenerInterface = "mygame.plugin.util.IFGetCountry";

    public JavaInstanceImpl New(AndroidActivity activity, JavaProxy listener) => new DeviceUtilObject(runtime, listener);
}
