using Engine;

namespace Orvan;

/// <summary>A fighter of the battle: the point the camera and the lock-on look at.</summary>
public class Character : Behaviour
{
    public Transform? lockTransform;
}
