using Engine;

namespace mygame.sdk;

/// <summary>Lays out a rectangular frame (panel, four corners, four edge bars) for a size in local units, in the frame's plane.</summary>
public sealed class AdMyFaceSize : Behaviour
{
    /// <summary>How far inside the outer edge the corner pieces and edge bars sit.</summary>
    public const float EdgeInset = 0.125f;

    const float border = 0.5f;
    const float depth = 0.2f;

    public Vector2 sizeAd = Vector2.One;
    public GameObject? connerTL;
    public GameObject? connerTR;
    public GameObject? connerBL;
    public GameObject? connerBR;
    public GameObject? center;
    public GameObject? top;
    public GameObject? buttom;
    public GameObject? left;
    public GameObject? right;

    protected override void Start() => setSize(sizeAd);

    /// <summary>Sets the size and lays the frame out for it; the corners named left lie on the positive first axis.</summary>
    public void setSize(Vector2 size)
    {
        sizeAd = size;
        float w = size.X, h = size.Y;
        Place(center, Vector3.Zero, new Vector3((w - border) * 2f, (h - border) * 2f, depth));
        var a = w / 2f - EdgeInset;
        var b = h / 2f - EdgeInset;
        Place(connerTL, new Vector3(a, b, 0f), null);
        Place(connerTR, new Vector3(-a, b, 0f), null);
        Place(connerBL, new Vector3(a, -b, 0f), null);
        Place(connerBR, new Vector3(-a, -b, 0f), null);
        Place(top, new Vector3(0f, b, 0f), new Vector3((w - border) * 2f, 1f, depth));
        Place(buttom, new Vector3(0f, -b, 0f), new Vector3((w - border) * 2f, 1f, depth));
        Place(left, new Vector3(a, 0f, 0f), new Vector3((h - border) * 2f, 1f, depth));
        Place(right, new Vector3(-a, 0f, 0f), new Vector3((h - border) * 2f, 1f, depth));
    }

    static void Place(GameObject? piece, Vector3 position, Vector3? scale)
    {
        if (!piece.IsAlive()) return;
        piece!.Transform.LocalPosition = position;
        if (scale is Vector3 s) piece.Transform.LocalScale = s;
    }
}
