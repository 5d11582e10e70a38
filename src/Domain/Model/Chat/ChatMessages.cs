/*
 * Models the alliance chat as one base line with a sender and a time, plus a class for each kind
 * of content. The concrete class fixes Type, so code may branch on the tag and then cast.
 */
namespace Garnock.Domain.Model.Data.Chat;

public enum ChatMessageType : byte
{
    Talk = 1,
    Invitation = 2,
    Promotion = 3,
}

public enum InvitationResult : byte
{
    Accept = 1,
    Reject = 2,
}

public enum PromotionTrend : byte
{
    Promote = 1,
    Demote = 2,
}

/// <summary>A line of the alliance chat.</summary>
public abstract class ChatMessageBase
{
    public abstract ChatMessageType Type { get; }
    public int SenderId { get; set; }
    public int Time { get; set; }
}

public sealed class TalkChatMessage : ChatMessageBase
{
    public override ChatMessageType Type => ChatMessageType.Talk;
    public string Text { get; set; } = "";
}

/// <summary>Reports how a request to join was answered.</summary>
public sealed class InvitationChatMessage : ChatMessageBase
{
    public override ChatMessageType Type => ChatMessageType.Invitation;
    public int ReviewerId { get; set; }
    /// <summary>
    /// Starts at 0, which is neither Accept nor Reject, so it must be set for the message to mean
    /// anything.
    /// </summary>
    public InvitationResult Result { get; set; }
}

/// <summary>Reports a member's new rank.</summary>
public sealed class PromotionChatMessage : ChatMessageBase
{
    public override ChatMessageType Type => ChatMessageType.Promotion;
    public int ReviewerId { get; set; }
    /// <summary>
    /// Like the invitation's result, this has no valid default and must be set together with the
    /// rank.
    /// </summary>
    public PromotionTrend Trend { get; set; }
    public AllianceParticipantRank Rank { get; set; }
}
