namespace Hollowmere.Client.Services.Overlay;

internal sealed record LocalizationEntry(string key, string value);

/// <summary>The overlay's texts in one language.</summary>
internal sealed class LocalizationAsset : Asset
{
    public List<LocalizationEntry> entries { get; init; } = [];
}

/// <summary>The overlay's own texts, apart from the game's. Until a language with texts is chosen, they are English.</summary>
internal sealed class LocalizationManager
{
    public const string FALLBACK_LANGUAGE = "en";
    public const string AssetPathFormat = "Localization/localization_asset_{0}";

    private Dictionary<string, string> _texts = [];

    private LocalizationManager() => UpdateLanguage(FALLBACK_LANGUAGE);

    public static LocalizationManager Instance => GameLoop.Service<Slot>().Manager ??= new LocalizationManager();

    public static LocalizationAsset? GetLocalizationAsset(string languageCode) =>
        Kelvane.Engine.Resources.Load<LocalizationAsset>(string.Format(AssetPathFormat, languageCode.ToLowerInvariant()));

    /// <returns>False, and the texts stay as they were, when there are none in that language.</returns>
    public bool UpdateLanguage(string languageCode)
    {
        if (GetLocalizationAsset(languageCode) is not { } asset)
            return false;

        _texts = asset.entries.ToDictionary(entry => entry.key, entry => entry.value);
        return true;
    }

    public bool HasKey(string key) => _texts.ContainsKey(key);

    /// <summary>A missing text shows as its key between two "#", so that it is seen.</summary>
    public string GetText(string key) => _texts.TryGetValue(key, out var text) ? text : $"#{key}#";

    private sealed class Slot : EngineService
    {
        public LocalizationManager? Manager { get; set; }
    }
}

/// <summary>Fills its label from the overlay's texts each time the window comes out, since windows are kept.</summary>
internal sealed class UiTextLocalizer : Component
{
    private Label? _target;

    public UiTextLocalizer()
    {
    }

    public UiTextLocalizer(string key) => LocalizationKey = key;

    public string LocalizationKey { get; set; } = "";

    public void UpdateText() => _target?.Text = LocalizationManager.Instance.GetText(LocalizationKey);

    protected override void OnCreate() => _target = Node.Get<Label>();

    protected override void OnEnable() => UpdateText();
}
