/*
 * Represents a player's portrait as either a prototype from the game or the address of a social
 * network picture. Each concrete class fixes its own Type, so the tag can't disagree with the
 * class.
 */
namespace Garnock.Domain.Model.Data.Avatars;

public enum AvatarType : byte
{
    Game = 1,
    Social = 2,
}

public abstract class AvatarBase
{
    public abstract AvatarType Type { get; }
}

/// <summary>One of the game's own portraits.</summary>
public sealed class GameAvatar : AvatarBase
{
    public override AvatarType Type => AvatarType.Game;
    /// <summary>
    /// Null until set; ToString then prints nothing in its place.
    /// </summary>
    public GameAvatarProp Prop { get; set; } = null!;

    public override string ToString() => $"{nameof(GameAvatar)}-{nameof(Prop)}: {Prop}, {nameof(Type)}: {Type}";
}

/// <summary>The picture of the player's social network profile.</summary>
public sealed class SocialAvatar : AvatarBase
{
    public override AvatarType Type => AvatarType.Social;
    public string PhotoUrl { get; set; } = "";

    public override string ToString() => $"{nameof(SocialAvatar)}-{nameof(PhotoUrl)}: {PhotoUrl}, {nameof(Type)}: {Type}";
}
