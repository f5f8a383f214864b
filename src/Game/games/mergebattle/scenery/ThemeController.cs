using Engine;
using mygame.sdk;

/// <summary>Shows the one variant of a track or ground object that belongs to the level's theme.</summary>
public sealed class ThemeController : Behaviour
{
    public GameObject[] themes = [];

    protected override void OnEnable() => ShowTheme(themes);

    /// <summary>Shows the entry of the stored theme index and hides the others.</summary>
    public static void ShowTheme(GameObject[] variants)
    {
        var theme = PlayerPrefsUtil.countTheme;
        for (var i = 0; i < variants.Length; i++) variants[i].SetActive(i == theme);
    }
}
