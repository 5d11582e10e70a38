namespace Garnock.Domain.Model.Data.Ports;

public enum PortShipType
{
    Staying = 1,
    Traveling = 2,
}

public enum PortShipChest : byte
{
    Absent = 1,
    Exists = 2,
    Opened = 3,
}

public abstract class PortShipBase
{
    public abstract PortShipType Type { get; }
    public PortShipProp Prop { get; set; } = null!;
}

/// <summary>A ship in port, with whatever it brought back from its last expedition.</summary>
public sealed class StayingPortShip : PortShipBase
{
    public override PortShipType Type => PortShipType.Staying;

    /// <summary>The island of the last trip; null for a ship that has never sailed.</summary>
    public PortIslandProp? TargetIsland { get; set; }

    /// <summary>One entry per hold. An unloaded hold keeps its place as null.</summary>
    public List<MaterialReward?> CargoHold { get; set; } = [];

    public PortShipChest Chest { get; set; } = PortShipChest.Absent;
    public RewardGeneratorBase? ChestGenerator { get; set; }
}

public sealed class TravelingPortShip : PortShipBase
{
    public override PortShipType Type => PortShipType.Traveling;
    public PortIslandProp TargetIsland { get; set; } = null!;
    public int EndTime { get; set; }
    public List<PortShipBuff> Buffs { get; set; } = [];
}
