using Engine;

namespace QVT;

/// <summary>
/// The chest panel's chests in 3D: a camera draws the band of the panel that the chests fill, and each chest model
/// stands where its closed chest of the panel is, at its size, shown exactly while that closed chest is.
/// </summary>
public sealed class ChestShowcase : Behaviour
{
    /// <summary>How far in front of the camera the chests stand.</summary>
    public const float Depth = 10f;

    public Camera? showcaseCamera;

    /// <summary>What the panel stands over, hidden while it shows: the band is not painted over by the panel.</summary>
    public CanvasGroup? covered;

    /// <summary>The closed chest of the panel each model stands for, and its model.</summary>
    public List<(RectTransform Closed, Transform Model)> chests = new();

    /// <summary>The model's height, in units, for each unit of its closed chest's height as seen through the camera.</summary>
    public float modelShare = 1f;

    protected override void OnEnable()
    {
        showcaseCamera?.GameObject.SetActive(true);
        if (covered != null) covered.Alpha = 0f;
        Place();
    }

    protected override void OnDisable()
    {
        if (showcaseCamera != null && showcaseCamera.IsAlive()) showcaseCamera.GameObject.SetActive(false);
        if (covered != null && covered.IsAlive()) covered.Alpha = 1f;
        foreach (var (_, model) in chests)
            if (model.IsAlive()) model.GameObject.SetActive(false);
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (showcaseCamera == null) return;
        var band = showcaseCamera.PixelRect;
        if (band.Height <= 0f) return;
        // Units per screen pixel at the chests' depth.
        var unitsPerPixel = 2f * Depth * MathF.Tan(showcaseCamera.FieldOfView * Mathf.Deg2Rad / 2f) / band.Height;
        foreach (var (closed, model) in chests)
        {
            var shown = closed.GameObject.ActiveInHierarchy;
            if (model.GameObject.ActiveSelf != shown) model.GameObject.SetActive(shown);
            if (!shown) continue;
            var rect = closed.ScreenRect;
            model.Position = showcaseCamera.ScreenToWorldPoint(new Vector3(rect.Center, Depth));
            model.LocalScale = new Vector3(rect.Height * unitsPerPixel * modelShare);
        }
    }
}
