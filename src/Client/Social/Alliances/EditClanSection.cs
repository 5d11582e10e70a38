namespace Hollowmere.Client.Social.Alliances;

/// <summary>
/// The page on which a player designs an alliance: name, description, type, language and crest. Nothing it makes is sent anywhere.
/// </summary>
internal sealed partial class EditClanSection : Component
{
    private static readonly LocalizationKey CreatingTitle = ClansWindow.Key("create_title");
    private static readonly LocalizationKey EditingTitle = ClansWindow.Key("edit_title");
    private static readonly LocalizationKey CreateText = ClansWindow.Key("create");
    private static readonly LocalizationKey UpdateText = ClansWindow.Key("update");
    private static readonly AllianceType[] Types = [AllianceType.Open, AllianceType.Closed];

    private string[] _typeNames = [];

    [Wired] private Label _title;
    [Wired] private ClanCrestImage _crest;
    [Wired] private ClanShapeColorPanel _colorPanel;
    [Wired] private ClanShapeSelection _shieldSelection;
    [Wired] private ClanShapeSelection _iconSelection;
    [Wired] private ClanShapeSelection _backgroundSelection;
    [Wired] private InputField _nameField;
    [Wired] private InputField _descriptionField;
    [Wired] private StringValueSelection _typeSelection;
    [Wired] private Button _changeLanguageButton;
    [Wired] private Label _currentLanguage;
    [Wired] private Button _applyButton;
    [Wired] private Label _applyText;
    [Wired] private Node _priceContainer;
    [Wired] private Label _priceText;

    private AllianceData _edited;
    private Action<AllianceData>? _apply;
    private int _currentClanLanguage;
    private AllianceCrestGlyphType _activeShape;
    private bool _isNew;
    private ClansCrestsAsset _crests = null!;
    private int _creationPrice;

    public AllianceData Edited => _edited;

    public AllianceCrestGlyphType ActiveShape => _activeShape;

    public ClanCrestImage Crest => _crest;

    public ClanShapeColorPanel Palette => _colorPanel;

    public StringValueSelection TypeSelection => _typeSelection;

    public IReadOnlyList<ClanShapeSelection> ShapeSelections => [_shieldSelection, _iconSelection, _backgroundSelection];

    public Label PriceText => _priceText;

    public void Initialize(ClansCrestsAsset crests)
    {
        _crests = crests;
        _crest.Initialize(crests);
        _shieldSelection.Initialize(crests.Shields, OnShapeChanged);
        _backgroundSelection.Initialize(crests.Backgrounds, OnShapeChanged);
        _iconSelection.Initialize(crests.Icons, OnShapeChanged);
        _colorPanel.Initialize(crests.Colors, OnColorChanged);
        _typeNames = [.. Types.Select(static type => TypeName(type).GetLocalizedString())];
        _typeSelection.Initialize(_typeNames, OnTypeChanged);
    }

    public void ShowNew(Action<AllianceData> apply, int price)
    {
        (_edited, _apply, _creationPrice, _isNew) = (default, apply, price, true);
        ApplyModel();
    }

    public void ShowEdit(AllianceData alliance, Action<AllianceData> apply)
    {
        (_edited, _apply, _isNew) = (alliance, apply, false);
        ApplyModel();
    }

    public void OnApplyButtonClick()
    {
        // Alliances are made by no server here, so the design stays on the page.
    }

    protected override void OnEnable()
    {
        _nameField.EditEnded.Add(OnNameEdited);
        _descriptionField.EditEnded.Add(OnDescriptionEdited);
        _applyButton.Clicked.Add(OnApplyButtonClick);
        _changeLanguageButton.Clicked.Add(ChooseLanguage);
    }

    protected override void OnDisable()
    {
        _nameField.EditEnded.Remove(OnNameEdited);
        _descriptionField.EditEnded.Remove(OnDescriptionEdited);
        _applyButton.Clicked.Remove(OnApplyButtonClick);
        _changeLanguageButton.Clicked.Remove(ChooseLanguage);
    }

