using Engine;

namespace Orvan;

/// <summary>The start of a zipline: the player grabs the handle and rides it to the end, then drops onto the landing.</summary>
public sealed class TriggerZipline : Behaviour
{
    public Transform? startPos;
    public Transform? endPos;
    public Transform? dropDownPos;
    public Transform? stick;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerJumping>() is not { } jumping || startPos == null || endPos == null || dropDownPos == null || stick == null) return;
        jumping.JumpToZipline(startPos.Position, endPos.Position, dropDownPos.Position, stick);
    }
}
