namespace Hollowmere.Client.Features.Fields;

/// <summary>Finds the fields that a dragged tool passes over.</summary>
internal static class FieldStroke
{
    /// <summary>
    /// The fields on the pointer's way to a pixel during this frame, in order, each with the place where it was entered.
    /// A mouse easily jumps over a whole field from one frame to the next, and in a slow frame it may have gone round a
    /// corner: the way runs through every place that the pointer reported, and a field whose corner it only clips is on it.
    /// </summary>
    public static IEnumerable<(DiveBuilding Field, Vector3 Position)> EndingAt(Vector2 pixel)
    {
        if (Camera.Main is not { } camera)
            yield break;

        var way = WayTo(pixel).ConvertAll(each => camera.ScreenToWorld(each));
        DiveBuilding? last = null;
        for (var leg = 1; leg < way.Count; leg++)
        {
            foreach (var (cell, position) in way[leg - 1].CellsAlong(way[leg]))
            {
                if (FieldAt(cell) is { } field && field != last)
                    yield return (last = field, position);
            }
        }
    }

    public static DiveBuilding? FieldAt(Point cell) =>
        GameRoot.Instance.UserProfile.City.Map[cell]?.Building is DiveBuilding { Prop.Type: BuildingType.Dive } field ? field : null;

    /// <summary>
    /// Where the pointer was when this frame began or the press came, where each later event put it, and the pixel.
    /// </summary>
    private static List<Vector2> WayTo(Vector2 pixel)
    {
        List<Vector2> way = [pixel - Input.PointerDelta];
        foreach (var input in Input.Events)
        {
            if (input.Kind == InputKind.PointerDown)
                way.Clear();
            if (input.Kind is InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp)
                way.Add(input.Position);
        }

        way.Add(pixel);
        return way;
    }
}

internal static class FieldBoxes
{
    /// <summary>A field has a single box.</summary>
    public const int Index = 0;

    extension(DiveBuilding building)
    {
        public ProductionBoxBase Box => building.Production[Index];
    }
}
