/*
 * Draws one entry as a card with a picture, a name and a short description, and is refilled
 * through SetData whenever the pool hands it out. The picture arrives later than the texts, so the
 * address last asked for is remembered and checked against each reply. A click shows the full text
 * in the shared window and reports the entry's id to whoever filled the card.
 */
namespace Hollowmere.Client.Features.Settings.News;

/// <summary>One entry of the news list. A click opens its full text.</summary>
internal sealed class NewsItem : Component
{
    private const float PictureTimeout = 30;

    [Wired] private Image _icon;
    [Wired] private Label _nameLabel;
    [Wired] private Label _descriptionLabel;
    [Wired] private NewsFullInfo _fullInfoWindow;
    private NewsItemData _entry;
    private Action<string?>? _newsWasRead;
    private string? _oldPictureUrl;

    public static NewsItem Create(float width, NewsFullInfo fullInfo)
    {
        var item = new NewsItem { _fullInfoWindow = fullInfo };
        // The texts begin at 230 and are 360 narrower than the card, which leaves 130 at the right
        // for the arrow.
        var card = Kit.Card(width, 170,
            Kit.Stage(190, 136, item._icon = Kit.Icon("Icons/News").Stretched(10)).At(Align.Left, 16, 3),
            item._nameLabel = Kit.Heading(width: width - 360, align: Align.Left).At(Align.TopLeft, 230, -24),
            item._descriptionLabel = Kit.Body(align: Align.TopLeft).Tinted(Kit.Tan).Sized(width - 360, 74).At(Align.TopLeft, 230, -76),
            Kit.Icon("Ui/Buttons/Right", 72).At(Align.Right, -26, 3));
        item._nameLabel.IsRich = item._descriptionLabel.IsRich = false;
        Kit.Clickable(card, item.OnButtonClick).Also(item);
        return item;
    }

    public void SetData(NewsItemData entry, Action<string?>? readCb)
    {
        (_entry, _newsWasRead) = (entry, readCb);
        _nameLabel.Text = entry.Name ?? "";
        _descriptionLabel.Text = entry.ShortDescription ?? "";
        // An unchanged address keeps the picture and saves a request. On a new item both are null
        // for an entry without a picture, and the icon from Create stays.
        if (entry.PictureUrl == _oldPictureUrl)
            return;

        // The item is pooled, and may still show another entry's picture.
        _oldPictureUrl = entry.PictureUrl;
        _icon.Sprite = Sprites.Get("Icons/News");
        if (!string.IsNullOrEmpty(entry.PictureUrl))
            HttpRequest.Get(entry.PictureUrl, PictureTimeout).Completed += ShowPicture;
    }

    private void ShowPicture(HttpRequest request)
    {
        // If the item went from picture A to picture B while A was loading, A's reply no longer
        // matches the remembered address and is dropped.
        if (!IsDestroyed && request.Url == _oldPictureUrl && request.Error is null && request.ReadTexture() is { } texture)
            _icon.Sprite = new Sprite(texture) { Pivot = Vector2.Zero };
    }

    private void OnButtonClick()
    {
        _fullInfoWindow.Show(new NewsInfoContent(_entry.Name, _entry.Description));
        _newsWasRead?.Invoke(_entry.Id);
    }
}
