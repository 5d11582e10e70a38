/*
 * Holds two notices with their contents. ErrorInfoPopup shows a title and a reason, and its button
 * only hides it. PopulationFailPopup shows a number, and its button also accepts, which runs the
 * callbacks pushed by the opener.
 */
namespace Hollowmere.Client.Ui.Popups;

internal sealed class ErrorInfoPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }
}

/// <summary>Says why something can't be done. It can only be closed.</summary>
internal sealed class ErrorInfoPopup : Popup
{
    [Wired] private Label _tooltip;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<ErrorInfoPopupContent>();
        Frame.Title.SafeSetText(content.Title);
        _tooltip.SafeSetText(content.Tooltip);
    }

    [Template("ErrorInfoPopup")]
    private static Popup Template()
    {
        // The lambda assigns the button while the content is being built, and Bouncing needs it
        // afterwards. The null only satisfies the compiler until then, so Bouncing must stay
        // behind the Kit.Popup call.
        KitButton close = null!;
        return Kit.Popup<ErrorInfoPopup>("", popup =>
        [
            Kit.Row(28, Kit.Icon("Icons/Warning", 140), popup._tooltip = Kit.Paragraph(width: 520, align: Align.Left)),
            Kit.Hopping(close = Kit.Button(new LocalizationKey(LangSection.Popups, "Notice_Close"), popup.Hide, Hue.Blue)),
        ]).Bouncing(close);
    }
}

internal sealed class PopulationFailPopupContent : PopupContentBase
{
    /// <summary>
    /// The number of people still missing, worked out by the opener and shown as given.
    /// </summary>
    public int PopulationLack { get; set; }
}

/// <summary>Says how many more people the town needs.</summary>
internal sealed class PopulationFailPopup : Popup
{
    [Wired] private IconAmount _populationAmount;

    public void OnShowButtonClick()
    {
        // Accept runs the content's callbacks but leaves the popup open, so Hide has to follow.
        // With no callbacks the button merely closes the popup.
        Accept();
        Hide();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        _populationAmount.Amount.SafeSetText($"{RequireContent<PopulationFailPopupContent>().PopulationLack}");
    }

    private static LocalizationKey Key(string part) => new(LangSection.Popups, $"PopulationFail_{part}");

    [Template("PopulationFailPopup")]
    private static Popup Template()
    {
        KitButton show = null!;
        return Kit.Popup<PopulationFailPopup>(Key("Title"), popup =>
        [
            Kit.Paragraph(Key("Desc"), 680),
            Kit.Row(20, Kit.Heading(Key("Lack")).Fitted(), popup._populationAmount = Kit.IconText("Icons/Population", size: 52))
                .On("Ui/Slot"),
            Kit.Hopping(show = Kit.Button(Key("Button"), popup.OnShowButtonClick, width: 380)),
        ]).Bouncing(show);
    }
}
