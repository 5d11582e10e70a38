namespace Hollowmere.Client.World.Buildings;

partial class Billboard
{
    // The board's face is 218 high; the smaller lines are as large as the least text of the screen in the town's first view and
    // in the lessons' wider view over the first fields.
    private const float LineSize = 55;
    private const float NameSize = 62;
    private const float TitleY = 67;
    private const float PopulationY = -63;
    private const float HalfLineGap = 30;

    public static BuildingController Template(BuildingBaseProp prop)
    {
        var anchors = Sprites.Get(prop.AssetLink.Path).Anchors;
        var size = (anchors["textCorner"] - anchors["text"]) * 2 * Sprite.DefaultPixelsPerUnit;
        var view = new Billboard { _board = RectF.FromMinMax(anchors["board"], anchors["boardCorner"]) };
        var face = new UiNode("Face").Sized(size.X, size.Y).InWorld().Holding(
            view._titleText = Line(LineSize, Color.Hex(0x74421F), y: TitleY),
            view._cityNameText = Line(NameSize, Color.Hex(0x17406B), y: 2),
            view._populationText = Line(LineSize, Color.Hex(0x74421F), y: PopulationY));

        var holder = new Node("Texts", face) { LocalPosition = anchors["text"].WithZ(BuildingTemplates.Overlay) };
        view.Dress(prop).RendererRoot!.AddChild(holder);
        return view;

        Label Line(float fontSize, Color color, float y) =>
            new Label("", fontSize) { Color = color, IsRich = false, Wraps = false, MinScale = 0.35f }
                .Sized(size.X - 14, fontSize * 1.3f)
                .At(0, y);
    }
}
