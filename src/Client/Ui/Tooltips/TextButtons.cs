namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A held button whose tooltip is a title, a text and a time, any of which may be empty.</summary>
internal class SimpleTextButton : InteractableRetentionButtonBase
{
    /// <summary>A button so named, as the laboratory's buffs on the HUD are, shows no line about the stock.</summary>
    public const string BuffPrototypeName = "SchemaBuffPrototype";

    /// <summary>The text, or its format, for the subclasses that have one.</summary>
    public LocalizationKey TooltipKey { get; set; } = LocalizationKey.Invalid;

    /// <summary>With 0 the content keeps its own.</summary>
    public float FontSize { get; set; }

    public virtual string GetText() => "";

    public virtual string GetTitle() => "";

    public virtual string GetTimer() => "";

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        var content = TakeContent<TextContent>();
        content.Title = GetTitle();
        content.Text = GetText();
        content.Timer = GetTimer();
        if (Node.Name.Contains(BuffPrototypeName))
            content.StorageText = "";
        if (FontSize > 0)
            content.FontSize = FontSize;
        GetTooltip();
        Show(content);
    }
}

internal sealed class ExpButton : SimpleTextButton
{
    public ExpButton() => TooltipKey = new(LangSection.UI_Elements, "Tooltip_NextLevel");

    public override string GetText() => TooltipKey.Format(Utils.GetXpToNextLevel() - Profile.Xp, Profile.Level + 1);
}

internal sealed class PopulationButton : SimpleTextButton
{
    public PopulationButton() => TooltipKey = new(LangSection.UI_Elements, "Tooltip_Population");

    public override string GetText() => TooltipKey.Format(Profile.City.Population, Profile.City.MaxPopulation);
}

/// <summary>The help icon of a window: a tap opens its pages of help, and a hold says so.</summary>
internal sealed class HelpButton : SimpleTextButton
{
    private static readonly LocalizationKey Hint = new(LangSection.UI_Elements, "help_tooltip");

    public override string Key => "help";

    public static KitButton Create(Action onClick, float size = 72) =>
        Kit.GlyphButton(Glyph.Help, onClick, size).Named("Help").Also(new HelpButton { TooltipKey = Hint });

    public override string GetText() => TooltipKey.GetLocalizedString();
}

/// <summary>The icon of a running buff of the laboratory.</summary>
internal sealed class LaboratoryBuffButton : SimpleTextButton, IPoolableObject
{
    [Wired] public Image MainImage { get; set; }

    public Buff? Buff
    {
        get;
        set
        {
            field = value;
            MainImage.Sprite = value is null ? null : ProjectIcons.Instance.GetSchemaSprite(value.Type);
        }
    }

    public override string GetTitle() => Localization.GetLocalizedString($"{Buff?.Type}", LangSection.LaboratorySchemes);

    public override string GetText() => Localization.GetLocalizedString($"{Buff?.Type}_description", LangSection.LaboratorySchemes);

    public override string GetTimer() => Buff is null ? "" : TextUtils.SecondsToString(Buff.EndTime - Profile.Time, 2);

    public void InitPool()
    {
    }

    public void Reset()
    {
    }
}
