namespace mygame.sdk;

/// <summary>Completion of a download: 1 written or already cached, -1 transfer or write failed.</summary>
public delegate void onDownloadFile(int state);
