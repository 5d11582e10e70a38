/*
 * Chooses a language from the device's and applies it once. CheckDeviceLanguage has to run before
 * SetLanguage, because it fills the field that SetLanguage reads; Init calls them in that order.
 */
namespace Hollowmere.Client.App.Languages;

/// <summary>Takes the machine's language at the first start. Afterwards the stored choice holds.</summary>
internal sealed class LanguageSetter
{
    private const string LANGUAGE_FLAG = "LanguageFlag";

    private LangCode _langCode;

    public void Init()
    {
        CheckDeviceLanguage();
        SetLanguage();
    }

    public void CheckDeviceLanguage()
    {
        var spoken = SystemLanguages.OfDevice;
        var offered = OfferedLanguages()?.FirstOrDefault(language => language.SystemLanguage == spoken);
        // CodeOf decides when there are no settings or no offered language matches. Portuguese
        // then gives PT_BR, and a language without a case of its own gives EN.
        _langCode = offered?.LanguageCode ?? CodeOf(spoken);
    }

    public void SetLanguage()
    {
        // Any value but 0 means that a language was already taken, so the device's language no
        // longer counts.
        if (Preferences.GetInt(LANGUAGE_FLAG) != 0)
            return;

        Localization.SetLanguage(_langCode);
        // Set last, so that if loading the language throws, the next start tries again.
        Preferences.SetInt(LANGUAGE_FLAG, 1);
    }

    /// <summary>Null until the asset data has been loaded, or if it has no language settings.</summary>
    public static IEnumerable<LanguageData>? OfferedLanguages() =>
        GameRoot.Instance.Data.Get<SettingsDataManager>().TryGet<LanguageSettings>(out var settings)
            ? settings.SupportedLanguages.Where(language => language.IsPresented)
            : null;

    private static LangCode CodeOf(SystemLanguage language) => language switch
    {
        SystemLanguage.French => LangCode.FR,
        SystemLanguage.German => LangCode.DE,
        SystemLanguage.Italian => LangCode.IT,
        SystemLanguage.Japanese => LangCode.JA,
        SystemLanguage.Korean => LangCode.KO,
        SystemLanguage.Portuguese => LangCode.PT_BR,
        SystemLanguage.Russian => LangCode.RU,
        SystemLanguage.Spanish => LangCode.ES,
        SystemLanguage.Turkish => LangCode.TR,
        _ => LangCode.EN,
    };
}
