namespace CrossRoad;

/// <summary>The physics layers of the road maps: what kills, what wins, what opens the lift, and the walls that turn a shuttle.</summary>
public static class RoadLayers
{
    public static int Obs => StageLayers.Named("Obs");
    public static int Win => StageLayers.Named("Win");
    public static int Elevator => StageLayers.Named("Elevator");
    public static int LeftObs => StageLayers.Named("LeftObs");
    public static int RightObs => StageLayers.Named("RightObs");
}
