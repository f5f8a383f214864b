namespace mygame.sdk;

/// <summary>A download waiting its turn.</summary>
public sealed class Object4DownloadUtil
{
    public string url = "";
    public string path = "";
    public int typeData;
    public onDownloadFile? cb;
}
