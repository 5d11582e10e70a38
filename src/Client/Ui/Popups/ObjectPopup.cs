namespace Hollowmere.Client.Ui.Popups;

internal sealed class ObjectPopupContent : PopupContentBase
{
    public string? Title { get; set; }

    public string? Description { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>Shown rather than the icon.</summary>
    public Texture? Texture { get; set; }

    public string? ButtonTooltip { get; set; }

    /// <summary>Whether there is a button.</summary>
    public bool ButtonState { get; set; }
}

/// <summary>A card about one thing in the town, such as a full barn.</summary>
internal sealed class ObjectPopup : Popup
{
    [Wired] private RawImage _icon;
    [Wired] private Label _description;
    [Wired] private KitButton _acceptButton;
    private ObjectPopupContent? _shown;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = _shown = RequireContent<ObjectPopupContent>();
        Frame.Title.Text = content.Title;
        _description.Text = content.Description;
        _acceptButton.Label.Text = content.ButtonTooltip;
        _acceptButton.SafeActive(content.ButtonState);
        if (content.Texture is not null || content.Icon is not null)
            _icon.Texture = content.Texture ?? PrefabRenderer.Instance.Renderer(content.Icon);
    }

    protected override void HideAfter()
    {
        base.HideAfter();

        // Reopened while it was closing, it has been handed a new picture already.
        if (CurrentContent == _shown)
            PrefabRenderer.Instance.Flush();
    }

    [Template("ObjectPopup")]
    private static Popup Template() => Kit.Popup<ObjectPopup>("", popup =>
    [
        Kit.Row(30,
            Kit.Stage(370, 360, popup._icon = new RawImage().Sized(330, 330)),
            Kit.Column(26,
                popup._description = Kit.Paragraph(width: 430),
                popup._acceptButton = Kit.Button("", width: 340).Named("Accept"))),
    ], width: 950);

    /// <summary>The card is taken up when its held button is let go.</summary>
    protected override void OnCreate() => _acceptButton.OnRetentionEnd.Add(OnAcceptRetentionEnd);

    private void OnAcceptRetentionEnd()
    {
        Accept();
        Hide();
    }
}
