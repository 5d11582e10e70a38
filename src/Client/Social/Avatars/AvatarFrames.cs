namespace Hollowmere.Client.Social.Avatars;

/// <summary>A player's picture is a game avatar in a plain frame, or a social-network photo in a framed card.</summary>
internal static class AvatarFrames
{
    private const float PhotoEdge = 8;

    /// <summary>The framed card of a social-network photo, hidden until a photo is shown in it.</summary>
    public static Image SocialBox(float size, out Image photo) =>
        Kit.Card(size, size, new Mask().Stretched(PhotoEdge).Holding(photo = Kit.Icon().Stretched())).Named("SocialPhoto").Inactive();

    /// <summary>Shows the picture in the frame of its kind, and hides the other frame.</summary>
    public static void Show(Sprite? picture, bool isSocial, (Node Box, Image Picture) game, (Node Box, Image Picture) social)
    {
        var (shown, hidden) = isSocial ? (social, game) : (game, social);
        shown.Picture.Sprite = picture;
        shown.Box.SetActive(true);
        hidden.Box.SetActive(false);
    }

    public static bool IsSocial(AvatarBase? avatar) => avatar?.Type == AvatarType.Social;
}
