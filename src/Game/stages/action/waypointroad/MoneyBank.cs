using Engine;

namespace WaypointRoad;

/// <summary>A money bag on the road that the character picks up by walking through it.</summary>
public sealed class MoneyBank : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) GameObject.SetActive(false);
    }
}
