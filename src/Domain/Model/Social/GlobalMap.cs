namespace Garnock.Domain.Model.Data.Social;

/// <summary>Where the towns that the player can visit stand on the world map.</summary>
public sealed class GlobalMap
{
    public SlotDictionary<int, GlobalMapSlot> Slots { get; set; } = [];

    /// <summary>Gives the user the lowest free slot, even when another slot is already theirs.</summary>
    public void AddUser(int userId)
    {
        var id = 0;
        while (Slots.ContainsKey(id))
            id++;

        Slots.Add(id, new GlobalMapSlot(id, userId));
    }
}

public sealed class GlobalMapSlot
{
    public GlobalMapSlot()
    {
    }

    public GlobalMapSlot(int id, int userId)
    {
        Id = id;
        UserId = userId;
    }

    public int Id { get; set; }
    public int UserId { get; set; }

    public override string ToString() => FormattableString.Invariant($"{nameof(Id)}: {Id}, {nameof(UserId)}: {UserId}");
}