    private void ApplyModel()
    {
        _title.Text = (_isNew ? CreatingTitle : EditingTitle).GetLocalizedString();
        var shield = _crests.GetClanShield(_edited.CrestShapeId);
        var background = _crests.GetClanBack(_edited.CrestBackgroundId);
        var icon = _crests.GetClanIcon(_edited.CrestSymbolId);
        _crest.SetBackground(background?.ShapeSprite, _crests.GetColorById(_edited.CrestBackgroundColorId, forIcon: false));
        _crest.SetIcon(icon?.ShapeSprite, _crests.GetColorById(_edited.CrestSymbolColorId, forIcon: true));
        _crest.SetShield(shield?.ShapeSprite, shield?.Mask);
        _shieldSelection.SelectId(shield?.Id ?? -1);
        _backgroundSelection.SelectId(background?.Id ?? -1);
        _iconSelection.SelectId(icon?.Id ?? -1);

        _activeShape = AllianceCrestGlyphType.Symbol;
        _colorPanel.SetCurrentColor(_edited.CrestSymbolColorId);
        if (Array.IndexOf(Types, _edited.Type) is >= 0 and var type)
            _typeSelection.SetIndex(type);
        _nameField.Text = _edited.Name ?? "";
        _descriptionField.Text = _edited.Description ?? "";
        ShowLanguage(_edited.Language);
        MarkActiveShape();
        RefreshApplyButton();
    }

    private void OnNameEdited(string text) => _edited.Name = text;

    private void OnDescriptionEdited(string text) => _edited.Description = text;

    /// <summary>The types are told apart by their place in the list: their names are in the player's language.</summary>
    private void OnTypeChanged(string name) => _edited.Type = Types[Array.IndexOf(_typeNames, name)];

    private static LocalizationKey TypeName(AllianceType type) => ClansWindow.Key($"type_{type}");

    private void ChooseLanguage() => PopupManager.Instance.Show("ChangeLanguagePopup", new LanguagesPopupContent
    {
        CurrentLang = (LangCode)_currentClanLanguage,
        Selected = code =>
        {
            ShowLanguage((int)code);
            _edited.Language = (int)code;
        },
    });

    /// <summary>Only the languages that the game speaks or is likely to have names for; others leave the text as it was.</summary>
    private void ShowLanguage(int code)
    {
        _currentClanLanguage = code;
        if (LanguageName(code) is { } name)
            _currentLanguage.Text = name;
    }

    private static string? LanguageName(int code) => code switch
    {
        0 => "Русский",
        1 => "English",
        4 => "Français",
        5 => "Deutsch",
        7 => "Español",
        _ => null,
    };

    private void MarkActiveShape()
    {
        foreach (var selection in ShapeSelections)
            selection.SetSelected(selection.Type == _activeShape);
    }

    private void RefreshApplyButton()
    {
        _applyText.Text = (_isNew ? CreateText : UpdateText).GetLocalizedString();
        _priceContainer.SetActive(_isNew);
        if (!_isNew)
            return;

        _priceText.Text = $"{_creationPrice}";

        // The requirements are checked and shown nowhere: the button leads nowhere either.
        GameRoot.Instance.API.Utils.GetFailedProfileRequirements(GameRoot.Instance.DiveDictionary.Constants.AllianceSettings.CreationRequirements);
    }

    private void OnShapeChanged(int id, AllianceCrestGlyphType part)
    {
        _activeShape = part;
        MarkActiveShape();
        if (part == AllianceCrestGlyphType.Shape)
        {
            _edited.CrestShapeId = id;
            var shield = _crests.GetClanShield(id);
            _crest.SetShield(shield?.ShapeSprite, shield?.Mask);
            _colorPanel.SetCurrentColor(-1);
        }
        else if (part == AllianceCrestGlyphType.Symbol)
        {
            _edited.CrestSymbolId = id;
            _crest.SetIcon(_crests.GetClanIcon(id)?.ShapeSprite);
            _colorPanel.SetCurrentColor(_edited.CrestSymbolColorId);
        }
        else
        {
            _edited.CrestBackgroundId = id;
            _crest.SetBackground(_crests.GetClanBack(id)?.ShapeSprite);
            _colorPanel.SetCurrentColor(_edited.CrestBackgroundColorId);
        }
    }

    private void OnColorChanged(int id)
    {
        if (_activeShape == AllianceCrestGlyphType.Background)
        {
            var color = _crests.GetColorById(id, forIcon: false);
            _backgroundSelection.ChangeColor(color);
            _edited.CrestBackgroundColorId = id;
            _crest.SetColor(AllianceCrestGlyphType.Background, color);
        }
        else if (_activeShape == AllianceCrestGlyphType.Symbol)
        {
            var color = _crests.GetColorById(id, forIcon: true);
            _iconSelection.ChangeColor(color);
            _edited.CrestSymbolColorId = id;
            _crest.SetColor(AllianceCrestGlyphType.Symbol, color);
        }
    }
}
