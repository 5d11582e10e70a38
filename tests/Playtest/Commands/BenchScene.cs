/*
 * Builds a fixed load for measuring drawing: the constructor spawns a camera, scatters sprites in
 * ten fields side by side, gives the first few hundred a walker and lays a canvas on top. The
 * camera comes first because its view rectangle sizes every field. Walkers then move their own
 * nodes each update until they are told to rest.
 */
using System.Numerics;
using Kelvane.Engine;

namespace Hollowmere.Playtests.Commands;

/// <summary>A field of sprites from one atlas, ten screens wide, with walkers on the screen in view and a canvas over it.</summary>
internal sealed class BenchScene
{
    public const int Total = 30_000;
    public const int Moving = 300;

    private const int InView = 3_000;
    private const int Buttons = 12;
    private const int SpriteSide = 64;
    private const int SpritesPerRow = 8;

    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Walker> _walkers = [];

    public BenchScene()
    {
        var view = Node.Spawn("Camera").Add(new Camera { Size = 5.4f }).ViewRect.Expand(-0.5f);
        var atlas = CreateAtlas();
        for (var i = 0; i < Total; i++)
        {
            // Integer division picks the field: sprites 0 to 2,999 get offset 0 and stay in view,
            // 3,000 starts the next field, one view width plus 2 units along.
            var screen = view.Offset(new Vector2(i / InView * (view.Width + 2), 0));
            var place = screen.Min + screen.Size * new Vector2(Dice.Value, Dice.Value);
            var node = Scenes.Active.Add(new Node("Sprite") { LocalPosition = place.WithZ(place.Y) });
            _sprites.Add(node.Add(new SpriteRenderer { Sprite = Dice.Pick(atlas) }));
            if (i < Moving)
                _walkers.Add(node.Add<Walker>());
        }

        Scenes.Active.Add(CreateCanvas(icons: CreateAtlas()));
    }

    public int Visible => _sprites.Count(sprite => sprite.IsVisible);

    public void Rest() => _walkers.ForEach(walker => walker.Enabled = false);

    /// <summary>As much as the town's own display has: a few counters above, a row of buttons below.</summary>
    private static Node CreateCanvas(Sprite[] icons)
    {
        var canvas = new UiNode("Canvas");
        for (var i = 0; i < Buttons; i++)
        {
            // Four buttons sit at the top, at 20, 170, 320 and 470; the fifth starts the bottom
            // row at 620.
            var button = new Image(icons[0]).Sized(140, 140).At(i < 4 ? Align.TopLeft : Align.BottomLeft, 20 + 150 * i).Holding(
                new Image(icons[i + 1]).Sized(96, 96),
                new Label($"{i * 125}").At(Align.Bottom));
            canvas.Holding(button.Also(new Button()));
        }

        return canvas.With(new Canvas());
    }

    private static Sprite[] CreateAtlas()
    {
        const int Side = SpriteSide * SpritesPerRow;
        var pixels = new byte[Side * Side * Texture.BytesPerPixel];
        // The fixed seed gives the same pixels on every run.
        new Random(1).NextBytes(pixels);

        var page = new Texture(Side, Side, pixels);
        return
        [
            .. Enumerable.Range(0, SpritesPerRow * SpritesPerRow).Select(i =>
                new Sprite(page, new RectF(i % SpritesPerRow * SpriteSide, i / SpritesPerRow * SpriteSide, SpriteSide, SpriteSide))),
        ];
    }

    private sealed class Walker : Component
    {
        private Vector2 _home;

        protected override void OnStart() => _home = Node.Position.XY();

        protected override void OnUpdate()
        {
            // Offsetting from the home place, not the last one, prevents drift, and the instance
            // id keeps walkers out of step.
            var place = _home + Maths.Direction(Time.Now * 90 + InstanceId) * 0.3f;
            Node.LocalPosition = place.WithZ(place.Y);
        }
    }
}
