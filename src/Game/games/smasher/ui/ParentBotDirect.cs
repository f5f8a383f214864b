using Engine;

namespace tolvex.smasher;

/// <summary>The frame of the off-screen icons: a pool of icons that only grows, and the rectangle they travel round.</summary>
public sealed class ParentBotDirect : Behaviour
{
    public Template? templateIcon;
    public List<IconDirectBot> listIconDirect = new();
    public Vector2 SizeRect;
    public Vector2 PosOrigin;

    protected override void Start()
    {
        SizeRect = new Vector2(Constant.SIZE_WIDTH_UI / 4, Constant.SIZE_HEIGHT_UI / 4.5f);
        PosOrigin = Vector2.Zero;
    }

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

    /// <summary>Centres the frame on the player's height on screen.</summary>
    public void ResetPosOrigin(Vector2 posMainInScreen) =>
        PosOrigin = new Vector2(PosOrigin.X, (posMainInScreen.Y / Screen.Height - 0.5f) * Constant.SIZE_HEIGHT_UI - 5f);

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
