namespace Hollowmere.Client.World.Landscape;

/// <summary>The cell on which a ground or road builder acts.</summary>
internal readonly record struct TileBuilderEventArgs(Point Point);
