namespace Garnock.Domain.Props.LandscapeGroups;

/// <summary>Placement requirements shared by tiles and buildings.</summary>
public sealed class LandscapeGroup
{
    public int Id { get; internal set; }
    public PrivateList<MapRequirementBase> PlacementRequirements { get; internal set; } = [];
    public string Comment { get; internal set; } = "";

    public override string ToString() => Comment;
}

/// <summary>The kind of a cell's layer. NoMatter, NotEmpty and NoPavement are patterns for requirements.</summary>
public enum CellType
{
    Empty = 0,
    NoMatter = 1,
    NotEmpty = 2,
    Ground = 3,
    Water = 4,
    Road = 5,
    Pavement = 6,
    WaterBuilding = 7,
    LandBuilding = 8,
    NoPavement = 9,
}
