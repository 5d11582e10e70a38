namespace Garnock.Serialization.Binary.Misc;

/// <summary>
/// The population and the links from cells to what stands on them are not stored: the rules assemble them. The storages, the
/// trains and the records are found missing when their turn comes to be written.
/// </summary>
internal sealed class CitySerializer() : RecordSerializer<City>(layout => layout
    .List(c => c.Buildings)
    .List(c => c.BuildingStorage)
    .List(c => c.Expansions)
    .Nullable(c => c.Map)
    .Keyed(c => c.Storages, each => each.Type, checkedFirst: false)
    .Nullable(c => c.Copter)
    .Keyed(c => c.Trains, each => each.Prop, checkedFirst: false)
    .Nullable(c => c.Plane)
    .Nullable(c => c.Port));

internal sealed class StorageSerializer() : RecordSerializer<Storage>(layout => layout
    .Enum(s => s.Type)
    .Int(s => s.Capacity)
    .Map(s => s.Products, Ids.Product, Codec.Int));

internal sealed class BuffSerializer() : RecordSerializer<Buff>(layout => layout
    .Enum(b => b.Type)
    .Field(b => b.Value, Codec.Double)
    .Int(b => b.EndTime));

internal sealed class CashChestSerializer() : RecordSerializer<CashChest>(layout => layout
    .Field(c => c.Prop, Ids.CashChest));

internal sealed class BundleSerializer() : RecordSerializer<Bundle>(layout => layout
    .CheckedFirst(b => b.Url)
    .String(b => b.Name)
    .String(b => b.Url)
    .String(b => b.Hash)
    .Bool(b => b.UseSdHd));
