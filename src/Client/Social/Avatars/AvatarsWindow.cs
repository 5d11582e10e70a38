namespace Hollowmere.Client.Social.Avatars;

/// <summary>
/// Lets the player choose the picture that others see: one of the game's, or the photo from the social network.
/// </summary>
internal sealed class AvatarsWindow : Window
{
    public const string Id = "AvatarsWindow";

    private readonly List<AvatarItem> _activeItems = [];

    [Wired] private AvatarItem _itemTemplate;
    [Wired] private Node _avatarsContainer;
    [Wired] private Image _selectedAvatarImage;
    [Wired] private Button _applyAvatarButton;

    private AvatarItem? _applied;
    private AvatarItem? _selected;

    private static GameRoot Root => GameRoot.Instance;
    private ObjectPool<AvatarItem> Pool => field ??= new(_itemTemplate, 0, _avatarsContainer);

    protected override void ShowAfter()
    {
        if (_activeItems.Count == 0)
        {
            foreach (var prop in Root.DiveDictionary.Avatars.Values)
                AddAvatarItem(prop);
        }

        UpdateSocialItem();
        _applied = _activeItems.Find(item => item.Prop?.Id == (Root.UserProfile.Avatar as GameAvatar)?.Prop.Id);
        if ((_applied ?? _activeItems.FirstOrDefault()) is { } first)
            SelectAvatar(first);

        _applyAvatarButton.Node.SetActive(false);
    }

    private static void ApplySocialPhoto()
    {
        Root.FacebookAPI.LoadPlayerInfo(player =>
        {
            var avatar = new SocialAvatar { PhotoUrl = player.PictureUrl };
            Root.serverAPI.Send(new SetSocialInfoCommand { Avatar = avatar, NickName = player.UserName });
            Root.UserProfile.Avatar = avatar;
        });
        if (WindowsManager.Instance.GetWindowById<GameWindow>(GameWindow.Id) is { } hud)
            hud.StartCoroutine(hud.DoSocialAvatartApply());
    }

    [Template(Id)]
    private static AvatarsWindow Template() => Kit.Window<AvatarsWindow>(MayorWindow.Key("avatars_title"), 1200, 820, window =>
    {
        var grid = Kit.Grid(4, new Vector2(AvatarItem.Size), 12);
        window._avatarsContainer = grid.Node;
        var preview = Kit.Area(390, 680,
            Kit.Card(370, 370, window._selectedAvatarImage = Kit.Icon(size: 326).At(0, 4)).At(Align.Top, y: -20),
            Kit.Body(MayorWindow.Key("avatars_hint")).Sized(370, 120).At(0, -130),
            window._applyAvatarButton = Kit.Button(MayorWindow.Key("avatars_apply"), window.ApplyAvatar).At(Align.Bottom, y: 30));
        return [Kit.Row(20, Kit.Scroll(696, 680, grid), preview), window._itemTemplate = AvatarItem.Create().Inactive()];
    });

    private void AddAvatarItem(GameAvatarProp? prop)
    {
        var item = Pool.PopLast();
        item.SetData(prop, SelectAvatar);
        _activeItems.Add(item);
    }

    private void UpdateSocialItem()
    {
        var social = _activeItems.Find(item => item.Prop is null);
        if (Root.FacebookAPI.IsLoggedIn && social is null)
        {
            AddAvatarItem(prop: null);
        }
        else if (!Root.FacebookAPI.IsLoggedIn && social is not null)
        {
            _activeItems.Remove(social);
            Pool.Push(social);
        }
    }

    private void SelectAvatar(AvatarItem item)
    {
        _selected = item;
        item.RequestPicture(picture => _selectedAvatarImage.Sprite = picture);
        MarkItems();
        _applyAvatarButton.Node.SetActive(!IsWorn(item));
    }

    /// <summary>Whether the player's avatar already is the cell's: a social photo applied wears it only once the social network has answered.</summary>
    private static bool IsWorn(AvatarItem item) => Root.UserProfile.Avatar switch
    {
        SocialAvatar => item.Prop is null,
        GameAvatar avatar => item.Prop?.Id == avatar.Prop.Id,
        _ => false,
    };

    private void ApplyAvatar()
    {
        if (_selected?.Prop is { } prop)
            MainSceneManager.SendIfOk(Root.API.Actions.SetAvatar(prop), new SetAvatarCommand { Prop = prop });
        else
            ApplySocialPhoto();

        _applied = _selected;
        MarkItems();
        _applyAvatarButton.Node.SetActive(false);
        EventMessenger.Instance.UserPictureChanged.Raise();
    }

    private void MarkItems()
    {
        _activeItems.ForEach(item => item.Mark(isApplied: item == _applied, isSelected: item == _selected));
    }
}
