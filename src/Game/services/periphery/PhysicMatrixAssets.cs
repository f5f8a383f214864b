using System.Text.Json;
using Engine;

namespace mygame.sdk;

/// <summary>The two shipped collision matrices: everything colliding, and the portal stage's one.</summary>
public static class PhysicMatrixAssets
{
    public const string DefaultName = "DefaultPhysicMatrix";
    public const string PortalName = "PortalPhysicMatrix";

    // Portal stage layers: the surfaces the portals sit on, the robots' bodies, and the scrap of broken robots.
    public const int PortalSurfaceLayer = 8;
    public const int PortalRobotLayer = 9;
    public const int PortalDebrisLayer = 10;

    public static void Register()
    {
        Resources.RegisterText(PhysicsCollisionMatrixLayerMasks.ResourceFolder + DefaultName, () => Encode(Grid()));
        Resources.RegisterText(PhysicsCollisionMatrixLayerMasks.ResourceFolder + PortalName, () =>
        {
            var g = Grid();
            // Scrap neither trips the running robots nor piles up on itself.
            Ignore(g, PortalDebrisLayer, PortalDebrisLayer);
            Ignore(g, PortalRobotLayer, PortalDebrisLayer);
            return Encode(g);
        });
    }

    static int[][] Grid() => Enumerable.Range(0, 32).Select(_ => new int[32]).ToArray();

    static void Ignore(int[][] g, int a, int b)
    {
        g[a][b] = 1;
        g[b][a] = 1;
    }

    static string Encode(int[][] g) => JsonSerializer.Serialize(g);
}
