/*
 * Turns the device's language code into an enumeration value by position: the index of the code in
 * Codes is cast to SystemLanguage. "en" stands at index 10, which is English. The two lists must
 * therefore change together.
 */
namespace Hollowmere.Client.App.Languages;

/// <summary>The language that the player's machine is set to.</summary>
internal enum SystemLanguage
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian, Faroese, Finnish,
    French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian,
    Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian,
    /// <summary>
    /// The last three have no entry in Codes, so a new language with a code belongs before them, at
    /// the matching place.
    /// </summary>
    Vietnamese, ChineseSimplified, ChineseTraditional, Unknown,
}

internal static class SystemLanguages
{
    /// <summary>The two-letter codes, in the order of the enumeration.</summary>
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi",
        "fr", "de", "el", "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no",
        "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk",
        "vi",
    ];

    /// <summary>
    /// The match is exact and case-sensitive; a code that is not listed gives Unknown.
    /// </summary>
    public static SystemLanguage OfDevice =>
        Array.IndexOf(Codes, Device.Language) is >= 0 and var index ? (SystemLanguage)index : SystemLanguage.Unknown;
}
