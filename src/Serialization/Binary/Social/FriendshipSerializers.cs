/*
 * Lays out a user's friends, pending invitations and invite list.
 */
namespace Garnock.Serialization.Binary.Friendships;

/// <summary>
/// The three collections are keyed by the other user's id, taken from the element itself. The
/// element serializers below must therefore keep writing UserId, InvitedId and InviterId, or
/// entries could not be keyed again after reading.
/// </summary>
internal sealed class FriendshipSerializer() : RecordSerializer<Friendship>(layout => layout
    .Keyed(f => f.Friends, each => each.UserId)
    .Keyed(f => f.Outcomings, each => each.InvitedId)
    .Keyed(f => f.Incomings, each => each.InviterId)
    .Record(f => f.InviteList)
    .Nullable(f => f.InviteCode, Codec.String.NullAs(""))
    .Int(f => f.LastInviteListUpdateTime));

internal sealed class FriendInfoSerializer() : RecordSerializer<FriendInfo>(layout => layout
    .Int(f => f.UserId)
    .Int(f => f.Level));

internal sealed class FriendshipOutcomingInvitationSerializer() : RecordSerializer<FriendshipOutcomingInvitation>(layout => layout
    .Int(i => i.InvitedId));

internal sealed class FriendshipIncomingInvitationSerializer() : RecordSerializer<FriendshipIncomingInvitation>(layout => layout
    .Int(i => i.InviterId)
    .Bool(i => i.IsNew));

/// <summary>
/// Holds plain user ids, not FriendInfo records.
/// </summary>
internal sealed class FriendshipInviteListSerializer() : RecordSerializer<FriendshipInviteList>(layout => layout
    .Int(l => l.NextUpdateTime)
    .ListOrEmpty(l => l.Users, Codec.Int));
