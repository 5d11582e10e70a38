/*
 * Lays out the records about users and what passes between them: gifts, mail, leaderboard items,
 * short user descriptions and alliance membership. Each is a flat run of fields in byte order,
 * with nested records only for the avatar, the crest and the alliance's common part.
 */
namespace Garnock.Serialization.Binary.Misc;

internal sealed class FriendGiftSerialization() : RecordSerializer<FriendGift>(layout => layout
    .String(g => g.Id)
    .Int(g => g.SenderId));

/// <summary>
/// Message is checked for being missing before Subject, although Subject is written first.
/// </summary>
internal sealed class MailMessageSerializer() : RecordSerializer<MailMessage>(layout => layout
    .CheckedFirst(m => m.Message)
    .Int(m => m.Id)
    .Int(m => m.SenderUserId)
    .Int(m => m.ReceiverUserId)
    .Int(m => m.Date)
    .String(m => m.Subject)
    .String(m => m.Message)
    .Bool(m => m.IsRead));

internal sealed class LeadboardItemSerializer() : RecordSerializer<LeadboardItem>(layout => layout
    .Int(i => i.UserId)
    .Int(i => i.CurrentPoints)
    .Int(i => i.PreviousPoints)
    .Int(i => i.LastUpdateTime));

/// <summary>
/// Avatar is a required record, while a user without an alliance crest is written through an
/// optional codec.
/// </summary>
internal sealed class UserInfoSerializer() : RecordSerializer<UserInfo>(layout => layout
    .Int(u => u.UserId)
    .Int(u => u.Level)
    .String(u => u.NickName)
    .String(u => u.CityName)
    .Record(u => u.Avatar)
    .Nullable(u => u.AllianceCrest, Codec.Optional(Codec.Record<AllianceCrest>()))
    .Bool(u => u.NeedHelp));

internal sealed class UserAllianceSerializer() : OptionalRecordSerializer<UserAlliance>(layout => layout
    .Nullable(a => a.Common)
    .Int(a => a.NextJoinTime)
    .Int(a => a.NextProductRequestTime)
    .Int(a => a.NextMessageTime)
    .Int(a => a.LeaveCount)
    .ListOrEmpty(a => a.AllianceOutcommings, Codec.Int));

/// <summary>
/// Events are stored by id only.
/// </summary>
internal sealed class UserAllianceEventsSerializer() : RecordSerializer<UserAllianceEvents>(layout => layout
    .List(e => e.CurrentEvents, Ids.Event));
