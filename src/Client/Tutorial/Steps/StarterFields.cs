namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The six fields of a new town, in the order in which one sweep passes over them.</summary>
internal static class StarterFields
{
    public const int Count = 6;

    private static readonly Point[] Cells = [new(32, 49), new(32, 50), new(32, 51), new(33, 51), new(33, 50), new(33, 49)];

    public static List<DiveBuilding> All => [.. Cells.Select(FieldStroke.FieldAt).OfType<DiveBuilding>()];

    /// <summary>
    /// Has them clear of the movie's frame, of the toolbar and of the guide's balloon: a little far off, above the balloon
    /// and right of the movie, which on a screen as narrow as 4:3 leave no other room for them.
    /// </summary>
    public static CameraWaypoint View => CameraWaypoint.At("Fields", IsoBox.CellToWorld(new Vector2(33, 50.5f)) + new Vector2(-4.5f, -2.8f), 6);

    /// <summary>Of all the town's fields, wherever they lie.</summary>
    public static List<DiveBuilding> IdleInTown =>
    [
        .. GameRoot.Instance.UserProfile.City.Buildings.OfType<DiveBuilding>()
            .Where(static each => each.Prop.Type == BuildingType.Dive && each.Production.IsIdle()),
    ];

    public static List<DiveBuilding> In(ProductionBoxStateType state) => All.FindAll(field => field.Box.Type == state);

    public static Vector3 MiddleOf(DiveBuilding field) => field.Point.Get3DPosition(new Vector2(0.5f));

    /// <summary>Outlines one of them, or none.</summary>
    public static void Highlight(DiveBuilding? chosen)
    {
        foreach (var field in All)
        {
            if (field == chosen)
                TutorialBase.SetBuildingHighlight(field);
            else
                TutorialBase.RemoveBuildingHighlight(field);
        }
    }
}
