namespace Hollowmere.Client.Features.Fields;

/// <summary>Finds the fields that a dragged tool passes over.</summary>
internal static class FieldStroke
{
    /// <summary>In world units; well under the height of a cell.</summary>
    private const float SampleStep = 0.25f;

    /// <summary>
    /// The fields on the pointer's way to a pixel during this frame, in order, each with the place where it was entered.
    /// A mouse easily jumps over a whole field from one frame to the next, and in a slow frame it may have gone round a
    /// corner: the way runs through every place that the pointer reported.
    /// </summary>
    public static IEnumerable<(DiveBuilding Field, Vector3 Position)> EndingAt(Vector2 pixel)
    {
        if (Camera.Main is not { } camera)
            yield break;

        var way = WayTo(pixel).ConvertAll(each => camera.ScreenToWorld(each));
        DiveBuilding? last = null;
        for (var leg = 1; leg < way.Count; leg++)
        {
            var (from, to) = (way[leg - 1], way[leg]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / SampleStep));
            for (var step = 1; step <= steps; step++)
            {
                var position = Vector3.Lerp(from, to, (float)step / steps);
                if (FieldAt(position.GetPoint()) is { } field && field != last)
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
