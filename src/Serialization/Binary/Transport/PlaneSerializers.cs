/*
 * Serializes a plane in one of three states, inactive, loading or travelling, each a class of its
 * own behind a type key. A loading plane nests cargo holds, which nest boxes, and each box again
 * has a type key that says whether it is still an order or already loaded. The travelling state
 * keeps no cargo, only the end time and the next products. Products are stored as ids.
 */
namespace Garnock.Serialization.Binary.Planes;

/// <summary>
/// The state is the class, so the key read first decides whether cargo, products or nothing at all
/// follows.
/// </summary>
internal sealed class PlaneSerializer : InheritanceSerializerBase<Dictionary, PlaneBase>
{
    protected override void Map(TypeMapper<PlaneBase> mapper) => mapper
        .RegisterKeyGetter(plane => (int)plane.Type)
        .RegisterTypeKey<InactivePlane>(PlaneType.Inactive)
        .RegisterTypeKey<LoadingPlane>(PlaneType.Loading)
        .RegisterTypeKey<TravellingPlane>(PlaneType.Travelling);
}

/// <summary>
/// An inactive plane has no fields to store. Reading takes the object from PlaneBase.Inactive
/// through the factory.
/// </summary>
internal sealed class InactivePlaneSerializer() : RecordSerializer<InactivePlane>(layout => layout
    .CreatedBy(() => PlaneBase.Inactive));

/// <summary>
/// RewardSets is a list of lists: Codec.Records&lt;RewardBase&gt;() is the codec of one element, so
/// each element is itself a collection of reward records. Two sets of three and one rewards are
/// stored as an outer list of two, whose elements hold three and one.
/// </summary>
internal sealed class LoadingPlaneSerializer() : RecordSerializer<LoadingPlane>(layout => layout
    .Int(p => p.EndTime)
    .Bool(p => p.IsCountdown)
    .List(p => p.Cargos)
    .List(p => p.RewardSets, Codec.Records<RewardBase>()));

/// <summary>
/// NextProducts holds prototypes, so only their ids are written, and reading needs the Dictionary
/// context to find the products again.
/// </summary>
internal sealed class TravellingPlaneSerializer() : RecordSerializer<TravellingPlane>(layout => layout
    .Int(p => p.EndTime)
    .List(p => p.NextProducts, Ids.Product));

/// <summary>
/// A hold stores its boxes and no index. PlaneHelpTarget addresses a box by hold index and box
/// index, so the order of both lists has meaning.
/// </summary>
internal sealed class CargoHoldSerializer() : RecordSerializer<PlaneCargoHold>(layout => layout
    .List(h => h.Boxes));

/// <summary>
/// Loading a box replaces an order box with one of another class, and the key records which of them
/// is present.
/// </summary>
internal sealed class PlaneCargoBoxSerializer : InheritanceSerializerBase<Dictionary, PlaneCargoBoxBase>
{
    protected override void Map(TypeMapper<PlaneCargoBoxBase> mapper) => mapper
        .RegisterKeyGetter(box => (int)box.Type)
        .RegisterTypeKey<PlaneOrderCargoBox>(PlaneCargoBoxType.Order)
        .RegisterTypeKey<PlaneLoadedCargoBox>(PlaneCargoBoxType.Loaded);
}

internal sealed class PlaneOrderCargoBoxSerializer() : RecordSerializer<PlaneOrderCargoBox>(layout => layout
    .Record(b => b.Requirement)
    .List(b => b.Rewards));

/// <summary>
/// The requirement and rewards of the former order are not kept; a loaded box is its type key and
/// nothing more.
/// </summary>
internal sealed class PlaneLoadedCargoBoxSerializer : RecordSerializer<PlaneLoadedCargoBox>;
