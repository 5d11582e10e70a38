namespace Hollowmere.Playtests.Lessons;

/// <summary>Where the lesson arrow's picture is drawn, for telling what it covers however it is turned.</summary>
internal static class ArrowPicture
{
    /// <summary>
    /// Points all over the picture, in its square icon pointing down: a shaft of two fifths of its width down to the middle,
    /// then a head of the full width that narrows to the tip.
    /// </summary>
    private static readonly List<Vector2> Shape = MakeShape();

    /// <summary>The points of the picture on the screen, as it stands now.</summary>
    public static List<Vector2> Drawn()
    {
        var picture = Playtest.All<Image>(Arrow.Instance).Single().UiNode;
        var box = picture.LocalRect;
        return [.. Shape.Select(point => picture.ToWorld(box.Center + point / 130 * box.Size))];
    }

    private static List<Vector2> MakeShape()
    {
        const float size = 130, width = size * 100 / 120;
        var points = new List<Vector2>();
        for (var v = 0.05f; v <= 0.93f; v += 0.02f)
        {
            var half = v < 0.45f ? 0.2f : 0.47f * (0.93f - v) / 0.48f;
            for (var u = 0.5f - half; u <= 0.5f + half; u += 0.04f)
                points.Add(new Vector2(-width / 2 + u * width, size / 2 - v * size));
        }

        return points;
    }
}
