/*
 * Translates events of the game into achievement counters. Each hook picks the achievements that
 * an event touches and either adds to a counter through CountAchievement or overwrites it with a
 * figure taken from the profile through SetAchievement. Both end in the counter methods of this
 * class, which store the value, raise the events and check for new levels. Hooks that recount the
 * city depend on the profile being up to date already, so they have to be called after the change
 * they report.
 */
namespace Garnock.Domain.Game;

// What the other rules report to the achievements. An achievement that no hook names is never counted here.
public sealed partial class GameUtils
{
    /// <summary>
    /// Lets AchievementInvokeCoinsEarned credit a second achievement besides the general one;
    /// General credits no other.
    /// </summary>
    public enum CoinsEarnedSource
    {
        General = 0,
        FillPlaneBox = 1,
        SellFromBarn = 2,
    }

    public void AchievementInvokeOrderCompleted()
    {
        CountAchievement(AchievementType.CustomerServicePro);
        // This one counts within a time window, while the line above adds to a lasting total.
        // CountAchievement tells them apart.
        CountAchievement(AchievementType.ImpressiveEfficiency);
    }

    public void AchievementInvokeBuildingConstructionStarted(BuildingBase building)
    {
        // A building that asks for no coins adds to neither achievement.
        if (building.Prop.PreConstructionRequirements.FindOne<CoinsRequirement>() is not { } price)
            return;

        // The counter grows by coins spent, not by buildings: a decoration for 500 coins adds 500
        // here and 500 to HappyTown.
        CountAchievement(AchievementType.LeadArchitect, price.Coins);
        if (building.Prop.Type == BuildingType.Decoration)
            CountAchievement(AchievementType.HappyTown, price.Coins);
    }

    public void AchievementInvokeBuildingConstructionFinished(BuildingBase building)
    {
        var type = building.Prop.Type;
        // The cases that set a value recount the city, so a repeated call does no harm to them.
        // The Dive case adds one for each call, so it must run once for each finished field.
        switch (type)
        {
            case BuildingType.Community:
                SetAchievement(AchievementType.DForDevelopment, CompletedOfSameType());
                break;
            case BuildingType.Factory:
                SetAchievement(AchievementType.Magnate, CompletedOfSameType());
                break;
            case BuildingType.Dive:
                CountAchievement(AchievementType.EndlessFields);
                break;
            case BuildingType.House:
                SetAchievement(AchievementType.PopulationBoom, Profile.City.Population);
                SetAchievement(AchievementType.ConstructionManager, CompletedOfSameType());
                break;
        }

        // The finished building is included only if the city already counts it as completed when
        // the hook runs.
        int CompletedOfSameType() => CityGetCompletedBuildingsCount(other => other.Prop.Type == type);
    }

    public void AchievementInvokeTrainSent() => CountAchievement(AchievementType.SeniorTrainDriver);

    public void AchievementInvokeCoinsEarned(int coins, CoinsEarnedSource source = CoinsEarnedSource.General)
    {
        // Coins from a special source count twice: 500 from the barn add 500 here and 500 to
        // FinalSale.
        CountAchievement(AchievementType.Entrepreneur, coins);
        if (source == CoinsEarnedSource.SellFromBarn)
            CountAchievement(AchievementType.FinalSale, coins);
        if (source == CoinsEarnedSource.FillPlaneBox)
            CountAchievement(AchievementType.Wages, coins);
    }

    public void AchievementInvokeContractStarted(ProductionContractProp contract)
    {
        if (contract.GetContractProduct() is null)
            return;

        // Animal dives are not counted here, as only the Dive type matches.
        if (Dictionary.GetProductionContractBuildingProp(contract).Type == BuildingType.Dive)
            CountAchievement(AchievementType.WackyFarmer);
    }

    public void AchievementInvokeContractFinished(ProductionContractProp contract, int count)
    {
        if (contract.GetContractProduct() is not { } product)
            return;

        // The tests on building and on product are independent, so one contract can feed two
        // counters. Three units of milk from a factory would add 3 to ProductionGenius and 3 to
        // MilkyWay.
        var buildingType = Dictionary.GetProductionContractBuildingProp(contract).Type;
        if (buildingType == BuildingType.Factory)
            CountAchievement(AchievementType.ProductionGenius, count);
        if (GetAnimalProduceAchievement(product) is { } animalAchievement)
            CountAchievement(animalAchievement, count);
        if (buildingType == BuildingType.Dive)
            CountAchievement(AchievementType.RecordHarvest, count);
    }

    public void AchievementInvokeExpansionCompleted()
    {
        var unfinished = Profile.City.Expansions.Count(expansion =>
            expansion.State.Type is ExpansionObjectStateType.Cleaning or ExpansionObjectStateType.CanRemove);
        // Expansions still being cleaned or waiting to be removed don't count yet: 12 with 3
        // unfinished gives 9.
        SetAchievement(AchievementType.Metropolis, Profile.ExpansionsCount - unfinished);
    }

    public void AchievementInvokeRoadSet(int count) => CountAchievement(AchievementType.RoadChamp, count);

    public void AchievementInvokeMarketPurchaesMade() => CountAchievement(AchievementType.MarketUpheaval);

    public void AchievementInvokeMuseumCollectionSold() => CountAchievement(AchievementType.ExclusiveCollection);

    /// <summary>
    /// Counts a streak. After three full planes one that is not full sets the counter to 0, and the
    /// next full one makes it 1. Levels already reached stay, because the completion check only
    /// raises them.
    /// </summary>
    public void AchievementInvokeFullyLoadedInRowPlaneSent(LoadingPlane plane)
    {
        if (IsPlaneFullyLoaded(plane))
            CountAchievement(AchievementType.ReliableSupplier);
        else
            SetAchievement(AchievementType.ReliableSupplier, 0);
    }

    public void AchievementInvokeFullyLoadedPlaneSent(LoadingPlane plane)
    {
        if (IsPlaneFullyLoaded(plane))
            CountAchievement(AchievementType.FullyLoadedPlaneSentStatistics);
    }

    public void AchievementInvokeHouseOfLuckPlayed() => CountAchievement(AchievementType.LuckyChance);

    public void AchievementInvokeBoosterActivated() => CountAchievement(AchievementType.OnTheCuttingEdge);

    /// <summary>
    /// The products come from the configuration and are not compile-time constants, so they are
    /// compared in guards. Null means that the product belongs to no animal achievement.
    /// </summary>
    private AchievementType? GetAnimalProduceAchievement(Product product) => product switch
    {
        _ when product == Dictionary.Constants.Milk => AchievementType.MilkyWay,
        _ when product == Dictionary.Constants.Egg => AchievementType.ModelChickenCoop,
        _ when product == Dictionary.Constants.Wool => AchievementType.WoolArt,
        _ when product == Dictionary.Constants.Honey => AchievementType.DolceVita,
        _ => null,
    };

    /// <summary>
    /// The choice matters because the counter methods throw when they are given an achievement of
    /// the other kind.
    /// </summary>
    private void CountAchievement(AchievementType type, int inc = 1)
    {
        if (IsAchievementCounterTimeLimited(type))
            IncAchievementTimeLimitedCounter(type, Profile.Time, inc, MessengerMode.Notify);
        else
            IncAchievementAccumulatedCounter(type, inc, MessengerMode.Notify);
    }

    /// <summary>
    /// Only for achievements without a time window; a time-limited type would throw.
    /// </summary>
    private void SetAchievement(AchievementType type, int value) =>
        SetAchievementAccumulatedCounter(type, value, MessengerMode.Notify);
}
