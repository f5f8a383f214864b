using Engine;

namespace FT;

/// <summary>The foot of a zipline: the runner jumps up to the handle and slides down the line.</summary>
public sealed class FTTriggerZipline : Behaviour
{
    public Transform? startPos, endPos, dropDownPos, stick;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayerJumping>() is not { } jumping || stick == null || startPos == null || endPos == null || dropDownPos == null) return;
        jumping.JumpToZipline(stick, startPos.Position, endPos.Position, dropDownPos.Position);
    }
}
