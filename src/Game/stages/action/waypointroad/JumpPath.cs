using Engine;

namespace WaypointRoad;

/// <summary>A jump pad: the character that steps on it leaps over the gap to the landing point.</summary>
public sealed class JumpPath : Behaviour
{
    const float height = 5f;
    const float seconds = 1f;

    public Transform? jumpPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (jumpPos == null || !other.GameObject.CompareTag("Player")) return;
        other.Transform.JumpTo(jumpPos.Position, height, 1, seconds).SetEase(Ease.Linear);
        other.GameObject.GetComponent<PlayerControllerRoad>()?.animator?.CrossFade("Jump", 0.1f);
    }
}
