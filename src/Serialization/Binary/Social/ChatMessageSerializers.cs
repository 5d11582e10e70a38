/*
 * Writes alliance chat messages behind their type number, which selects the talk, invitation or
 * promotion layout.
 */
namespace Garnock.Serialization.Binary.ChatMessages;

internal sealed class ChatMessageSerializer : InheritanceSerializerBase<Dictionary, ChatMessageBase>
{
    /// <summary>
    /// A new message type needs both a key here and a record serializer below.
    /// </summary>
    protected override void Map(TypeMapper<ChatMessageBase> mapper) => mapper
        .RegisterKeyGetter(message => (int)message.Type)
        .RegisterTypeKey<TalkChatMessage>(ChatMessageType.Talk)
        .RegisterTypeKey<InvitationChatMessage>(ChatMessageType.Invitation)
        .RegisterTypeKey<PromotionChatMessage>(ChatMessageType.Promotion);
}

internal sealed class TalkChatMessageSerializer() : RecordSerializer<TalkChatMessage>(layout => layout
    .Int(m => m.SenderId)
    .Int(m => m.Time)
    .String(m => m.Text));

/// <summary>
/// Sender and time open all three message layouts; the reviewer and the result are specific to this
/// one.
/// </summary>
internal sealed class InvitationChatMessageSerializer() : RecordSerializer<InvitationChatMessage>(layout => layout
    .Int(m => m.SenderId)
    .Int(m => m.Time)
    .Int(m => m.ReviewerId)
    .Enum(m => m.Result));

/// <summary>
/// Trend gives the direction of the change and Rank the rank, as separate enums.
/// </summary>
internal sealed class PromotionChatMessageSerializer() : RecordSerializer<PromotionChatMessage>(layout => layout
    .Int(m => m.SenderId)
    .Int(m => m.Time)
    .Int(m => m.ReviewerId)
    .Enum(m => m.Trend)
    .Enum(m => m.Rank));
