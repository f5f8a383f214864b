using Engine;

namespace Platform.Device;

/// <summary>The activity's resources. A desktop window has no system bars, so no system resource exists: every lookup answers 0, "not found".</summary>
public sealed class AndroidResources() : JavaInstanceImpl("android.content.res.Resources")
{
    public int getIdentifier(string? name, string? defType, string? defPackage) => 0;

    public int getDimensionPixelSize(int id) =>
        throw new JavaException($"android.content.res.Resources$NotFoundException: Resource ID #0x{id:x}");
}
