using Engine;

namespace Portal;

/// <summary>
/// The portal pair: opens blue then yellow where the gun shoots, keeps a yellow portal out of the blue one's way on
/// the same surface, and sends what passed one portal out of the other.
/// </summary>
public sealed class PortalManager : Behaviour
{
    /// <summary>Where closed portals wait, out of sight.</summary>
    public static readonly Vector3 ParkedPosition = new(99f, 99f, 99f);

    const float closeSeconds = 0.2f;
    const float openSeconds = 0.3f;
    const float yellowOpenSeconds = 0.2f;
    /// <summary>What comes out starts this far behind the exit's face, inside its volume.</summary>
    const float exitDepth = 2f;
    static readonly Vector3 robotExitTurn = new(90f, -90f, -90f);

    public static PortalManager? Instance => World.Registered<PortalManager>();

    public Portal? bluePortal, yellowPortal;
    public Portal_SoundManager? soundManager;
    public float portalMinDistance = 5f;

    /// <summary>The blue portal was opened last: the next shot opens the yellow one.</summary>
    public bool isBlue;

    /// <summary>Equal within the engine's vector tolerance.</summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        if (bluePortal != null) bluePortal.Transform.LocalScale = Vector3.Zero;
        if (yellowPortal != null) yellowPortal.Transform.LocalScale = Vector3.Zero;
    }

    public void ActivePortal(Vector3 _position, Vector3 _direction)
    {
        if (bluePortal == null || yellowPortal == null) return;
        var blue = bluePortal;
        var yellow = yellowPortal;
        if (!isBlue)
        {
            StartWave();
            isBlue = true;
            Tweens.Kill(yellow.Transform);
            Tweens.Kill(blue.Transform);
            yellow.Transform.ScaleTo(0f, closeSeconds);
            blue.Transform.ScaleTo(0f, closeSeconds).OnComplete(() =>
            {
                yellow.Transform.Position = ParkedPosition;
                blue.Transform.ScaleTo(1f, openSeconds);
                blue.PortalCreate(_position, _direction);
            });
            blue.SetFly();
            yellow.SetFly();
            return;
        }
        var facing = Rotation.Euler(_direction);
        if (Vector3.Distance(blue.Transform.Position, _position) < portalMinDistance
            && Near(blue.Transform.Forward, Vector3.Transform(Vector3.UnitZ, facing)))
            _position = OverlapHandle(blue.Transform.Position, _position);
        isBlue = false;
        yellow.GameObject.SetActive(true);
        Tweens.Kill(yellow.Transform);
        yellow.Transform.ScaleTo(0f, closeSeconds).OnComplete(() =>
        {
            yellow.Transform.ScaleTo(1f, yellowOpenSeconds);
            blue.isActivePortal = true;
            yellow.isActivePortal = true;
            yellow.PortalCreate(_position, _direction);
        });
    }

    /// <summary>
    /// Moves <paramref name="b"/> out to <see cref="portalMinDistance"/> from <paramref name="a"/>, keeping it on the
    /// blue portal's plane when that faces along an axis.
    /// </summary>
    public Vector3 OverlapHandle(Vector3 a, Vector3 b)
    {
        var u = Near(a, b) ? Vector3.Zero : Vector3.Normalize(b - a);
        var result = a + u * portalMinDistance;
        var forward = bluePortal?.Transform.Forward ?? Vector3.UnitZ;
        if (Near(forward, Vector3.UnitX)) result.X = a.X;
        else if (Near(forward, Vector3.UnitZ)) result.Z = a.Z;
        else if (Near(forward, Vector3.UnitY)) result.Y = a.Y;
        return result;
    }

    public void StartWave()
    {
        if (bluePortal != null) bluePortal.startWave = true;
        if (yellowPortal != null) yellowPortal.startWave = true;
    }

    /// <summary>Both portals closed and parked; what passed them is released by the next blue shot.</summary>
    public void ResetPortal()
    {
        foreach (var portal in new[] { bluePortal, yellowPortal })
        {
            if (portal == null) continue;
            portal.isActivePortal = false;
            portal.Transform.Position = ParkedPosition;
        }
        isBlue = false;
    }

    Portal? Exit(Portal.TYPE_PORTAL type) => type switch
    {
        Portal.TYPE_PORTAL.BLUE_PORTAL => yellowPortal,
        Portal.TYPE_PORTAL.YELLOW_PORTAL => bluePortal,
        _ => null,
    };

    /// <summary>The robot that fell through the portal of colour <paramref name="type"/> is thrown out of the other.</summary>
    public void TeleportProcess(Portal.TYPE_PORTAL type, Enemy _enemy)
    {
        if (Exit(type) is not { } exit || _enemy.rootRigids == null) return;
        var root = _enemy.rootRigids;
        root.Transform.Position = exit.Transform.Position - exitDepth * exit.Transform.Forward;
        root.Transform.EulerAngles = exit.Transform.EulerAngles + robotExitTurn;
        _enemy.EnableRagdoll();
        root.AddForce(exit.Transform.Forward * exit.force);
    }

    /// <summary>The bomb or box that fell through the portal of colour <paramref name="type"/> is thrown out of the other.</summary>
    public void TeleportProcess(Portal.TYPE_PORTAL type, ThrowableObjects _obj)
    {
        if (Exit(type) is not { } exit || _obj.rigid == null) return;
        _obj.rigid.IsKinematic = false;
        // It leaves the exit with the portal's push alone, not with the speed it fell in at.
        _obj.rigid.Velocity = Vector3.Zero;
        _obj.rigid.AngularVelocity = Vector3.Zero;
        _obj.Transform.Position = exit.Transform.Position - exitDepth * exit.Transform.Forward;
        _obj.Transform.EulerAngles = exit.Transform.EulerAngles;
        _obj.rigid.AddForce(exit.Transform.Forward * exit.force);
    }
}
