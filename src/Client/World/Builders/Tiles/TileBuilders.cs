/*
 * Turns clicks on the map into a verdict on one cell for the target tile. A builder stores the
 * clicked point, then Judge checks the tile's landscape requirements there and raises Finished or
 * Failed. Listeners do the rest, such as laying the tile or showing the error.
 */
namespace Hollowmere.Client.World.Builders.Tiles;

internal interface ITileBuilder
{
    Signal<ITileBuilder, TileBuilderEventArgs> Finished { get; }

    Signal<ITileBuilder, TileBuilderEventArgs> Failed { get; }

    Point Point { get; }
}

/// <summary>Judges each clicked cell for one tile. It changes nothing: whoever listens lays the tile.</summary>
internal abstract class TileBuilder<TTile> : Builder<TTile>, ITileBuilder where TTile : class
{
    public Signal<ITileBuilder, TileBuilderEventArgs> Finished { get; } = new();

    public Signal<ITileBuilder, TileBuilderEventArgs> Failed { get; } = new();

    protected void Judge(IEnumerable<MapRequirementBase> requirements)
    {
        // Point must be set before this check. Error is set before the signal goes out because
        // Failed listeners read it; only the first failed requirement is kept.
        Error = Utils.GetFailedMapRequirements(requirements, Point).FirstOrDefault();
        (IsAvailable ? Finished : Failed).Raise(this, new TileBuilderEventArgs(Point));
    }
}

internal sealed class GroundBuilder : TileBuilder<GroundTile>
{
    protected override void OnMapClicked(GroundTile target, MapClickEventArgs args)
    {
        Point = args.Point;

        // This refusal shows its own message and raises neither signal. A cell with no map entry
        // matches neither name and goes on to Judge.
        if (target.Name == "water" && Map[Point]?.Road.Name is "pavement type 6" or "asphalt road 2")
            WorldErrorManager.ShowKey(this, "THISBUILDINGCANNOTBEPLACEDONWATER", Point);
        else
            Judge(target.LandscapeRequirements);
    }
}

internal sealed class RoadBuilder : TileBuilder<RoadTile>
{
    protected override void OnMapClicked(RoadTile target, MapClickEventArgs args)
    {
        Point = args.Point;
        Judge(target.LandscapeRequirements);
    }
}
