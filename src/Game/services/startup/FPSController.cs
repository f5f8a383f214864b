using Engine;

/// <summary>A frame-time and frames-per-second read-out drawn over everything.</summary>
public sealed class FPSController : Behaviour
{
    public float xShow;
    public float yShow = 0.5f;
    public float deltaTime;

    static readonly Color readoutColor = new(1f, 0.9372549f, 0f, 1f);
    Text? label;

    /// <summary>The read-out's font size for a screen height: height × 5 / 110 in whole numbers.</summary>
    public static int FontSizeFor(int screenHeight) => screenHeight * 5 / 110;

    /// <summary>The read-out's text for the smoothed frame time.</summary>
    public string ReadoutText => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    protected override void Awake()
    {
        var canvasObject = new GameObject("FPSCanvas");
        canvasObject.Transform.SetParent(Transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        var rect = RectTransform.Of(new GameObject("FPS"));
        rect.SetParent(canvasObject.Transform);
        label = rect.GameObject.AddComponent<Text>();
        label.Bold = true;
        label.Color = readoutColor;
        label.Alignment = TextAnchor.UpperLeft;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RaycastTarget = false;
    }

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void LateUpdate()
    {
        if (label == null) return;
        label.Value = ReadoutText;
        label.FontSize = FontSizeFor(Screen.Height);
        var rect = RectTransform.Of(label.GameObject);
        // Pixels from the top-left corner, as the read-out is specified; the canvas measures from the lower left.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(xShow * Screen.Width, -yShow * Screen.Height);
        rect.SizeDelta = new Vector2(Screen.Width, 100f);
    }
}
