/*
 * Lays out the commands for friendships, gifts and user lookups. These classes derive from
 * RecordSerializer directly, not from ProfileCommandSerializer as the town commands do. User ids
 * travel as Ints, while invite codes, gift ids and external ids travel as strings.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class SendFriendshipInvitationByCodeCommandSerializer()
    : RecordSerializer<SendFriendshipInvitationByCodeCommand>(layout => layout
        .String(c => c.InviteCode));

internal sealed class SendFriendshipInvitationCommandSerializer()
    : RecordSerializer<SendFriendshipInvitationCommand>(layout => layout
        .Int(c => c.InvitedUserId));

internal sealed class AcceptFriendshipCommandSerializer() : RecordSerializer<AcceptFriendshipCommand>(layout => layout
    .Int(c => c.InviterUserId));

/// <summary>
/// Rejecting names the inviter, because the invited user is the one acting; removing an invitation,
/// below, names the invited user instead.
/// </summary>
internal sealed class RejectFriendshipInvitationCommandSerializer()
    : RecordSerializer<RejectFriendshipInvitationCommand>(layout => layout
        .Int(c => c.InviterUserId));

internal sealed class RemoveFriendshipInvitationCommandSerializer()
    : RecordSerializer<RemoveFriendshipInvitationCommand>(layout => layout
        .Int(c => c.InvitedUserId));

internal sealed class RemoveFriendshipCommandSerializer() : RecordSerializer<RemoveFriendshipCommand>(layout => layout
    .Int(c => c.UserId));

internal sealed class UpdateFriendshipInviteListCommandSerializer : RecordSerializer<UpdateFriendshipInviteListCommand>;

internal sealed class SendGiftToFriendCommandSerializer() : RecordSerializer<SendGiftToFriendCommand>(layout => layout
    .Int(c => c.DestinationUserId));

/// <summary>
/// Just the gift's Id is carried. Writing projects each gift to its Id, and reading builds a new
/// FriendGift from that string, so a gift with Id "a7" comes back with Id "a7" and its other
/// members as a new instance leaves them.
/// </summary>
internal sealed class TakeGiftFromFriendCommandSerializer() : RecordSerializer<TakeGiftFromFriendCommand>(layout => layout
    .List(c => c.Gifts, Codec.String.Holding(gift => gift.Id, id => new FriendGift { Id = id })));

/// <summary>
/// The command holds plain id strings, so the string codec is enough and no projection is needed.
/// </summary>
internal sealed class TakeGiftCommandSerializer() : RecordSerializer<TakeGiftCommand>(layout => layout
    .List(c => c.GiftIds, Codec.String));

internal sealed class SetSocialInfoCommandSerializer() : RecordSerializer<SetSocialInfoCommand>(layout => layout
    .String(c => c.NickName)
    .Record(c => c.Avatar));

internal sealed class GetUserInfosCommandSerializer() : RecordSerializer<GetUserInfosCommand>(layout => layout
    .List(c => c.UserIds, Codec.Int));

internal sealed class GetGameIdsCommandSerializer() : RecordSerializer<GetGameIdsCommand>(layout => layout
    .List(c => c.ExternalIds, Codec.String));
