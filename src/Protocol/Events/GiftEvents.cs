/*
 * Tells which gift was obtained and who sent it, under id 1016.
 */
namespace Garnock.Protocol.Events.Gifts;

public sealed class FriendGiftObtainedEvent : EventBase
{
    public string Id { get; set; }
    public int SenderId { get; set; }

    public override int GetId() => 1016;
}
