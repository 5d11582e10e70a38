namespace Hollowmere.Playtests.Driver;

// The map and its camera.
partial class Playtest
{
    public CameraController CityView => Scene.CameraController;

    /// <summary>The plot nearest to the middle of the town that can be bought now.</summary>
    public ExpansionObject PlotForSale => City.Expansions
        .Where(plot => plot is { State.Type: ExpansionObjectStateType.NeedCleaning, Prop: CommonRequirementExpansionObjectProp })
        .Where(Api.Utils.IsExpansionBordersWithCleanArea)
        .MinBy(plot => Vector2.Distance(plot.Point.Get3DPosition().XY(), CityCamera.TownCentre))!;

    public static Vector3 MiddleOf(Point cell) => cell.Get3DPosition(new Vector2(0.55f));

    public static Vector2 PixelOf(Point cell) => PixelOf(MiddleOf(cell));

    /// <summary>Puts a cell in the middle of the screen, as if the player had panned there.</summary>
    /// <param name="size">Half the height of the view; left out, the zoom stays.</param>
    public Playtest LookAt(Point cell, float? size = null)
    {
        // The glide at the start would take the camera away again.
        Wait(0.25f);
        CityView.SetCameraSize(size ?? CityView.MainCamera.Size, immediately: true);
        CityView.SetPositionImmediately(MiddleOf(cell).XY());
        return Step(2);
    }

    public Playtest TapCell(Point cell) => LookAt(cell).Tap(PixelOf(cell));

    public Playtest TapPlot(ExpansionObject plot) => TapCell(new Point(plot.Point.X + 1, plot.Point.Y + 1));

    /// <summary>Presses on the first cell, moves through the others and lets go. All must be in view.</summary>
    public Playtest DragOverCells(Point from, params Point[] through) => Drag(PixelOf(from), [.. through.Select(cell => PixelOf(cell))]);
}
