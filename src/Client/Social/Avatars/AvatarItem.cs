namespace Hollowmere.Client.Social.Avatars;

/// <summary>A picture to choose in the avatars' window.</summary>
internal sealed class AvatarItem : Component
{
    public const float Size = 150;

    [Wired] private Image _card;
    [Wired] private Image _picture;
    [Wired] private Node _checkMark;
    [Wired] private Node _loading;

    private Action<AvatarItem>? _select;

    /// <summary>None for the photo from the social network.</summary>
    public GameAvatarProp? Prop { get; private set; }

    public static AvatarItem Create()
    {
        var item = new AvatarItem();
        item._card = Kit.Card(Size, Size,
            item._picture = Kit.Icon(size: Size - 26).At(0, 3),
            item._loading = Kit.Icon("Icons/Refresh", 70).Also(new Spinning()).Node,
            item._checkMark = Kit.Icon("Icons/Check", 58).At(Align.BottomRight, 6, -2).Node);
        return Kit.Clickable(item._card, item.ClickAvatar).Node.Add(item);
    }

    public void SetData(GameAvatarProp? prop, Action<AvatarItem> select)
    {
        Prop = prop;
        _select = select;
        _picture.Sprite = null;
        _loading.SetActive(true);
        RequestPicture(ShowPicture);
    }

    public void RequestPicture(Action<Sprite?> callback)
    {
        var avatars = GameRoot.Instance.AvatarsManager;
        if (Prop is null)
            avatars.GetPlayerSocialPicture(callback);
        else
            callback(avatars.GetGameAvatarSprite(Prop));
    }

    public void ClickAvatar() => _select?.Invoke(this);

    public void Mark(bool isApplied, bool isSelected)
    {
        _checkMark.SetActive(isApplied);
        _card.Sprite = Kit.CardSprite(isSelected ? Hue.Gold : null);
    }

    private void ShowPicture(Sprite? picture)
    {
        _picture.Sprite = picture;
        _loading.SetActive(picture is null);
    }
}
