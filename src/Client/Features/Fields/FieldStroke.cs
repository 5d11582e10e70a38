namespace Hollowmere.Client.Features.Fields;

/// <summary>Finds the fields that a dragged tool passes over.</summary>
internal static class FieldStroke
{
    /// <summary>In world units; well under the height of a cell.</summary>
    private const float SampleStep = 0.25f;

    /// <summary>
    /// The fields on the pointer's way to a pixel during this frame, in order, each with the place where it was entered.
    /// A mouse easily jumps over a whole field from one frame to the next.
    /// </summary>
    public static IEnumerable<(DiveBuilding Field, Vector3 Position)> EndingAt(Vector2 pixel)
    {
        if (Camera.Main is not { } camera)
            yield break;

        var (from, to) = (camera.ScreenToWorld(pixel - Input.PointerDelta), camera.ScreenToWorld(pixel));
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / SampleStep));
        DiveBuilding? last = null;
        for (var step = 1; step <= steps; step++)
        {
            var position = Vector3.Lerp(from, to, (float)step / steps);
            if (FieldAt(position.GetPoint()) is { } field && field != last)
                yield return (last = field, position);
        }
    }

    public static DiveBuilding? FieldAt(Point cell) =>
        GameRoot.Instance.UserProfile.City.Map[cell]?.Building is DiveBuilding { Prop.Type: BuildingType.Dive } field ? field : null;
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
