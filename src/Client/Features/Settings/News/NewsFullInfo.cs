/*
 * Shows the name and full description of one news entry in a scrolling window. A single view is
 * built ahead and left inactive, and each Show hands it a fresh content object, which ShowAfter
 * copies into the labels.
 */
namespace Hollowmere.Client.Features.Settings.News;

/// <summary>
/// The entry's texts may be null. The properties turn that into empty text, so the labels are not
/// handed null.
/// </summary>
internal sealed class NewsInfoContent(string? name, string? description) : WindowContentBase
{
    public string Name => name ?? "";

    public string Description => description ?? "";
}

/// <summary>The whole text of a news entry, over the settings window.</summary>
internal sealed class NewsFullInfo : Window
{
    private const float RestingViewPortAlpha = 0.05f;

    [Wired] private Label _nameLabel;
    [Wired] private Label _descriptionLabel;
    [Wired] private ScrollView _scroll;
    [Wired] private Image _viewPort;

    public static NewsFullInfo Create()
    {
        var view = Kit.Window<NewsFullInfo>(new LocalizationKey(LangSection.Windows, "Settings_Tab_News"), 1040, 620, info =>
        [
            info._nameLabel = Kit.Text("", 40, 920),
            info._scroll = Kit.Scroll(940, 400, Kit.Column(0,
                    info._descriptionLabel = Kit.Paragraph(width: 860, align: Align.TopLeft, size: 32)))
                .Holding(info._viewPort = new Image(Sprite.White) { IsHitTarget = false }.Stretched(8)),
        ]);
        // Both texts come from the news document, so they are not read as rich text.
        view._nameLabel.IsRich = view._descriptionLabel.IsRich = false;
        (view.MustBlockCamera, view.OpenSound, view.CloseSound) = (false, WindowSoundType.Popup, WindowSoundType.None);
        return view.Inactive();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        var content = RequireContent<NewsInfoContent>();
        _viewPort.Alpha = 0;
        _nameLabel.Text = content.Name;
        _descriptionLabel.Text = content.Description;
        // The same view serves entry after entry, and would otherwise open where the last one was
        // left scrolled.
        _scroll.Offset = Vector2.Zero;
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        _viewPort.Alpha = RestingViewPortAlpha;
    }
}
