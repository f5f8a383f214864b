namespace FindTreasure;

/// <summary>The player's start tile as shown in the level generator.</summary>
public sealed class StartPoint : ObjOnMap
{
    public override void Initialize() { }
}
