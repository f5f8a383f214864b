namespace PlayHub;

/// <summary>Removal of a half-written copy that a run left in the data directory (a full disk, a kill).</summary>
static class LeftoverFile
{
    /// <summary>Removes the file if it is there and can be removed; one that cannot be removed costs only disk space.</summary>
    public static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
