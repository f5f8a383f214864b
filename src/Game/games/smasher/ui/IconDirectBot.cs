using Engine;

namespace tolvex.smasher;

/// <summary>An arrow on the edge of the play view pointing from the player toward an off-screen bot or rune.</summary>
public sealed class IconDirectBot : Behaviour
{
    public bool IsUsing;
    public ParentBotDirect? mParent;
    public Image? iconDirect;
    public Color spriteDirectBot = new(0.95f, 0.3f, 0.25f);
    public Color spriteSpeed = new(1f, 0.85f, 0.1f);
    public Color spriteShield = new(0.3f, 0.75f, 1f);

    /// <summary>0 a bot, 1 a speed rune, 2 a shield rune.</summary>
    public int currTypeDirect;

    public void init(ParentBotDirect parent, int type)
    {
        mParent = parent;
        setUsing(type);
    }

    public void setUsing(int type)
    {
        currTypeDirect = type;
        if (iconDirect != null) iconDirect.Color = type switch { 0 => spriteDirectBot, 1 => spriteSpeed, _ => spriteShield };
        if (type == 1) Transform.LocalEulerAngles = Vector3.Zero;
        else if (type == 0) Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        IsUsing = true;
    }

    /// <summary>Turns the icon toward the object and slides it along the frame's edge: corners at 45, 135, 225 and 315 degrees.</summary>
    public void setDirection(float angleBot)
    {
        if (mParent == null) return;
        Transform.LocalEulerAngles = currTypeDirect == 0 ? new Vector3(0f, 0f, angleBot + 90f) : Vector3.Zero;
        Transform.LocalPosition = new Vector3(mParent.ClearOf(ParentBotDirect.EdgePoint(angleBot, mParent.PosOrigin, mParent.SizeRect)), 0f);
    }

    public void show() => GameObject.SetActive(true);

    public void hide() => GameObject.SetActive(false);

    public void free()
    {
        IsUsing = false;
        GameObject.SetActive(false);
    }
}
