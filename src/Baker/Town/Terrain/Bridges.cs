namespace Hollowmere.Baker.Town.Terrain;

/// <summary>
/// What lies under a road that crosses water. The side is the face towards X - 1, which the game mirrors for Y - 1;
/// the one without a shadow is for where the bridge turns a corner in front of it.
/// </summary>
internal sealed class Bridges() : ModelFamily(Atlases.OnGround)
{
    private const float Drop = 26;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Roads/Bridge/Deck", () => Tile.Draw(Deck)),
        Model("Roads/Bridge/SideDown", kit => Span(kit, withShadow: true)),
        Model("Roads/Bridge/SideRight", kit => Span(kit, withShadow: false)),
    ];

    private static void Deck(SKCanvas canvas)
    {
        canvas.DrawPaint(Fill(White));
        canvas.DrawRect(0, 0, Iso.Cell, Iso.Cell, Line(Paving.Tone(-.5f), 1));
    }

    private static void Span(IsoKit kit, bool withShadow)
    {
        const float face = Iso.Cell + Tile.Bleed;
        kit.Pivot = V(50, 50, 0);
        kit.Contour = 0;
        kit.Project(-6, face + 20, -Drop);
        kit.Project(106, face + 20, -Drop);
        kit.Front(face, () =>
        {
            if (withShadow)
                kit.Canvas.DrawRect(
                    0, -Drop - 8, Iso.Cell, Drop, Linear(0, -12, 0, -Drop - 8, Shadow.Alpha(.5f), Shadow.Alpha(0)));

            var arch = SvgPath($"M-1 0H101V{-Drop}H88Q84 -9 50 -9T12 {-Drop}H-1z");
            kit.Canvas.DrawPath(arch, Linear(0, 0, 0, -Drop, Paving, Paving.Tone(-1)));
            kit.Canvas.DrawPath(SvgPath($"M88 {-Drop + 1}Q84 -9 50 -9T12 {-Drop + 1}"), Line(Coral, 3.4f));
            kit.Canvas.DrawRect(-1, -4, 102, 4, Fill(White.Tone(-.4f)));
            kit.Canvas.DrawPath(SvgPath($"M0 {-Drop}h14M86 {-Drop}h14"), Line(Snow.Alpha(.9f), 2.4f));
        });
    }
}
