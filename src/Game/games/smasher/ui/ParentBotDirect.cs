using Engine;

namespace tolvex.smasher;

/// <summary>
/// The frame of the off-screen icons: a pool of icons that only grows, and the rectangle they travel round. The
/// rectangle runs near the screen's edges, inside the margins the HUD's bars and buttons take, so an icon sits at the
/// side its bot is on rather than over the field.
/// </summary>
public sealed class ParentBotDirect : Behaviour
{
    public Template? templateIcon;
    public List<IconDirectBot> listIconDirect = new();
    public Vector2 SizeRect;
    public Vector2 PosOrigin;

    /// <summary>Canvas units kept free at the sides, above (the players-left bar and the badges) and below (the banner).</summary>
    public float marginSide;
    public float marginTop;
    public float marginBottom;

    /// <summary>A HUD piece the icons go round rather than cover (the leaderboard), while it shows; and how far an icon reaches from its centre.</summary>
    public RectTransform? keepClear;
    public float iconHalfSize;

    readonly Vector3[] clearCorners = new Vector3[4];

    protected override void Start()
    {
        var area = Area;
        SizeRect = new Vector2(area.X / 2f - marginSide, (area.Y - marginTop - marginBottom) / 2f);
        PosOrigin = new Vector2(0f, (marginBottom - marginTop) / 2f);
    }

    /// <summary>The size of the HUD the frame stands in, in canvas units.</summary>
    Vector2 Area => Transform.Parent is { } hud ? RectTransform.Of(hud.GameObject).Rect.Size : Vector2.Zero;

    /// <summary>A free icon of that kind, made when every icon is in use.</summary>
    public IconDirectBot? getDirectFree(int typeDirect)
    {
        var free = listIconDirect.FirstOrDefault(i => !i.IsUsing);
        if (free != null)
        {
            free.setUsing(typeDirect);
            return free;
        }
        if (templateIcon == null) return null;
        var go = templateIcon.Instantiate(Transform);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalPosition = new Vector3(PosOrigin, 0f);
        go.SetActive(false);
        var icon = go.GetComponent<IconDirectBot>();
        if (icon == null) return null;
        icon.init(this, typeDirect);
        listIconDirect.Add(icon);
        return icon;
    }

    /// <summary>Centres the frame on the player's height on screen, as tall as the free band above and below allows.</summary>
    public void ResetPosOrigin(Vector2 posMainInScreen)
    {
        var area = Area;
        var top = area.Y / 2f - marginTop;
        var bottom = marginBottom - area.Y / 2f;
        var y = Math.Clamp((posMainInScreen.Y / Screen.Height - 0.5f) * area.Y - 5f, bottom, top);
        PosOrigin = new Vector2(PosOrigin.X, y);
        SizeRect = new Vector2(SizeRect.X, MathF.Min(top - y, y - bottom));
    }

    /// <summary>
    /// <paramref name="p"/> (the frame's own space) moved off the piece kept clear, to its right or below it, whichever
    /// is nearer, so an icon rides round the leaderboard instead of hiding its names.
    /// </summary>
    public Vector2 ClearOf(Vector2 p)
    {
        if (keepClear == null || !keepClear.GameObject.ActiveInHierarchy) return p;
        keepClear.GetWorldCorners(clearCorners);
        if (!Transform.TryInverseTransformPoint(clearCorners[0], out var low) || !Transform.TryInverseTransformPoint(clearCorners[2], out var high)) return p;
        float left = MathF.Min(low.X, high.X) - iconHalfSize, right = MathF.Max(low.X, high.X) + iconHalfSize;
        float under = MathF.Min(low.Y, high.Y) - iconHalfSize, over = MathF.Max(low.Y, high.Y) + iconHalfSize;
        if (p.X <= left || p.X >= right || p.Y <= under || p.Y >= over) return p;
        return right - p.X < p.Y - under ? p with { X = right } : p with { Y = under };
    }

    /// <summary>Where on the rectangle's border (centre <paramref name="o"/>, half sides <paramref name="s"/>) the direction <paramref name="a"/> in degrees lands.</summary>
    public static Vector2 EdgePoint(float a, Vector2 o, Vector2 s)
    {
        if (a < -45f) a += 360f;
        if (a >= 315f || (a >= -45f && a <= 45f))
        {
            var b = a + 45f;
            if (b > 360f) b -= 360f;
            return new Vector2(o.X + s.X, o.Y + (b / 45f - 1f) * s.Y);
        }
        if (a >= 135f && a <= 225f) return new Vector2(o.X - s.X, o.Y - ((a - 135f) / 45f - 1f) * s.Y);
        if (a >= 45f && a <= 135f) return new Vector2(o.X - ((a - 45f) / 45f - 1f) * s.X, o.Y + s.Y);
        if (a >= 225f && a <= 315f) return new Vector2(o.X + ((a - 225f) / 45f - 1f) * s.X, o.Y - s.Y);
        return o;
    }
}
