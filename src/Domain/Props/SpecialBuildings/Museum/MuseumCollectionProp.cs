namespace Garnock.Domain.Props.SpecialBuildings.Museum;

public sealed class MuseumCollectionProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<MuseumItem> Artifacts { get; internal set; } = [];

    /// <summary>Cash for each level of the collection, from level 1.</summary>
    public PrivateList<IntItem> Costs { get; internal set; } = [];

    public int TabId { get; internal set; }

    public override string ToString() => Name;
}
