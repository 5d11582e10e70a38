namespace Hollowmere.Client.Social.Avatars;

/// <summary>Turns an avatar into a picture: one of the game's own, or a photo from the social network.</summary>
internal sealed class AvatarsManager
{
    private const int MaxPhotoBytes = 2 * 1024 * 1024;
    private const float PhotoTimeout = 20;

    private readonly Dictionary<int, Sprite?> _socialPictures = [];

    public AvatarsManager()
    {
        Root.FacebookAPI.FbLogout.Add(SetDefaultAvatar);
        if (Root.UserProfile.Avatar is SocialAvatar && !Root.FacebookAPI.IsLoggedIn)
            SetDefaultAvatar();
    }

    private static GameRoot Root => GameRoot.Instance;

    private static GameAvatarProp DefaultAvatar => Root.DiveDictionary.Constants.DefaultAvatar;

    /// <summary>Downloads a picture, or gives the default avatar's. The address may come from another player.</summary>
    public static void LoadPictureByUrl(string? url, Action<Sprite?> callback)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Root.StartCoroutine(Download(address, callback));
        else
            callback(PictureOf(DefaultAvatar));
    }

    public void SetDefaultAvatar()
    {
        Root.UserProfile.Avatar = new GameAvatar { Prop = DefaultAvatar };
        Root.serverAPI.Send(new SetAvatarCommand { Prop = DefaultAvatar });
        EventMessenger.Instance.UserPictureChanged.Raise();
    }

    public Sprite? GetGameAvatarSprite(GameAvatarProp prop) => PictureOf(prop);

    public void GetUserPicture(AvatarBase? userAvatar, int userId, Action<Sprite?> callback)
    {
        if (userAvatar is GameAvatar game)
            callback(PictureOf(game.Prop));
        else if (userAvatar is SocialAvatar social && !TryDeliverPhoto(userId, callback))
            LoadPhoto(social.PhotoUrl, userId, callback);
    }

    public void GetPlayerSocialPicture(Action<Sprite?> callback)
    {
        var userId = Root.UserProfile.Id;
        if (!TryDeliverPhoto(userId, callback))
            Root.FacebookAPI.LoadPlayerInfo(player => LoadPhoto(player.PictureUrl, userId, callback));
    }

    private static Sprite? PictureOf(GameAvatarProp prop) => Sprites.Find(prop.AssetLink.Path);

    private static IEnumerator Download(Uri address, Action<Sprite?> callback)
    {
        using var request = new HttpRequest(address.AbsoluteUri) { Timeout = PhotoTimeout, MaxBytes = MaxPhotoBytes }.Send();
        while (!request.IsDone)
            yield return null;

        var photo = request.Error is null ? request.ReadTexture() : null;
        callback(photo is null ? PictureOf(DefaultAvatar) : new Sprite(photo) { Pivot = Vector2.Zero });
    }

    private bool TryDeliverPhoto(int userId, Action<Sprite?> callback)
    {
        if (!_socialPictures.TryGetValue(userId, out var photo))
            return false;

        callback(photo);
        return true;
    }

    private void LoadPhoto(string? url, int userId, Action<Sprite?> callback) =>
        LoadPictureByUrl(url, photo => callback(_socialPictures[userId] = photo));
}
