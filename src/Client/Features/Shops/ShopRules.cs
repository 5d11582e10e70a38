using System.Diagnostics.CodeAnalysis;

namespace Hollowmere.Client.Features.Shops;

/// <summary>What the shop asks about its items and the player's town.</summary>
internal static class ShopRules
{
    private static UserProfile Profile => GameRoot.Instance.UserProfile;
    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    public static IEnumerable<BuildingBaseProp> Buildings(this ShopItemBase item) => item switch
    {
        SingleShopItem single => [single.BuildingProp],
        MultiShopItem series => series.BuildingProps.Select(entry => entry.BuildingProp),
        _ => [],
    };

    /// <summary>0 if it asks for none.</summary>
    public static int RequiredLevel(this BuildingBaseProp building) =>
        building.PreConstructionRequirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel ?? 0;

    /// <summary>Series and special items have none, and count as 0.</summary>
    public static int RequiredLevel(this ShopItemBase item) => (item as SingleShopItem)?.BuildingProp.RequiredLevel() ?? 0;

    public static IEnumerable<BuildingBaseProp> GetBuildingsProp(IEnumerable<ShopItemBase> items) => items.SelectMany(Buildings);

    /// <summary>The first item that sells a matching building, or -1.</summary>
    public static int FindIndex(IEnumerable<ShopItemBase> items, Func<BuildingBaseProp, bool> match) =>
        items.ToList().FindIndex(item => item.Buildings().Any(match));

    /// <summary>Whether the player has reached its level or, for a field, the population that allows another.</summary>
    public static bool IsBuildingsAvailable([NotNullWhen(true)] BuildingBaseProp? prop)
    {
        if (prop is null)
            return false;
        if (prop.Type != BuildingType.Dive)
            return prop.PreConstructionRequirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel <= Profile.Level;

        var built = Utils.CityGetBuildingsCount(prop);
        var tiers = prop.PreConstructionRequirements.FindOne<PopulationCountRequirement>()?.Items;
        return tiers?.FirstOrDefault(tier => tier.AvailableCount > built)?.Population <= Profile.City.Population;
    }

    public static bool CanBeBought(BuildingBaseProp building) =>
        IsBuildingsAvailable(building) && Utils.GetFailedProfileRequirements(building.PreConstructionRequirements).Count == 0;

    public static int StoredCount(BuildingBaseProp building) => Profile.City.BuildingStorage.Count(stored => stored.Prop == building);

    /// <summary>How many the player may have at their level; 0 for no limit.</summary>
    public static int LimitOf(BuildingBaseProp building)
    {
        var requirements = building.PreConstructionRequirements;
        if (requirements.FindOne<LevelCountRequirement>() is { } byLevel)
            return byLevel.Items.Where(tier => tier.Level <= Profile.Level).MaxBy(tier => tier.Level)?.AvailableCount ?? 0;

        return requirements.FindOne<MaxUnitsRequirement>()?.Count ?? 0;
    }
}
