namespace Hollowmere.Client.Ui.Popups;

/// <summary>A popup's icon on turning rays. Without an icon it takes no room.</summary>
internal sealed class PopupPicture : Component
{
    [Wired] private Image _icon;

    public static PopupPicture Create(string? sprite = null)
    {
        var picture = new PopupPicture { _icon = Kit.Icon(sprite, 170) };
        return Kit.Area(200, 200, Kit.Rays(290), picture._icon).Add(picture);
    }

    public void Show(Sprite? icon)
    {
        _icon.Sprite = icon;
        Node.SetActive(icon is not null);
    }
}
