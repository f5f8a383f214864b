namespace mygame.sdk;

/// <summary>The house-ad entries of one board size and the next one to use.</summary>
public sealed class TTWithTypeAdcanvas
{
    public int idx;
    public List<TTAdCanvas> list = new();
}
