/*
 * Keeps one shared list of supported country codes and loads flag images by code. The list and the
 * image files are independent: hasFlag and the random pick read only the list, while sprite
 * loading checks only the disk. A new flag therefore needs both its code in the list and its png
 * file.
 */
using Engine;

namespace mygame.sdk;

/// <summary>Flag images by country code, under the resource folder "Flags/".</summary>
public sealed class FlagManager
{
    static readonly object obSynch = new();
    static FlagManager? instance;

    public List<string> listFlagSuport = new();

    public static FlagManager Instance
    {
        get
        {
            // The lock makes threads racing on first use share one instance, with "us" already
            // listed.
            lock (obSynch)
            {
                if (instance == null)
                {
                    instance = new FlagManager();
                    instance.listFlagSuport.Clear();
                    instance.listFlagSuport.Add("us");
                }
                return instance;
            }
        }
    }

    public bool hasFlag(string? contrycode) => !string.IsNullOrEmpty(contrycode) && listFlagSuport.Any(c => c == contrycode);

    public string getRanDomFlagSuport() => listFlagSuport[Rng.Range(0, listFlagSuport.Count)];

    public Texture2D? getFlagTexture(string countryCode, string defaultcode) => getFlagSprite(countryCode, defaultcode)?.Texture;

    /// <summary>The flag sprite of the code, else of the default code, else none.</summary>
    public Sprite? getFlagSprite(string countryCode, string defaultcode) => load(countryCode) ?? load(defaultcode);

    static Sprite? load(string? code)
    {
        // The code becomes part of a file path, so separators and dots are refused: "../us" gives
        // null and the caller falls back to the default code.
        if (string.IsNullOrEmpty(code) || code.IndexOfAny(new[] { '/', '\\', '.' }) >= 0) return null;
        var file = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "Flags", code + ".png");
        return File.Exists(file) ? SpriteLibrary.Get("Flags/" + code) : null;
    }
}
