/*
 * Defines the kinds of regatta task and the base that gives them a time and a Type. A concrete
 * task adds its own goal data, as the harvest task does with the product to harvest. The kinds are
 * numbered from 1, so a default enum value names none of them.
 */
namespace Garnock.Domain.Props.Regatta;

public enum RegattaTaskType
{
    BringIslandGoods = 1,
    CollectAnimalProduce = 2,
    ExcavateMineUnits = 3,
    FeedDiveAnimals = 4,
    FillHelicopterOrders = 5,
    HarvestCropFields = 6,
    PlayHouseOfLuck = 7,
    CollectFactoryProducts = 8,
    SendFullyLoadedPlanes = 9,
    SendTrains = 10,
}

/// <summary>A task of an alliance competition. The configuration has no element for one.</summary>
public abstract class RegattaTaskPropBase
{
    public int Time { get; internal set; }

    public abstract RegattaTaskType Type { get; }
}

public sealed class RegattaHarvestCropFieldsTaskProp : RegattaTaskPropBase
{
    public Product Product { get; internal set; } = null!;

    public override RegattaTaskType Type => RegattaTaskType.HarvestCropFields;
}
