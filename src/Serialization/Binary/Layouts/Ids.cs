/*
 * Turns references to prototypes into ids on writing and back into the shared prototypes on
 * reading. The helpers at the end fix the width of an id and leave the table to be found through
 * the read's context, so these codecs can be built before any Dictionary exists. The id selector
 * must return the key under which the table holds the prototype, or a reference won't read back as
 * itself. An id that is missing from its table fails the read.
 */
namespace Garnock.Serialization.Binary;

/// <summary>References to prototypes: how wide each id is, and where a read looks it up.</summary>
internal static class Ids
{
    /// <summary>
    /// Marks a missing reference in the codecs made by IntOrNone, so no prototype used with them
    /// may have this id.
    /// </summary>
    private const int None = -1;

    public static readonly Codec<Product> Product = Int(d => d.Products, p => p.Id);
    public static readonly Codec<ProductType> ProductType = Int(d => d.ProductTypes, p => p.Id);
    public static readonly Codec<BuildingBaseProp> Building = Int(d => d.Buildings, p => p.Id);
    public static readonly Codec<GroundTile> GroundTile = Int(d => d.GroundTiles, p => p.Id);
    public static readonly Codec<RoadTile> RoadTile = Int(d => d.RoadTiles, p => p.Id);
    public static readonly Codec<ExpansionObjectProp> ExpansionObject = Int(d => d.ExpansionObjects, p => p.Id);
    public static readonly Codec<CopterCustomerProp> CopterCustomer = Int(d => d.CopterCustomers, p => p.Id);
    public static readonly Codec<TrainProp> Train = Int(d => d.Trains, p => p.Id);
    public static readonly Codec<TruckProp> Truck = Int(d => d.Trucks, p => p.Id);
    public static readonly Codec<PortIslandProp> Island = Int(d => d.PortIslands, p => p.Id);
    public static readonly Codec<PortShipProp> Ship = Int(d => d.PortShips, p => p.Id);
    public static readonly Codec<PortShipBuff> ShipBuff = Int(d => d.PortShipBuffs, p => p.Id);
    /// <summary>
    /// Upgrades are referred to by Level, so the table has to be keyed by level too.
    /// </summary>
    public static readonly Codec<UpgradeProp> ShipUpgrade = Int(d => d.PortShipUpgrades, p => p.Level);
    public static readonly Codec<RewardGeneratorBase> RewardGenerator = Int(d => d.RewardGenerators, p => p.Id);
    public static readonly Codec<MuseumCollectionProp> MuseumCollection = Int(d => d.MuseumCollections, p => p.Id);
    public static readonly Codec<MineToolPropBase> MineTool = Int(d => d.MineTools, p => p.Id);
    public static readonly Codec<KitProp> Kit = Int(d => d.Kits, p => p.Id);
    public static readonly Codec<QuestProp> Quest = Int(d => d.Quests, p => p.Id);
    public static readonly Codec<QuestChapter> QuestChapter = Int(d => d.QuestChapters, p => p.Id);
    public static readonly Codec<GameAvatarProp> Avatar = Int(d => d.Avatars, p => p.Id);
    public static readonly Codec<EventProp> Event = Int(d => d.Events, p => p.Id);
    public static readonly Codec<RewardVideoProp> RewardVideo = Int(d => d.RewardVideos, p => p.Id);
    public static readonly Codec<RatingPeriod> RatingPeriod = Int(d => d.Constants.RatingSettings.PeriodGroups, p => p.Id);

    /// <summary>
    /// Null is allowed here, whereas the plain codecs dereference the prototype to get its id and
    /// need it to be present.
    /// </summary>
    public static readonly Codec<PortIslandProp?> IslandOrNone = IntOrNone(d => d.PortIslands, p => p.Id);
    public static readonly Codec<RewardVideoProp?> RewardVideoOrNone = IntOrNone(d => d.RewardVideos, p => p.Id);

    /// <summary>
    /// One byte limits these ids to 0 to 255. An id of 300 would wrap to 44 and name another
    /// prototype, so the write throws instead.
    /// </summary>
    public static readonly Codec<CashChestProp> CashChest = Byte(d => d.CashChests, p => p.Id);
    public static readonly Codec<MineTileProp> MineTile = Byte(d => d.MineTiles, p => p.Id);
    public static readonly Codec<MineTileBackgroundProp> MineBackground = Byte(d => d.MineBackgroundTiles, p => p.Id);
    public static readonly Codec<AllianceCrestGlyphProp> CrestGlyph = Byte(d => d.AllianceCrestGlyphs, p => p.Id);

    public static readonly Codec<PaymentProductProp> PaymentProduct =
        Codec.String.IdIn((Dictionary d) => d.PaymentProducts, p => p.Id);

    // These are looked up in the building's contracts and in the quest's tasks, which their holders pass down as context.
    public static readonly Codec<ProductionContractProp> BoxContract = Codec.Byte.IdIn((Contracts all) => all, p => p.Id);
    /// <summary>
    /// Uses the same table as BoxContract but four bytes instead of one, so the two can't be
    /// swapped without shifting the fields that follow.
    /// </summary>
    public static readonly Codec<ProductionContractProp> QueuedContract = Codec.Int.IdIn((Contracts all) => all, p => p.Id);
    /// <summary>
    /// Needs a QuestProp as the read's context; with any other, ContextAs throws an
    /// InvalidOperationException.
    /// </summary>
    public static readonly Codec<QuestTaskPropBase> QuestTask = Codec.Int.IdIn((QuestProp quest) => quest.Tasks, p => p.Id);

    private static Codec<T> Int<T>(Func<Dictionary, IReadOnlyDictionary<int, T>> section, Func<T, int> id) =>
        Codec.Int.IdIn(section, id);

    private static Codec<T> Byte<T>(Func<Dictionary, IReadOnlyDictionary<int, T>> section, Func<T, int> id) =>
        Codec.Byte.IdIn(section, id);

    /// <summary>
    /// Null is written as -1 and read back as null without touching the Dictionary; a prototype
    /// with id 5 is written as 5 and looked up under 5.
    /// </summary>
    private static Codec<T?> IntOrNone<T>(Func<Dictionary, IReadOnlyDictionary<int, T>> section, Func<T, int> id) where T : class =>
        new(
            (output, prop) => output.Writer.Write(prop is null ? None : id(prop)),
            input => input.Reader.ReadInt32() is var stored and not None ? section(input.Dictionary)[stored] : null);
}
