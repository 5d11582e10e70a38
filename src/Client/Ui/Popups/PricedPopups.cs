namespace Hollowmere.Client.Ui.Popups;

/// <summary>A title, a picture, a text and an action button: the shape that the offers and shortage notices share.</summary>
internal abstract partial class ActionPopup : Popup
{
    private const string WorkingFieldWindow = "DiveWorkingWindow";

    [Wired] private PopupPicture _picture;
    [Wired] private Label _tooltip;

    [Wired] public ActionButton ActionButton { get; private set; }

    public void OnActionButtonRelease()
    {
        Accept();
        Hide();
        if (WindowsManager.Instance.GetWindowById(WorkingFieldWindow) is { IsRunning: true })
            WindowsManager.Instance.CloseByUID(WorkingFieldWindow);
    }

    protected static T Create<T>() where T : ActionPopup, new() => Kit.Popup<T>("", popup =>
    [
        popup._picture = PopupPicture.Create(),
        popup._tooltip = Kit.Paragraph(width: 680).KeepingLastWordCompany(),
        popup.ActionButton = ActionButton.Create(width: 420),
    ]);

    protected override void OnCreate() => ActionButton.Released.Add(OnActionButtonRelease);

    protected void Fill(string? title, Sprite? icon, string? text)
    {
        Frame.Title.SafeSetText(title);
        _tooltip.SafeSetText(text);
        _picture.Show(icon);
    }

    protected void Fill(PricedPopupContent content)
    {
        Fill(content.Title, content.Icon, content.Tooltip);
        var label = ActionButton.LabelFor(content.Requirements, content.ButtonTooltip);
        ActionButton.Set(label, content.Requirements, content.SourceId, content.ItemId);
    }
}

internal abstract class PricedPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Tooltip { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>The word after the price on the button.</summary>
    public string? ButtonTooltip { get; set; }

    /// <summary>The price.</summary>
    public List<ProfileRequirementBase>? Requirements { get; set; }

    public string? SourceId { get; set; }

    public string? ItemId { get; set; }
}

internal sealed class AcceleratePopupContent : PricedPopupContent;

/// <summary>Offers to pay and go on: to finish something now, or to buy missing coins.</summary>
internal sealed class AcceleratePopup : ActionPopup
{
    protected override void ShowAfter()
    {
        base.ShowAfter();
        Fill(RequireContent<AcceleratePopupContent>());
    }

    [Template("AcceleratePopup")]
    private static Popup Template() => Create<AcceleratePopup>();
}

internal sealed class ImagePopupContent : PricedPopupContent;

/// <summary>A notice with a picture, whose button may have a price.</summary>
internal sealed class ImagePopup : ActionPopup
{
    protected override void ShowAfter()
    {
        base.ShowAfter();
        Fill(RequireContent<ImagePopupContent>());
    }

    [Template("ImagePopup")]
    private static Popup Template() => Create<ImagePopup>();
}
