/*
 * Writes and reads buildings in binary form. BuildingSerializer picks the concrete class by the
 * type in the building's prototype, and the record serializer of that class runs its layout. The
 * layouts open with BuildingHead and put any further fields after it, so a read has already set
 * Prop when a later step looks at it. Dive and factory buildings depend on that: the contracts in
 * their prototype become the context in which the read looks up box and queue contracts. Both
 * directions follow the same steps, so moving or inserting a field changes the format.
 */
namespace Garnock.Serialization.Binary.Buildings;

/// <summary>Keyed by the type of the prototype. No rule makes a <see cref="TrainBuilding"/>, so that one has no layout.</summary>
internal sealed class BuildingSerializer : InheritanceSerializerBase<Dictionary, BuildingBase>
{
    /// <summary>
    /// DiveBuilding stands under both Dive and AnimalDive, so the class alone couldn't give the
    /// key; the getter has to ask the prototype.
    /// </summary>
    protected override void Map(TypeMapper<BuildingBase> mapper) => mapper
        .RegisterKeyGetter(building => (int)TypeOf(building))
        .RegisterTypeKey<CommunityBuilding>(BuildingType.Community)
        .RegisterTypeKey<FactoryBuilding>(BuildingType.Factory)
        .RegisterTypeKey<DiveBuilding>(BuildingType.Dive)
        .RegisterTypeKey<HouseBuilding>(BuildingType.House)
        .RegisterTypeKey<BarnBuilding>(BuildingType.Barn)
        .RegisterTypeKey<DiveBuilding>(BuildingType.AnimalDive)
        .RegisterTypeKey<AirportBuilding>(BuildingType.Airport)
        .RegisterTypeKey<HouseOfLuckBuilding>(BuildingType.HouseOfLuck)
        .RegisterTypeKey<MarketBuilding>(BuildingType.Market)
        .RegisterTypeKey<LaboratoryBuilding>(BuildingType.Laboratory)
        .RegisterTypeKey<AcademyOfIndustryBuilding>(BuildingType.AcademyOfIndustry)
        .RegisterTypeKey<MuseumBuilding>(BuildingType.Museum)
        .RegisterTypeKey<DecorationBuilding>(BuildingType.Decoration)
        .RegisterTypeKey<MineBuilding>(BuildingType.Mine)
        .RegisterTypeKey<TrainBuilding>(BuildingType.Train)
        .RegisterTypeKey<PortBuilding>(BuildingType.Port);

    private static BuildingType TypeOf(BuildingBase building)
    {
        // The key is taken from Prop, so a missing prototype is reported by name here instead of
        // failing in the dereference below.
        ExceptionUtils.ThrowNullException(building.Prop, nameof(building.Prop));
        return building.Prop.Type;
    }
}

/// <summary>The fields that open the record of every building.</summary>
internal static class BuildingBaseSerialization
{
    /// <summary>
    /// Prop must stay first, since the Within and Derived steps of some buildings read it while the
    /// rest is still being filled in. Each coordinate of Point has to lie in 0 to 255, or the write
    /// throws an OverflowException.
    /// </summary>
    public static Layout<T> BuildingHead<T>(this Layout<T> layout) where T : BuildingBase => layout
        .Field(b => b.Prop, Ids.Building)
        .Point(b => b.Point)
        .Bool(b => b.Inverted)
        .Record(b => b.State);
}

internal sealed class CommunityBuildingSerializer() : RecordSerializer<CommunityBuilding>(layout => layout.BuildingHead());

internal sealed class HouseBuildingSerializer() : RecordSerializer<HouseBuilding>(layout => layout.BuildingHead());

internal sealed class AirportBuildingSerializer() : RecordSerializer<AirportBuilding>(layout => layout.BuildingHead());

internal sealed class HouseOfLuckBuildingSerializer() : RecordSerializer<HouseOfLuckBuilding>(layout => layout.BuildingHead());

internal sealed class DecorationBuildingSerializer() : RecordSerializer<DecorationBuilding>(layout => layout.BuildingHead());

