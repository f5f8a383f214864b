using Engine;

/// <summary>
/// The language service: keyed lookups answer the caller's default text re-cased (the app ships no per-language
/// tables) and the labels that registered themselves are kept for a language switch.
/// </summary>
public sealed class MutilLanguage
{
    public const string langDefault = "default";
    public const bool isConvertCountryCode2Lang = false;
    const string emptyMarker = "0d0o";

    /// <summary>The current world's service, created on first use (main thread only).</summary>
    public static MutilLanguage Instance => World.Current.Registry.GetOrAdd(static () =>
    {
        var made = new MutilLanguage();
        made.listCountryChangeFont.AddRange(new[] { "vi", "th", "ja", "ko" });
        return made;
    });

    public List<TextMutil> listTxt = new();
    public bool isChangeFont;
    public string languageCode4mutil = "";
    public Dictionary<string, string> dicStringCurr = new();
    public List<string> listCountryChangeFont = new();

    /// <summary>The default text re-cased by <paramref name="stateCap"/>; key and format are carried but unused.</summary>
    public static string getStringWithKey(string key, StateCapText stateCap, FormatText stateFormat, object? obFormat, string defaulttxt) =>
        ReCase(defaulttxt ?? "", stateCap);

    public static string getStringWithKeyNormal(string key, string defaulttxt) => defaulttxt;

    public static void setText(Text? textui, string defaulttxt)
    {
        if (textui != null && defaulttxt != emptyMarker) textui.Value = defaulttxt;
    }

    public static void setTextWithKey(Text? textui, string key, string defaulttxt) => setText(textui, defaulttxt);

    /// <summary>Stores the language, then refreshes every registered label in order.</summary>
    public void setLang(string lang)
    {
        PlayerPrefs.SetString("mem_set_lang", lang);
        initRes();
        foreach (var t in listTxt.ToList()) t.setText();
    }

    public void initRes() => Debug.Log("mysdk: mutil lang initRes 0");

    public void reInitRes() => Debug.Log("mysdk: mutil lang reInitRes 0");

    /// <summary>Re-cases a text; one-character texts are upper-cased by both first-capital forms.</summary>
    public static string ReCase(string text, StateCapText stateCap)
    {
        switch (stateCap)
        {
            case StateCapText.FirstCap:
                if (text.Length == 0) return text;
                if (text.Length == 1) return text.ToUpperInvariant();
                return char.ToUpperInvariant(text[0]) + text.Substring(1);
            case StateCapText.FirstCapOnly:
                if (text.Length == 0) return text;
                if (text.Length == 1) return text.ToUpperInvariant();
                var low = text.ToLowerInvariant();
                return char.ToUpperInvariant(low[0]) + low.Substring(1);
            case StateCapText.AllCap:
                return text.ToUpperInvariant();
            case StateCapText.AllLow:
                return text.ToLowerInvariant();
            default:
                return text;
        }
    }
}
