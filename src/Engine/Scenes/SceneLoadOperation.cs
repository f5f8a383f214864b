using System.Collections;

namespace Engine;

/// <summary>A background scene load: progress to 0.9, then held until activation is allowed; done only after activation.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(SceneData scene) => Scene = scene;

    internal SceneData Scene { get; }
    internal float Loaded;
    internal bool Activated;
    internal IEnumerator? Steps;
    internal StagedScene? Staged;
    internal bool Built;

    /// <summary>While false, the load holds at 0.9 progress.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public override float Progress => Activated ? 1f : MathF.Min(Loaded, 0.9f);

    public override bool IsDone => Activated;
}