internal sealed class MineBuildingSerializer() : RecordSerializer<MineBuilding>(layout => layout.BuildingHead());

internal sealed class PortBuildingSerializer() : RecordSerializer<PortBuilding>(layout => layout.BuildingHead());

internal sealed class BarnBuildingSerializer() : RecordSerializer<BarnBuilding>(layout => layout
    .BuildingHead()
    .Int(b => b.Level));

internal sealed class MarketBuildingSerializer() : RecordSerializer<MarketBuilding>(layout => layout
    .BuildingHead()
    .Record(b => b.Market)
    .Record(b => b.Dealer));

/// <summary>
/// Missing Buffs are written as an empty list and so read back as an empty collection, not as null.
/// </summary>
internal sealed class LaboratoryBuildingSerializer() : RecordSerializer<LaboratoryBuilding>(layout => layout
    .BuildingHead()
    .ListOrEmpty(b => b.Buffs));

internal sealed class MuseumBuildingSerializer() : RecordSerializer<MuseumBuilding>(layout => layout
    .BuildingHead()
    .Map(b => b.CollectionLevels, Ids.MuseumCollection, Codec.Int));

/// <summary>
/// Production is checked along with the head's members, because Within hands its checks to the
/// outer layout. The cast runs only on reading, when the context is switched to the contracts.
/// </summary>
internal sealed class DiveBuildingSerializer() : RecordSerializer<DiveBuilding>(layout => layout
    .BuildingHead()
    .Within(b => ((ProductionBuildingBaseProp)b.Prop).Production.Contracts, tail => tail.Field(b => b.Production, Boxes)))
{
    /// <summary>
    /// Three boxes are stored as the byte 3 and then three records. More than 255 boxes throw an
    /// OverflowException, by which time the head is already written.
    /// </summary>
    private static readonly Codec<Production> Boxes =
        Codec.ShortList(Codec.Record<ProductionBoxBase>()).Holding(BoxesOf, ProductionOf);

    private static List<ProductionBoxBase> BoxesOf(Production production) =>
        [.. Enumerable.Range(0, production.BoxesCount).Select(index => production[index])];

    private static Production ProductionOf(List<ProductionBoxBase> boxes)
    {
        // The number of boxes read sizes the Production, and a box's place in the list is its
        // index, so the order in BoxesOf must match.
        var production = new Production(boxes.Count);
        foreach (var (index, box) in boxes.Index())
            production[index] = box;
        return production;
    }
}

/// <summary>
/// Queue makes its own checks only when its turn comes, after the head is written, so they are
/// repeated here to fail before the first byte. Production comes first because the next two
/// dereference it. The path "Production.Prop" keeps that check from being dropped as a duplicate of
/// the building's own Prop.
/// </summary>
internal sealed class FactoryBuildingSerializer() : RecordSerializer<FactoryBuilding>(layout => layout
    .BuildingHead()
    .CheckedFirst(b => b.Production)
    .CheckedFirst("Production.Prop", "Prop", b => b.Production.Prop)
    .CheckedFirst("Production.Box", "Box", b => b.Production.Box)
    .Within(b => PropOf(b).Contracts, tail => tail.Field(b => b.Production, Queue))
    .Derived((_, b) => b.Production.Prop = PropOf(b)))
{
    /// <summary>
    /// Prop is checked but not stored; the Derived step above sets it from the building's prototype
    /// once the read has created the Production.
    /// </summary>
    private static readonly Codec<FactoryProduction> Queue = new Layout<FactoryProduction>()
        .CheckedFirst(p => p.Prop)
        .Byte(p => p.BoxesCount)
        .ListOrEmpty(p => p.OrderContracts, Ids.QueuedContract)
        .ListOrEmpty(p => p.CompletedContracts, Ids.QueuedContract)
        .Record(p => p.Box)
        .Inline();

    private static FactoryProductionProp PropOf(FactoryBuilding factory) => ((FactoryBuildingProp)factory.Prop).Production;
}
