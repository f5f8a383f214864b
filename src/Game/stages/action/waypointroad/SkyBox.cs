using Engine;

namespace WaypointRoad;

/// <summary>The stage's trilight ambient light, given back to the scene when the stage goes.</summary>
public sealed class SkyBox : Behaviour
{
    static readonly Color skyColor = new(0.6f, 0.7f, 1f, 1f);
    StageAmbient? before;

    protected override void Start()
    {
        before = StageAmbient.Current;
        new StageAmbient(AmbientMode.Trilight, skyColor, Color.White, Color.White).Apply();
    }

    protected override void OnDestroy() => before?.Apply();
}
