namespace FindTreasure;

/// <summary>A wall that blocks its tile.</summary>
public sealed class WallObject : ObjOnMap
{
    public override void Initialize() { }
}
