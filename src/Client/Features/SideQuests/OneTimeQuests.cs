/*
 * Goals for the player to reach once. Until a quest starts the manager calls Tick and
 * CanBeStarted, and afterwards Tick and IsComplete; a finished one is recorded as done and not
 * offered again. Quests saved as started are activated at loading without asking CanBeStarted, so
 * IsComplete has to be right without it.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.SideQuests;

internal sealed class PlantFields : SideQuest
{
    /// <summary>
    /// True for an empty list as well: in a town without fields the quest can start, and
    /// ShowDetails then only closes the chat. One busy field is enough to finish it.
    /// </summary>
    private static bool AreAllIdle => Fields.All(each => each.Production.IsIdle());

    public override bool CanBeStarted() => base.CanBeStarted() && AreAllIdle;

    public override void Tick(float deltaTime) => CountWhile(AreAllIdle, deltaTime);

    public override bool IsComplete() => !AreAllIdle;

    public override void ShowDetails()
    {
        CloseChat();
        PointAt(Fields.FirstOrDefault());
    }
}

internal sealed class FeedCows : SideQuest
{
    private static ProductionBuildingBase? Cowshed => City.FindBuilding("Cowshed 1") as ProductionBuildingBase;
    /// <summary>
    /// False without a cowshed too, which keeps the timer at zero.
    /// </summary>
    private static bool IsHungry => Cowshed?.Production.IsIdle() == true;

    public override bool CanBeStarted() => base.CanBeStarted() && IsHungry;

    public override void Tick(float deltaTime) => CountWhile(IsHungry, deltaTime);

    /// <summary>
    /// The cowshed is tested separately, or a missing one would pass for fed cows.
    /// </summary>
    public override bool IsComplete() => Cowshed is not null && !IsHungry;

    public override void ShowDetails() => PointAt(Cowshed);
}

/// <summary>Asks for a building; one that is still being built counts.</summary>
internal sealed class BuildBuilding : SideQuest
{
    public required string BuildingName { get; init; }

    public override bool CanBeStarted() => base.CanBeStarted() && !IsComplete();

    public override void Tick(float deltaTime) => CountWhile(!IsComplete(), deltaTime);

    public override bool IsComplete() => City.FindBuilding(BuildingName) is not null;

    public override void ShowDetails() => GameRoot.Instance.StartCoroutine(WhereToGet.ForDailyTasks.DoShowInShop(BuildingName));

    /// <summary>The cash that the building itself pays when it is finished.</summary>
    public override IEnumerable<RewardBase> GetRewards() => GameRoot.Instance.DiveDictionary.Buildings.Values
        .Where(prop => prop.Name == BuildingName).SelectMany(prop => prop.Rewards.OfType<CashReward>()).Take(1);
}

internal sealed class CopterOrders : SideQuest
{
    public const string StationName = "Copter";

    /// <summary>
    /// Kept in memory only: a started quest that is restored at the next launch waits for another
    /// order to go.
    /// </summary>
    private bool _isCompleteOrder;

    public override bool CanBeStarted() => base.CanBeStarted() && City.Copter.Orders.Count > 1;

    /// <summary>
    /// Counts whatever the orders are; their number matters only at the start. At level 5 the wait
    /// is 90 + 30 × 1 = 120 seconds.
    /// </summary>
    public override void Tick(float deltaTime) => Timer += deltaTime;

    public override bool IsComplete() => _isCompleteOrder;

    public override void ShowDetails() => PointAt(City.FindBuilding(StationName));

    /// <summary>
    /// Listening begins here, so orders removed before the quest started don't count.
    /// </summary>
    public override void OnActivate() => EventMessenger.Instance.GameEvents.CopterOrderRemoved += OnCopterOrder;

    private void OnCopterOrder(City city, CopterOrderArgs args)
    {
        _isCompleteOrder = true;
        Timer = 0;
    }
}

/// <summary>Its timer never runs: a lesson starts it.</summary>
internal sealed class WheelOfFortuneQuest : SideQuest
{
    public override bool CanBeStarted() => base.CanBeStarted() && !IsComplete();

    public override bool IsComplete() => City.Buildings.Any(building => building.Prop.Type == BuildingType.HouseOfLuck);

    public override void ShowDetails()
    {
        // The index is a position among this tab's cards, so both calls must name the same tab.
        var index = ShopRules.FindIndex(WhereToGet.CardsOf(ShopTabType.Special), prop => prop.Type == BuildingType.HouseOfLuck);
        WhereToGet.OpenShop(ShopTabType.Special, index);
    }
}

/// <summary>Not among the manager's quests.</summary>
internal sealed class MiningTowerQuest : SideQuest
{
    public override void Init() => Timer = 1;
}
