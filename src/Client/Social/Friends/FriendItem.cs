namespace Hollowmere.Client.Social.Friends;

internal readonly record struct FriendItemInfo(
    UserInfo User, bool CanGift = false, bool GiftsAreOver = false, bool IsFriendInSocial = false);

/// <summary>One friend in a list: picture, town and level.</summary>
internal sealed class FriendItem : Component, IResetable
{
    private const int LongestName = 9;

    [Wired] private Image _userPictureImage;
    [Wired] private Label _nameLabel;
    [Wired] private Label _levelLabel;
    [Wired] private Node _newFriend;

    private FriendItemInfo _data;

    /// <summary>For lists in which friends are ticked off.</summary>
    [Wired] public Image Check { get; private set; }

    public Signal Clicked { get; } = new();

    public int UserId => _data.User.UserId;

    public int UserLevel => _data.User.Level;

    /// <summary>A cell of the strip. The card within it moves when the strip opens.</summary>
    public static UiNode Frame(params ReadOnlySpan<SceneObject?> children) => Kit.Area(156, 192, Kit.Card(156, 192, children));

    public void Set(FriendItemInfo data)
    {
        _data = data;
        var (root, user) = (GameRoot.Instance, data.User);
        var builtIn = BuiltInTowns.IsBot(user.UserId) ? BuiltInTowns.Find(user.UserId) : null;
        _nameLabel.Text = builtIn?.Name
            ?? (user.CityName.Length > LongestName ? $"{user.CityName[..LongestName]}..." : TownName.Shown(user.CityName));
        _levelLabel.Text = $"{builtIn?.Level ?? user.Level}";
        if (builtIn is null)
            root.AvatarsManager.GetUserPicture(user.Avatar, user.UserId, picture => ShowPicture(user, picture));
        else
            ShowPicture(user, root.AvatarsManager.GetGameAvatarSprite(root.DiveDictionary.Avatars[builtIn.AvatarId]));

        UpdateNotification();
    }

    public void UpdateNotification() => _newFriend.SetActive(NewFriends.Contains(UserId));

    public void CheckerState() => Check.Enabled = !Check.Enabled;

    public void Reset() => Clicked.Clear();

    // By the time that a picture has come, the cell may show someone else.
    private void ShowPicture(UserInfo user, Sprite? picture)
    {
        if (user == _data.User)
            _userPictureImage.Sprite = picture;
    }

    private void OnClick() => Clicked.Raise();

    [Template(nameof(FriendItem))]
    private static FriendItem Template()
    {
        // A long name takes two lines, as the invitation's does, rather than shrinking below what can be read.
        var item = new FriendItem { _nameLabel = Kit.Text("", 22).Sized(140, 56).At(Align.Bottom, y: 12) };
        item._nameLabel.IsRich = false;
        var cell = Frame(
            item._userPictureImage = Kit.Icon(size: 100).At(0, 24),
            Kit.Icon("Icons/Xp", 62).At(Align.TopLeft, 2, -2)
                .Holding(item._levelLabel = Kit.Outlined(size: 22, width: 44, on: Hue.Gold).At(0, -3)),
            item._nameLabel,
            item._newFriend = Kit.Badge(out _, "!").At(Align.TopRight, -2, -2).Node,
            item.Check = Kit.Icon("Icons/Check", 56).At(46, -22));
        item.Check.Enabled = false;
        Kit.Clickable(cell.Named("Friend").Also(item), item.OnClick);
        return item;
    }
}
