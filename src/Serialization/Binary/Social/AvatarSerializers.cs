/*
 * Writes an avatar behind its type number, then as a game avatar id or a photo address.
 */
namespace Garnock.Serialization.Binary.Avatars;

internal sealed class AvatarSerializer : InheritanceSerializerBase<Dictionary, AvatarBase>
{
    /// <summary>
    /// The getter's number must match the key registered for that class, or the avatar would be
    /// written under another type.
    /// </summary>
    protected override void Map(TypeMapper<AvatarBase> mapper) => mapper
        .RegisterKeyGetter(avatar => (int)avatar.Type)
        .RegisterTypeKey<GameAvatar>(AvatarType.Game)
        .RegisterTypeKey<SocialAvatar>(AvatarType.Social);
}

internal sealed class GameAvatarSerializer() : RecordSerializer<GameAvatar>(layout => layout
    .Field(a => a.Prop, Ids.Avatar));

internal sealed class SocialAvatarSerializer() : RecordSerializer<SocialAvatar>(layout => layout
    .String(a => a.PhotoUrl));
