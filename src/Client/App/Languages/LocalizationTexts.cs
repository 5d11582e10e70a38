namespace Hollowmere.Client.App.Languages;

/// <summary>Keeps a label showing the text of a key, through every change of language.</summary>
internal sealed class ProLocalizationText : Component
{
    [Wired] private LocalizationKey _key = LocalizationKey.Invalid;
    [Wired] private Label? _label;

    public ProLocalizationText()
    {
    }

    /// <param name="label">Left out, the one on its own node.</param>
    public ProLocalizationText(LocalizationKey key, Label? label = null) => (_key, _label) = (key, label);

    public LocalizationKey Key => _key;

    public void UpdateText() => _label?.Text = _key.GetLocalizedString();

    protected override void OnStart()
    {
        _label ??= Node.Get<Label>();
        UpdateText();
        Localization.OnLanguageChanged.Add(UpdateText);
    }

    protected override void OnDestroy() => Localization.OnLanguageChanged.Remove(UpdateText);
}

/// <summary>As <see cref="ProLocalizationText"/>, by token and section. Without a label it does nothing.</summary>
internal sealed class UILocalizationText : Component
{
    public string Token { get; set; } = "token";

    public LangSection Section { get; set; }

    public Label? LocalizableLabel { get; set; }

    protected override void OnStart()
    {
        if (LocalizableLabel is null)
            return;

        UpdateText();
        Localization.OnLanguageChanged.Add(UpdateText);
    }

    protected override void OnDestroy() => Localization.OnLanguageChanged.Remove(UpdateText);

    private void UpdateText() => LocalizableLabel?.Text = Localization.GetLocalizedString(Token, Section);
}
