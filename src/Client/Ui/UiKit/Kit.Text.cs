namespace Hollowmere.Client.Ui.UiKit;

/// <summary>What a label starts with: a key, which follows the language, or a text as it stands.</summary>
internal readonly record struct Caption(LocalizationKey? Key, string? Text)
{
    public static implicit operator Caption(LocalizationKey key) => new(key, null);

    public static implicit operator Caption(string? text) => new(null, text);

    public bool IsEmpty => Key is null && string.IsNullOrEmpty(Text);
}

// A label is one line high and as wide as asked, and shrinks its text to fit. Give no key to one that the behaviour fills.
partial class Kit
{
    public const float TitleSize = 50;
    public const float HeadingSize = 34;
    public const float ButtonSize = 31;
    public const float BodySize = 27;
    public const float NoteSize = 23;

    /// <summary>
    /// The smallest text that the style allows: 18 px on a screen 900 px high, on the canvas 1080 high. A window or HUD drawn
    /// smaller to fit a narrow screen, as one of 4:3, grows its texts to keep it.
    /// </summary>
    public const float LeastTextSize = 18 * 1080 / 900f;

    private const float LineHeight = 1.3f;
    private const float LabelWidth = 300;

    public static Label Heading(Caption text = default, float width = LabelWidth, Align align = Align.Center) =>
        Text(text, HeadingSize, width, align);

    public static Label Body(Caption text = default, float width = LabelWidth, Align align = Align.Center) =>
        Text(text, BodySize, width, align);

    /// <summary>Small, pale text for what matters less.</summary>
    public static Label Note(Caption text = default, float width = LabelWidth, Align align = Align.Center) =>
        Text(text, NoteSize, width, align).Tinted(Tan);

    /// <summary>Wrapped text that is as high as it needs to be.</summary>
    public static Label Paragraph(Caption text = default, float width = 600, Align align = Align.Center, float size = 29) =>
        Text(text, size, width, align).Fitted(width: false);

    /// <summary>Breaks a wrapping text so that its last line holds more than its last word, where that takes no line more.</summary>
    public static Label KeepingLastWordCompany(this Label label)
    {
        label.KeepsLastWordCompany = true;
        return label;
    }

    /// <summary>White text with a dark edge, for use on colours, pictures and the town.</summary>
    public static Label Outlined(
        Caption text = default, float size = ButtonSize, float width = LabelWidth, Align align = Align.Center, Hue? on = null)
    {
        var label = Text(text, size, width, align).Tinted(Color.White);
        label.Style = new TextStyle(on is { } hue ? EdgeOf(hue) : Navy);
        return label;
    }

    /// <summary>Plain text for use on paper.</summary>
    public static Label Text(Caption text, float size, float width = LabelWidth, Align align = Align.Center)
    {
        var label = new Label(text.Key?.GetLocalizedString() ?? text.Text, size) { Color = Cocoa, Align = align, LeastSize = LeastTextSize };
        label.Sized(width, size * LineHeight);
        return text.Key is { } key ? label.Also(new ProLocalizationText(key)) : label;
    }

    /// <summary>
    /// Draws a piece larger or smaller, and has its texts keep the least size all the same where the piece is fitted to a
    /// narrow screen.
    /// </summary>
    public static T ScaledReadably<T>(this T item, float scale) where T : SceneObject
    {
        foreach (var label in UiBuilding.NodeFor(item).GetAllInChildren<Label>(includeInactive: true))
            label.LeastSize /= scale;
        return item.Scaled(scale);
    }

    /// <summary>The tag that shows a sprite inside a text: <c>$"{Kit.Inline("Icons/Xp")} 12"</c>.</summary>
    public static string Inline(string sprite)
    {
        var folderEnd = sprite.LastIndexOf('/');
        return $"<sprite=\"{sprite[..folderEnd]}\" name=\"{sprite[(folderEnd + 1)..]}\">";
    }

    /// <summary>Makes known the pictures and styles that texts name in their tags.</summary>
    public static void RegisterRichText()
    {
        const string set = "CommonIcons";
        RichText.Alias(set, "money", "Icons/Cash");
        RichText.Alias(set, "coins", "Icons/Coins");
        RichText.Alias(set, "population_wf", "Icons/Population");
        RichText.Alias(set, "population_max", "Icons/MaxPopulation");
        RichText.Alias(set, "clock", "Icons/Clock");
        RichText.Alias(set, "check", "Icons/Check");
        TextStyle.Register("MainText - OutlineBlue", new TextStyle(EdgeOf(Hue.Blue)));
        TextStyle.Register("MainText - OutlineGray", new TextStyle(EdgeOf(Hue.Grey)));
    }
}
