namespace mygame.sdk;

/// <summary>Shape of a native ad slot: which promoted-game picture it takes.</summary>
public enum MyAdNativeOrient
{
    Vertical = 0,
    Horizontal = 1,
}
