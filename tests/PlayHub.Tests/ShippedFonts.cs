namespace PlayHub.Tests;

public static class ShippedFonts
{
    /// <summary>Points the font library at the fonts in the repository (the tests' output has no copy).</summary>
    public static void Use()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PlayHub.slnx")))
            {
                FontLibrary.FontDirectory = Path.Combine(dir.FullName, "assets", "fonts");
                return;
            }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }
}
