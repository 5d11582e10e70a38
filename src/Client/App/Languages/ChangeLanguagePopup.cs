/*
 * Shows one row per language and reports a choice through the callback in its content. Each
 * showing refills the rows from a pool; a click goes from the row to OnSelectLanguage, which calls
 * the callback and then moves the check mark.
 */
namespace Hollowmere.Client.App.Languages;

/// <summary>A list of languages to choose from, for the game or for an alliance. It stays open after a choice.</summary>
internal sealed partial class ChangeLanguagePopup : Popup
{
    /// <summary>
    /// Used when OfferedLanguages gives null. An empty list of offered languages is not replaced.
    /// </summary>
    private static readonly LanguageData[] FallbackLanguages =
    [
        new(LangCode.RU, "Русский"), new(LangCode.EN, "English"), new(LangCode.FR, "Français"),
        new(LangCode.DE, "Deutsch"), new(LangCode.ES, "Español"),
    ];

    private readonly List<UILangItem> _langItems = [];

    [Wired] private UILangItem _langItemPrototype;
    [Wired] private Node _container;
    private ObjectPool<UILangItem>? _langItemsPool;

    public void CheckMarkSelectedLanguage(LangCode code)
    {
        // At most one row is marked. If no row has the code, Find gives null and every mark is
        // turned off.
        var chosen = _langItems.Find(item => item.Code == code);
        foreach (var item in _langItems)
            item.CheckMark.Active = item == chosen;
    }

    public void OnSelectLanguage(LangCode lang)
    {
        Log.Info($"{lang}");
        RequireContent<LanguagesPopupContent>().Selected?.Invoke(lang);
        CheckMarkSelectedLanguage(lang);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _langItemsPool ??= new ObjectPool<UILangItem>(_langItemPrototype, parent: _container);
        // The rows of the last showing go back to the pool before the list is filled again, so
        // reopening doesn't add duplicates.
        _langItemsPool.PushAll();
        _langItems.Clear();
        foreach (var language in LanguageSetter.OfferedLanguages() ?? FallbackLanguages)
        {
            var item = _langItemsPool.Pop();
            // A reused row keeps its old place among the siblings, so moving it last keeps the
            // rows in the order of the languages.
            item.Node.SetAsLastSibling();
            item.FillWith(this, language);
            _langItems.Add(item);
        }

        CheckMarkSelectedLanguage(RequireContent<LanguagesPopupContent>().CurrentLang);
    }
}

/// <summary>One row of the <see cref="ChangeLanguagePopup"/>.</summary>
internal sealed partial class UILangItem : Component
{
    [Wired] private Label _languageText;
    private ChangeLanguagePopup? _changeLanguagePopup;

    [Wired] public Node CheckMark { get; private set; }

    public LangCode Code { get; private set; }

    public void FillWith(ChangeLanguagePopup popup, LanguageData data)
    {
        _changeLanguagePopup = popup;
        Code = data.LanguageCode;
        _languageText.Text = data.DescriptiveName;
    }

    public void OnItemClick() => _changeLanguagePopup?.OnSelectLanguage(Code);
}
