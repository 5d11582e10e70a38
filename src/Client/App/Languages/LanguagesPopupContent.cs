/*
 * Carries the language to mark and the callback for a choice.
 */
namespace Hollowmere.Client.App.Languages;

internal sealed class LanguagesPopupContent : PopupContentBase
{
    public LangCode CurrentLang { get; set; }

    public Action<LangCode>? Selected { get; set; }
}
