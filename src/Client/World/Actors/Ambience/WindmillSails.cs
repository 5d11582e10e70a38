namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>The sails of a windmill, which turn in the plane that the anchors of its building's picture span.</summary>
internal static class WindmillSails
{
    public const string Hub = "sails";

    /// <param name="picture">The sails seen face on, with the anchors "across" and "up" at the ends of two arms.</param>
    /// <param name="anchors">The building's anchors: the hub, and "sails_across" and "sails_up" where those arms end.</param>
    public static Node Create(Sprite picture, IReadOnlyDictionary<string, Vector2> anchors)
    {
        var hub = anchors[Hub];
        var (tilt, scale, phase) = Lay(
            (picture.Anchors["across"], picture.Anchors["up"]), (anchors["sails_across"] - hub, anchors["sails_up"] - hub));
        var turning = new Node("Turning") { LocalRotation = phase }.With(new SpriteRenderer { Sprite = picture }, new RotateAnimation());
        return new Node("Sails", turning) { LocalPosition = hub.WithZ(-0.05f), LocalRotation = tilt, LocalScale = scale };
    }

    /// <summary>
    /// The turn, the scale along the turned axes and the second turn that take two arms of the picture onto two arms of
    /// the model: any such map is one of these in a row.
    /// </summary>
    public static (float Tilt, Vector2 Scale, float Phase) Lay((Vector2 X, Vector2 Y) picture, (Vector2 X, Vector2 Y) model)
    {
        // The map m, column by column, is the model's arms times the inverse of the picture's.
        var det = picture.X.X * picture.Y.Y - picture.Y.X * picture.X.Y;
        var inverse = (X: new Vector2(picture.Y.Y, -picture.X.Y) / det, Y: new Vector2(-picture.Y.X, picture.X.X) / det);
        var first = model.X * inverse.X.X + model.Y * inverse.X.Y;
        var second = model.X * inverse.Y.X + model.Y * inverse.Y.Y;
        var (a, b, c, d) = (first.X, second.X, first.Y, second.Y);

        var (e, f, g, h) = ((a + d) / 2, (a - d) / 2, (c + b) / 2, (c - b) / 2);
        var (q, r) = (MathF.Sqrt(e * e + h * h), MathF.Sqrt(f * f + g * g));
        var (a1, a2) = (MathF.Atan2(g, f), MathF.Atan2(h, e));
        return (float.RadiansToDegrees((a2 + a1) / 2), new Vector2(q + r, q - r), float.RadiansToDegrees((a2 - a1) / 2));
    }
}
