using Engine;

namespace mygame.sdk;

/// <summary>One promoted game of the stored promotion list, with the frames of its icon.</summary>
public sealed class PromoGameOb
{
    public string name = "";
    public string pkg = "";
    public string appid = "";
    public string icons = "";
    public string imgH = "";
    public string imgV = "";
    public string link = "";
    public string des = "";

    /// <summary>Icon frame addresses, first frame first (empty pieces kept).</summary>
    public readonly List<string> listImgs = new();

    /// <summary>The loaded icon frames.</summary>
    public readonly List<Sprite?> ListTT = new();

    /// <summary>Sets the icon text and splits it on "," into the frame addresses.</summary>
    public void setImg(string? dli)
    {
        icons = dli ?? "";
        listImgs.Clear();
        listImgs.AddRange(icons.Split(','));
    }

    /// <summary>The idx-th frame address; "" past the last frame.</summary>
    public string getImg(int idx) => idx >= 0 && idx < listImgs.Count ? listImgs[idx] : "";

    public string getImgs() => icons;
}
