namespace Hollowmere.Client.Assets;

// TODO: only what start-up calls is here.
internal sealed class LanguageData
{
    public string DescriptiveName { get; set; } = "";

    public LangCode LanguageCode { get; set; }

    public SystemLanguage SystemLanguage { get; set; }

    public bool IsPresented { get; set; } = true;
}
