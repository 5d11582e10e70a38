namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private const int MinExpeditionTime = 10;

    public bool ArePortShipBuffsDuplicated(IReadOnlyCollection<PortShipBuff> buffs) =>
        buffs.DistinctBy(buff => buff.Id).Count() < buffs.Count;

    /// <summary>The island's possible finds, with the chances and counts that the buffs raise them to.</summary>
    public List<PortIslandExpeditionReward> GetPortShipExpeditionRewards(
        PortIslandProp islandProp, IEnumerable<PortShipBuff> buffs)
    {
        var extraChance = GetShipEffects<AddProductChancePortShipEffect>(buffs).Sum(effect => effect.Chance);
        var extraCount = GetShipEffects<AddProductCountPortShipEffect>(buffs).Sum(effect => effect.Count);
        return
        [
            .. islandProp.ExpeditionRewards.Select(reward => new PortIslandExpeditionReward
            {
                Product = reward.Product,
                Chance = Math.Min(1, reward.Chance + extraChance),
                MinCount = reward.MinCount,
                MaxCount = reward.MaxCount + extraCount,
            }),
        ];
    }

    public List<PortIslandExpeditionReward> GetPortShipExpeditionRewards(TravelingPortShip ship) =>
        GetPortShipExpeditionRewards(ship.TargetIsland, ship.Buffs);

    public int GetPortShipExpeditionTime(PortIslandProp islandProp, IEnumerable<PortShipBuff> buffs)
    {
        var savedShare = GetShipEffects<AccelerateDeliveryPortShipEffect>(buffs).Sum(effect => effect.Factor);
        return Math.Max(islandProp.ExpeditionTime - (int)(savedShare * islandProp.ExpeditionTime), MinExpeditionTime);
    }

    public double GetPortShipChestChance(IEnumerable<PortShipBuff> buffs) =>
        GetShipEffects<ChestChancePortShipEffect>(buffs).Sum(effect => effect.Chance);

    public double GetPortShipChestChance(TravelingPortShip ship) => GetPortShipChestChance(ship.Buffs);

    /// <summary>Rolls for the island's n finds in a ring, until n holds are filled or each find has had n rolls.</summary>
    public List<MaterialReward> GeneratePortShipCargoHolds(TravelingPortShip ship, IRandom random)
    {
        var finds = GetPortShipExpeditionRewards(ship);
        var holds = new List<MaterialReward>();
        for (var roll = 0; roll < finds.Count * finds.Count && holds.Count < finds.Count; roll++)
        {
            var find = finds[roll % finds.Count];
            if (random.Next(0, 100) < (int)(find.Chance * 100))
                holds.Add(new MaterialReward(find.Product, random.Next(find.MinCount, find.MaxCount + 1)));
        }

        return holds;
    }

    /// <summary>A certain chest costs no draw. Even at a chance of 0, one trip in a hundred brings a chest.</summary>
    public PortShipChest GeneratePortShipChest(TravelingPortShip ship, IRandom random)
    {
        var chance = GetPortShipChestChance(ship);
        return chance >= 1 || chance * 100 >= random.Next(0, 100) ? PortShipChest.Exists : PortShipChest.Absent;
    }

    /// <summary>The ship as it comes into port. The caller stores it.</summary>
    public StayingPortShip ArrivePortShip(IRandom random, TravelingPortShip ship) => new()
    {
        Prop = ship.Prop,
        TargetIsland = ship.TargetIsland,
        CargoHold = [.. GeneratePortShipCargoHolds(ship, random)],
        Chest = GeneratePortShipChest(ship, random),
        ChestGenerator = ship.TargetIsland.ChestGenerator,
    };

    /// <summary>What the buffs and the trip cost together, so that all of it is paid or none.</summary>
    public List<ProfileRequirementBase> GetPortShipExpeditionPrice(PortIslandProp islandProp, IEnumerable<PortShipBuff> buffs)
    {
        // Requirements are tested one by one, so two that draw on the same stock have to become one.
        var price = new List<ProfileRequirementBase>();
        foreach (var requirement in buffs.SelectMany(buff => buff.Requirements).Concat(islandProp.ExpeditionRequirements))
        {
            var index = price.FindIndex(earlier => SumRequirements(earlier, requirement) is not null);
            if (index < 0)
                price.Add(requirement);
            else
                price[index] = SumRequirements(price[index], requirement)!;
        }

        return price;
    }

    private static ProfileRequirementBase? SumRequirements(ProfileRequirementBase first, ProfileRequirementBase second) =>
        (first, second) switch
        {
            (CoinsRequirement a, CoinsRequirement b) => new CoinsRequirement(a.Coins + b.Coins),
            (CashRequirement a, CashRequirement b) => new CashRequirement(a.Cash + b.Cash),
            (MaterialRequirement a, MaterialRequirement b) when a.Material == b.Material =>
                new MaterialRequirement(a.Material, a.Count + b.Count),
            _ => null,
        };

    private static IEnumerable<T> GetShipEffects<T>(IEnumerable<PortShipBuff> buffs)
        where T : PortShipEffectBase =>
        buffs.SelectMany(buff => buff.Effects).OfType<T>();
}
