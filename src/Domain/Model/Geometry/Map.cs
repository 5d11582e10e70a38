using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Model.Data;

/// <summary>The city's cells. Outside the map there is no cell.</summary>
public sealed class Map : IGrid<MapCell>
{
    public Map(int width, int height) => InitGrid(width, height);

    public Grid<MapCell> Grid { get; set; }

    public int Width => Grid.Width;
    public int Height => Grid.Height;

    public MapCell? this[int x, int y] => Grid[x, y];
    public MapCell? this[Point point] => Grid[point.X, point.Y];

    [MemberNotNull(nameof(Grid))]
    public void InitGrid(int width, int height) => Grid = new Grid<MapCell>(width, height, empty: null);
}

/// <summary>The tiles are stored with the state; what stands on them is linked when the profile is assembled.</summary>
public sealed class MapCell
{
    public GroundTile Ground { get; set; } = null!;
    public RoadTile Road { get; set; } = null!;
    public BuildingBase? Building { get; set; }
    public ExpansionObject? Expansion { get; set; }
}
