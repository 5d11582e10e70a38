namespace Hollowmere.Client.Assets;

// TODO: only what start-up calls is here.
internal sealed class LanguageSettings : Asset
{
    public LanguageData[] SupportedLanguages { get; set; } = [];
}
