/*
 * Lays out the commands for alliances: creating and joining them, managing participants, messages,
 * searches, mutual help and regatta tasks. None of them carries a command time, because they use
 * RecordSerializer and not the profile command base. People and alliances are given as int ids,
 * while the alliance description and the help target are nested records with serializers of their
 * own.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// Has the same body as ChangeAllianceCommand, so a change to the AllianceInfo record affects both.
/// </summary>
internal sealed class CreateAllianceCommandSerializer() : RecordSerializer<CreateAllianceCommand>(layout => layout
    .Record(c => c.AllianceInfo));

internal sealed class ChangeAllianceCommandSerializer() : RecordSerializer<ChangeAllianceCommand>(layout => layout
    .Record(c => c.AllianceInfo));

internal sealed class JoinToOpenAllianceCommandSerializer() : RecordSerializer<JoinToOpenAllianceCommand>(layout => layout
    .Int(c => c.AllianceId));

/// <summary>
/// Has no fields, so it names neither the alliance nor the user.
/// </summary>
internal sealed class LeaveAllianceCommandSerializer : RecordSerializer<LeaveAllianceCommand>;

internal sealed class SendRequestToAllianceCommandSerializer() : RecordSerializer<SendRequestToAllianceCommand>(layout => layout
    .Int(c => c.AllianceId));

/// <summary>
/// Accepting and rejecting have identical bodies, one user id; only the command's type separates
/// them.
/// </summary>
internal sealed class AcceptAllianceRequestCommandSerializer() : RecordSerializer<AcceptAllianceRequestCommand>(layout => layout
    .Int(c => c.RequestedUserId));

internal sealed class RejectAllianceRequestCommandSerializer() : RecordSerializer<RejectAllianceRequestCommand>(layout => layout
    .Int(c => c.RequestedUserId));

internal sealed class ExcludeFromAllianceCommandSerializer() : RecordSerializer<ExcludeFromAllianceCommand>(layout => layout
    .Int(c => c.ExcludedUserId));

/// <summary>
/// The participant comes before the new rank, which is written as an enum value.
/// </summary>
internal sealed class ChangeAllianceParticipantRankCommandSerializer()
    : RecordSerializer<ChangeAllianceParticipantRankCommand>(layout => layout
        .Int(c => c.ParticipantId)
        .Enum(c => c.Rank));

/// <summary>
/// Names the product but no amount.
/// </summary>
internal sealed class RequestAllianceForProductCommandSerializer()
    : RecordSerializer<RequestAllianceForProductCommand>(layout => layout
        .Field(c => c.Product, Ids.Product));

/// <summary>
/// Gives only the receiving participant; the product isn't part of the command.
/// </summary>
internal sealed class GiveProductToAllianceParticipantCommandSerializer()
    : RecordSerializer<GiveProductToAllianceParticipantCommand>(layout => layout
        .Int(c => c.ParticipantId));

/// <summary>
/// The ids are plain ints, like the ThankfulLetters list in the profile.
/// </summary>
internal sealed class OpenThanksfullLattersCommandSerializer() : RecordSerializer<OpenThanksfullLattersCommand>(layout => layout
    .List(c => c.LattersIds, Codec.Int));

internal sealed class SendAllianceMessageCommandSerializer() : RecordSerializer<SendAllianceMessageCommand>(layout => layout
    .String(c => c.Message));

internal sealed class SendAllianceChatMessageCommandSerializer()
    : RecordSerializer<SendAllianceChatMessageCommand>(layout => layout
        .String(c => c.Message));

/// <summary>
/// The name and the level limit are both always written, so a search can't leave one of them out of
/// the stream.
/// </summary>
internal sealed class FindAlliancesCommandSerializer() : RecordSerializer<FindAlliancesCommand>(layout => layout
    .String(c => c.Name)
    .Int(c => c.MaxLevel));

internal sealed class GetUserAllianceCommandSerializer : RecordSerializer<GetUserAllianceCommand>;

internal sealed class GetAlliancesCommandSerializer() : RecordSerializer<GetAlliancesCommand>(layout => layout
    .List(c => c.AllianceIds, Codec.Int));

/// <summary>
/// Requesting, giving and taking help all nest the same kind of Target record.
/// </summary>
internal sealed class RequestHelpCommandSerializer() : RecordSerializer<RequestHelpCommand>(layout => layout
    .Record(c => c.Target));

/// <summary>
/// The helped user's id comes first, because the target alone doesn't say whose it is.
/// </summary>
internal sealed class GiveHelpCommandSerializer() : RecordSerializer<GiveHelpCommand>(layout => layout
    .Int(c => c.TargetUserId)
    .Record(c => c.Target)
    .Bool(c => c.UseMoney));

internal sealed class TakeHelpCommandSerializer() : RecordSerializer<TakeHelpCommand>(layout => layout
    .Record(c => c.Target));

/// <summary>
/// Refers to the task by index and not by id.
/// </summary>
internal sealed class StartRegattaTaskCommandSerializer() : RecordSerializer<StartRegattaTaskCommand>(layout => layout
    .Int(c => c.TaskIndex));

internal sealed class GetRegattaTaskSlotsCommandSerializer : RecordSerializer<GetRegattaTaskSlotsCommand>;
