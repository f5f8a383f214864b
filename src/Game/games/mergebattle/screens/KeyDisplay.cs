using Engine;

namespace QVT;

/// <summary>The row of keys on the chest panel: a lit key for each one left, the rest dark.</summary>
public sealed class KeyDisplay : Behaviour
{
    public Sprite? keySprite;
    public Sprite? hideKey;

    public void UpdateKeyDisplay(int key)
    {
        var icons = Transform.Children.Select(c => c.GameObject.GetComponent<Image>()).OfType<Image>().ToArray();
        for (var i = 0; i < icons.Length; i++) icons[i].Sprite = i < key ? keySprite : hideKey;
    }
}
