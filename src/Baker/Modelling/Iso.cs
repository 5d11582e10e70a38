namespace Hollowmere.Baker.Modelling;

/// <summary>
/// The projection and the light of the modelled world. A cell is 100 units; x runs down-right on the screen,
/// y down-left and z up, so what has the larger coordinates is in front. The game's X is the model's -y, its Y the model's -x.
/// </summary>
internal static class Iso
{
    public const float Cell = 100;

    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-.3f, .62f, .72f));
    public static readonly Vector3 Eye = new(.612f, .612f, .5f);

    private static readonly Vector3 Glint = Vector3.Normalize(Sun + Eye);

    /// <summary>Maps ground units to pixels.</summary>
    public static SKMatrix GroundPlane => new(1.28f, -1.28f, 0, .64f, .64f, 0, 0, 0, 1);

    public static SKPoint ToScreen(Vector3 point) =>
        new((point.X - point.Y) * 1.28f, (point.X + point.Y) * .64f - point.Z * 1.568f);

    public static Vector3 ShadowOf(Vector3 point) => new(point.X + point.Z * .52f, point.Y - point.Z * .16f, 0);

    public static bool FacesViewer(Vector3 normal) => Vector3.Dot(normal, Eye) > 0;

    /// <summary>The colour of a surface in the sun, shifted by <paramref name="bias"/> tone steps.</summary>
    public static SKColor Lit(this SKColor colour, Vector3 normal, float bias = 0, float gloss = 0)
    {
        var light = Vector3.Dot(normal, Sun) - .6f;
        var toned = colour.Tone((light > 0 ? light * 1.9f : light * .95f) + bias);
        return toned.Mix(Snow, gloss * Pow(Max(0, Vector3.Dot(normal, Glint)), 22));
    }
}
