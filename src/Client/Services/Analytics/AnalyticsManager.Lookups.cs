/*
 * Translates game types into the ids and action types that the analytics events carry. The methods
 * are static and keep no state, so the same input gives the same answer. Quest and daily tasks
 * each have their own lookup, which returns the action type and hands back its target through an
 * out parameter. Both share Starting and Finishing, which choose the action by product type
 * through Either.
 */
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    public static string GetSourceStringId(RewardReceivedCategory category) => CurrencyReceivedStringIds[category];

    public static string GetSourceStringId(CurrencySpentCategory category) => CurrencySpentStringIds[category];

    public static string GetAdsSourceId(AdvertisementSourceType sourceType) => AdvertisementSourceIds[sourceType];

    public static CurrencySpentCategory GetBuildingTriggerSourceId(BuildingType type) => type switch
    {
        BuildingType.Community => CurrencySpentCategory.CityBuild,
        BuildingType.Factory => CurrencySpentCategory.FactoryBuild,
        BuildingType.Dive or BuildingType.AnimalDive => CurrencySpentCategory.DiveBuild,
        BuildingType.House => CurrencySpentCategory.HouseBuild,
        BuildingType.Decoration => CurrencySpentCategory.DecorationBuild,
        _ => CurrencySpentCategory.SpecialBuild,
    };

    /// <summary>
    /// Houses and community buildings get a number from their first matching effect added to the
    /// name, so that variants with one name stay apart: a house "A" that adds 5 people gives "A_5".
    /// Without such an effect the number is 0.
    /// </summary>
    public static string GetBuildingTriggerId(BuildingBaseProp prop) => prop.Type switch
    {
        BuildingType.Community =>
            $"{prop.Name}_{prop.Effects.OfType<AddMaxPopulationEffect>().FirstOrDefault()?.MaxPopulation ?? 0}",
        BuildingType.House => $"{prop.Name}_{prop.Effects.OfType<AddPopulationEffect>().FirstOrDefault()?.Population ?? 0}",
        _ => prop.Name,
    };

    public static SideTaskActionType GetSideTaskActionType(QuestTaskBase item, out string actionTarget)
    {
        // A task that isn't a CounterQuestTask gives an empty string here, because a null in an
        // interpolated string prints as nothing. Only the three order tasks below use it as their
        // target.
        var progress = $"{(item as CounterQuestTask)?.Current}";
        (var type, actionTarget) = item.Prop switch
        {
            BuildQuestTaskProp build => (SideTaskActionType.Build, build.BuildingProp.Name),
            GiveMeSomethingQuestTaskProp give when give.Requirements.FindOne<PopulationRequirement>() is { } people =>
                (SideTaskActionType.ExtendPopulation, $"{people.Population}"),
            StartAnyContractAtBuildingQuestTaskProp any => (SideTaskActionType.SowAny, $"{any.Count}"),
            StartContractQuestTaskProp start => (Starting(start.Product.Type), start.Product.Name),
            FinishContractQuestTaskProp finish => (Finishing(finish.Product.Type), finish.Product.Name),
            FinishCopterOrderQuestTaskProp => (SideTaskActionType.OrderDrones, progress),
            FinishTrainOrderQuestTaskProp => (SideTaskActionType.SendAirplane, progress),
            FinishPlaneOrderQuestTaskProp => (SideTaskActionType.SendTrack, progress),
            _ => (SideTaskActionType.Undefined, ""),
        };
        return type;
    }

    public static SideTaskActionType GetDailyTaskActionType(TaskBase item, out string actionTarget)
    {
        if (item.Trigger is StartAnyContractTaskTrigger start)
        {
            actionTarget = "Any";
            return Starting(start.ProductType);
        }

        // Daily tasks report the amount needed as their target, where the order tasks above report
        // current progress. The target therefore stays the same from the New report to the
        // Completed one.
        actionTarget = $"{(item as CounterTask)?.Need}";
        return item.Trigger.Type switch
        {
            TaskTriggerType.FinishContract => SideTaskActionType.CollectProduct,
            TaskTriggerType.FinishCopterOrder => SideTaskActionType.OrderDrones,
            TaskTriggerType.FinishTrainOrder => SideTaskActionType.SendAirplane,
            TaskTriggerType.FinishPlaneOrder => SideTaskActionType.SendTrack,
            TaskTriggerType.SaleFromBarn => SideTaskActionType.SellFromStorage,
            _ => SideTaskActionType.Undefined,
        };
    }

    private static SideTaskActionType Starting(ProductType type) =>
        Either(type, SideTaskActionType.Sow, SideTaskActionType.ProduceProduct);

    private static SideTaskActionType Finishing(ProductType type) =>
        Either(type, SideTaskActionType.Harvest, SideTaskActionType.CollectProduct);

    /// <summary>
    /// Picks by the exact name of the product type, case included. Starting "Plants" gives Sow and
    /// finishing it gives Harvest; "Feed" gives ProduceProduct and CollectProduct. A product type
    /// with another name becomes Undefined.
    /// </summary>
    private static SideTaskActionType Either(ProductType type, SideTaskActionType grown, SideTaskActionType made) =>
        type.Name switch
        {
            "Plants" => grown,
            "Factory product" or "Feed" => made,
            _ => SideTaskActionType.Undefined,
        };
}
