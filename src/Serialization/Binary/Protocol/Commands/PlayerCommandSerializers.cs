/*
 * Lays out commands that change the player's own state: cheats, tutorial step, city name, avatar,
 * reward video, referrer and a connection reward. Values picked from game data go through an Ids
 * codec, while free text and tokens are plain strings.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class CheatCommandSerializer() : ProfileCommandSerializer<CheatCommand>(layout => layout
    .String(c => c.Command));

internal sealed class SetTutorialStepCommandSerializer() : ProfileCommandSerializer<SetTutorialStepCommand>(layout => layout
    .Int(c => c.Step));

internal sealed class SetCityNameCommandSerializer() : ProfileCommandSerializer<SetCityNameCommand>(layout => layout
    .String(c => c.CityName));

/// <summary>
/// Carries the avatar's id alone, unlike SetSocialInfoCommand, which embeds a whole avatar record.
/// </summary>
internal sealed class SetAvatarCommandSerializer() : ProfileCommandSerializer<SetAvatarCommand>(layout => layout
    .Field(c => c.Prop, Ids.Avatar));

internal sealed class WatchRewardVideoCommandSerializer() : ProfileCommandSerializer<WatchRewardVideoCommand>(layout => layout
    .Field(c => c.RewardVideoProp, Ids.RewardVideo));

internal sealed class SetReferrerCommandSerializer() : ProfileCommandSerializer<SetReferrerCommand>(layout => layout
    .String(c => c.ReferrerId));

/// <summary>
/// The token is a required String here, whereas the matching event declares it Nullable.
/// </summary>
internal sealed class ObtainRewardForConnectingPellicorCommandSerializer()
    : ProfileCommandSerializer<ObtainRewardForConnectingPellicorCommand>(layout => layout
        .String(c => c.RewardToken));
