using Engine;

namespace Platform.Device;

/// <summary>The device's clock class "mygame.plugin.util.TimeUtil": wall-clock milliseconds from the engine's injected clock.</summary>
public sealed class TimeUtilClass(World world) : JavaClassImpl
{
    public const string Name = "mygame.plugin.util.TimeUtil";

    public JavaInstanceImpl New() => new PlainObject(Name);

    public long getTimeLocal(AndroidActivity activity) => world.Time.Clock.WallMillis;
}
