namespace Hollowmere.Client.Social.Alliances;

partial class EditClanSection
{
    private const float CrestSize = 250;
    private const float PartSize = 110;
    private const float FieldWidth = 560;

    public static EditClanSection Create(float width, float height)
    {
        var section = new EditClanSection
        {
            _title = Kit.Heading(width: 600),
            _crest = ClanCrestImage.Create(CrestSize),
            _shieldSelection = Part(AllianceCrestGlyphType.Shape, "Alliance/Shield0"),
            _iconSelection = Part(AllianceCrestGlyphType.Symbol, "Alliance/Symbol0"),
            _backgroundSelection = Part(AllianceCrestGlyphType.Background, "Alliance/Back0"),
            _nameField = Kit.Input(FieldWidth, Key("name"), limit: 20),
            _descriptionField = Kit.Input(FieldWidth, Key("description"), limit: 255, height: 120),
            _currentLanguage = Kit.Body("English", 220, Align.Left),
            _applyText = Kit.Outlined(size: 30, width: 200, on: Hue.Green),
            _priceText = Kit.Outlined(size: 30, width: 80, on: Hue.Green),
        };
        section._descriptionField.Wraps = true;
        section._colorPanel = ColourPanel();
        section._typeSelection = TypeChoice();
        section._changeLanguageButton = Kit.Button(Key("language"), hue: Hue.Blue, width: 260, icon: "Icons/Globe");
        section._priceContainer = Kit.Row(6, Kit.Icon("Icons/Coins", 44), section._priceText).Node;
        section._applyButton = Kit.Button(default, width: 360, height: 90).Holding(
            Kit.Row(14, section._applyText, section._priceContainer).At(0, 2));
        return Kit.Area(width, height,
            Kit.Column(16, section._crest, section._colorPanel).At(Align.Left, 30, 0),
            Kit.Column(16, section._shieldSelection, section._iconSelection, section._backgroundSelection).At(Align.Left, 360, 0),
            Kit.Column(16,
                section._title,
                section._nameField,
                section._descriptionField,
                section._typeSelection,
                Kit.Row(20, section._changeLanguageButton, section._currentLanguage),
                section._applyButton).At(Align.Right, -40, 0)).Inactive().Add(section);
    }

    private static LocalizationKey Key(string name) => ClansWindow.Key(name);

    private static ClanShapeSelection Part(AllianceCrestGlyphType type, string sprite)
    {
        var selection = new ClanShapeSelection { Type = type, Image = Kit.Icon(sprite, PartSize - 20) };
        (selection.PreviousButton, selection.NextButton) = (Kit.GlyphButton(Glyph.Left, size: 64), Kit.GlyphButton(Glyph.Right, size: 64));
        return Kit.Row(12, selection.PreviousButton, Kit.Slot(PartSize, PartSize, selection.Image), selection.NextButton)
            .Named($"{type}Selection").Node.Add(selection);
    }

    private static StringValueSelection TypeChoice()
    {
        var selection = new StringValueSelection { Label = Kit.Heading(TypeName(AllianceType.Open).GetLocalizedString(), 260) };
        (selection.PreviousButton, selection.NextButton) = (Kit.GlyphButton(Glyph.Left, size: 64), Kit.GlyphButton(Glyph.Right, size: 64));
        return Kit.Row(12, selection.PreviousButton, Kit.Slot(300, 72, selection.Label), selection.NextButton)
            .Named("TypeSelection").Node.Add(selection);
    }

    private static ClanShapeColorPanel ColourPanel()
    {
        var toggle = new ClanColorToggle
        {
            Foreground = Kit.Icon("Ui/Circle", 52),
            Background = Kit.Picture("Ui/Slot", 70, 70),
            ActiveSprite = Sprites.Get("Ui/Buttons/Gold"),
            DisabledSprite = Sprites.Get("Ui/Slot"),
        };
        toggle.Button = Kit.Clickable(toggle.Background.Holding(toggle.Foreground).Named("Colour"));
        toggle.Button.Node.Add(toggle);
        return Kit.Grid(4, new Vector2(70, 70), 10, toggle.Button.Inactive()).Named("Palette").Node.Add(new ClanShapeColorPanel { Toggle = toggle });
    }
}
