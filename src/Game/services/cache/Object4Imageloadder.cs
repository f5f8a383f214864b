using Engine;

namespace mygame.sdk;

/// <summary>An image request waiting its turn; the size is carried along for the caller, not used for loading.</summary>
public sealed class Object4Imageloadder
{
    public int type;
    public string url = "";
    public Image? img;
    public SpriteRenderer? spRender;
    public onLoadImageTexture? cbTT;
    public int wImg;
    public int hImg;
}
