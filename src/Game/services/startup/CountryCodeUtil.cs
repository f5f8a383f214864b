/*
 * Translates between language and country codes with two fixed tables and no state that changes.
 * One direction looks up an exact language code and passes unlisted ones through; the other
 * searches an ordered locale list for the country. The two are separate tables, so a round trip
 * can lose the language: "ps" gives "af", which no locale contains, and that gives the default
 * language.
 */
using Engine;

/// <summary>Conversions between language codes and country codes.</summary>
public static class CountryCodeUtil
{
    /// <summary>
    /// Lookups are case-sensitive and use lower-cased text, so a key with a capital letter would
    /// never be found.
    /// </summary>
    static readonly Dictionary<string, string> languageToCountry = new()
    {
        ["vi"] = "vn",
        ["sq"] = "al",
        ["ca"] = "ad",
        ["hy"] = "am",
        ["ar"] = "ae",
        ["ps"] = "af",
        ["fa"] = "af",
        ["zh-hans"] = "cn",
    };

    // Order matters: the first locale containing the country code wins.
    static readonly string[] locales =
    {
        "af-ZA", "ar-AE", "ar-BH", "ar-DZ", "ar-EG", "ar-IQ", "ar-JO", "ar-KW", "ar-LB", "ar-LY", "ar-MA", "ar-OM", "ar-QA",
        "ar-SA", "ar-SY", "ar-TN", "ar-YE", "az-AZ", "az-AZ", "be-BY", "bg-BG", "bs-BA", "ca-ES", "cs-CZ", "cy-GB", "da-DK",
        "de-AT", "de-CH", "de-DE", "de-LI", "de-LU", "dv-MV", "el-GR", "en-AU", "en-BZ", "en-CA", "en-CB", "en-GB", "en-IE",
        "en-JM", "en-NZ", "en-PH", "en-TT", "en-US", "en-ZA", "en-ZW", "es-AR", "es-BO", "es-CL", "es-CO", "es-CR", "es-DO",
        "es-EC", "es-ES", "es-ES", "es-GT", "es-HN", "es-MX", "es-NI", "es-PA", "es-PE", "es-PR", "es-PY", "es-SV", "es-UY",
        "es-VE", "et-EE", "eu-ES", "fa-IR", "fi-FI", "fo-FO", "fr-BE", "fr-CA", "fr-CH", "fr-FR", "fr-LU", "fr-MC", "gl-ES",
        "gu-IN", "he-IL", "hi-IN", "hr-BA", "hr-HR", "hu-HU", "hy-AM", "id-ID", "is-IS", "it-CH", "it-IT", "ja-JP", "ka-GE",
        "kk-KZ", "kn-IN", "ko-KR", "kok-IN", "ky-KG", "lt-LT", "lv-LV", "mi-NZ", "mk-MK", "mn-MN", "mr-IN", "ms-BN", "ms-MY",
        "mt-MT", "nb-NO", "nl-BE", "nl-NL", "nn-NO", "ns-ZA", "pa-IN", "pl-PL", "ps-AR", "pt-BR", "pt-PT", "qu-BO", "qu-EC",
        "qu-PE", "ro-RO", "ru-RU", "sa-IN", "se-FI", "se-FI", "se-FI", "se-NO", "se-NO", "se-NO", "se-SE", "se-SE", "se-SE",
        "sk-SK", "sl-SI", "sq-AL", "sr-BA", "sr-BA", "sr-SP", "sr-SP", "sv-FI", "sv-SE", "sw-KE", "syr-SY", "ta-IN", "te-IN",
        "th-TH", "tl-PH", "tn-ZA", "tr-TR", "tt-RU", "uk-UA", "ur-PK", "uz-UZ", "uz-UZ", "vi-VN", "xh-ZA", "zh-CN", "zh-HK",
        "zh-MO", "zh-SG", "zh-TW", "zu-ZA",
    };

    /// <summary>The country code of a language code (lower case); any other text comes back lower-cased.</summary>
    public static string convertToCountryCode(string code)
    {
        // Invariant casing keeps "VI" from becoming a dotless-i form under a Turkish culture; null
        // ends up as "".
        var low = (code ?? "").ToLowerInvariant();
        // "FR" comes back as "fr", but "en" also comes back as "en", so the result need not be a
        // real country code.
        return languageToCountry.TryGetValue(low, out var country) ? country : low;
    }

    /// <summary>The language of the first locale whose code contains the country code, or "default".</summary>
    public static string getLanguageCodeFromCountryCode(string countryCode)
    {
        if (string.IsNullOrEmpty(countryCode)) return MutilLanguage.langDefault;
        var up = countryCode.ToUpperInvariant();
        // Language halves are lower case, so the ordinal search for upper-case text can only hit
        // the region half: "be" skips "be-BY" and finds "fr-BE", giving "fr".
        var hit = locales.FirstOrDefault(l => l.Contains(up, StringComparison.Ordinal));
        if (hit == null) return MutilLanguage.langDefault;
        var result = hit.Split('-')[0];
        Debug.Log("mysdk: getLanguageCodeFromCountryCode countryCode=" + countryCode + ", re=" + result);
        return result;
    }
}
