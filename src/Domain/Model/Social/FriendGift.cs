namespace Garnock.Domain.Model.Data.Social;

/// <summary>An unopened gift from a friend. Its content is drawn when it is opened.</summary>
public sealed class FriendGift
{
    public string Id { get; set; } = "";
    public int SenderId { get; set; }
}
