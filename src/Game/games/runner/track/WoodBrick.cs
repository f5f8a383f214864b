using Engine;

namespace Orvan;

/// <summary>A wooden plank over the water that breaks into pieces under a player landing on it.</summary>
public sealed class WoodBrick : Behaviour
{
    const float pieceFall = -8f;
    const float pieceTorque = 10f;

    /// <summary>The pieces, inactive and kinematic until the plank breaks.</summary>
    public Rigidbody[] shatterHolder = [];

    /// <summary>The whole plank.</summary>
    public GameObject? plane;
    public ParticleSystem? breakFX;

    public void Break()
    {
        plane?.SetActive(false);
        breakFX?.Play();
        foreach (var piece in shatterHolder)
        {
            piece.GameObject.SetActive(true);
            piece.IsKinematic = false;
            piece.Velocity = new Vector3(Rng.Range(-10, 10), pieceFall, Rng.Range(-5, 5));
            piece.AddTorque(pieceTorque * piece.Transform.Up);
        }
    }
}
