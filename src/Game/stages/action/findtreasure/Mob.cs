namespace FindTreasure;

/// <summary>A monster standing on a tile.</summary>
public sealed class Mob : ObjOnMap
{
    public override void Initialize() { }
}
