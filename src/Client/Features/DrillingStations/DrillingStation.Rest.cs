namespace Hollowmere.Client.Features.DrillingStations;

partial class DrillingStation
{
    /// <summary>No blow, blast, fall or descent is under way.</summary>
    public bool IsAtRest => !_inMove && _playing == 0 && !_tiles.Values.Any(static view => view.IsBreaking);
}
