namespace mygame.sdk;

/// <summary>The whole numbers a purchase grants for one equipment key.</summary>
public sealed class InappRcvItemsObject
{
    public List<int> listValue = new();
}
