/*
 * Draws drifting glints on the water cells in view without storing anything for each glint: its
 * presence, age, place and sprite are worked out from its cell and one shared phase. The template
 * puts three components on one node. WaterSD loads the material for the chosen quality on start,
 * WaterMover advances the phase, and WaterSurface reads both as it draws.
 */
namespace Hollowmere.Client.World.Actors.Ambience;

/// <summary>How lively the open water looks.</summary>
internal sealed class WaterMaterial : Asset
{
    /// <summary>The share of the cells that have a glint.</summary>
    public float Density { get; init; }

    public Sprite[] Glints { get; init; } = [];

    [Record(WaterSD.HdMaterialPath)]
    private static WaterMaterial Hd() =>
        new() { Density = 0.9f, Glints = [Sprites.Get("Water/Ripple"), Sprites.Get("Water/Ripple"), Sprites.Get("Water/Sparkle")] };

    [Record(WaterSD.SdMaterialPath)]
    private static WaterMaterial Sd() => new() { Density = 0.4f, Glints = [Sprites.Get("Water/Ripple")] };
}

/// <summary>Glints that drift and fade on every water cell in view.</summary>
internal sealed class WaterSurface : Renderer
{
    public const float Period = 2;

    public WaterMaterial? Material { get; set; }

    /// <summary>From 0 up to <see cref="Period"/>.</summary>
    public float Phase { get; set; }

    protected override RectF LocalBounds => CityCamera.VisibleRect;

    [Template("Water")]
    private static Node Template() => new Node("Water").With(
        new WaterSurface { SortingLayer = WorldLayers.Ground, SortingOrder = GroundOrder.Waves },
        new WaterSD(),
        new WaterMover { Speed = 0.45f });

    protected override void Draw(DrawList list)
    {
        // Nothing is drawn until WaterSD has set the material and the landscape has a grid to
        // show.
        if (Material is null || WorldRoot.Instance.Landscape.ShownGrid is not { } grid || !Matrix3x2.Invert(list.View, out var toWorld))
            return;

        // Rows and columns of half cells: a cell's middle lies at (X - Y, X + Y + 1).
        var view = list.Clip.Transform(toWorld).Expand(1);
        var (first, last) = (view.Min / IsoBox.CellSize * 2, view.Max / IsoBox.CellSize * 2);
        for (var row = (int)first.Y - 1; row < last.Y; row++)
        {
            // Row is X + Y and column is X - Y, so both must be odd or both even for the halving
            // below to be exact. With first.X at 5 and row 8, the sum 13 is odd, so column starts
            // at 4 and gives cell (6, 2).
            for (var column = (int)first.X - ((int)first.X + row & 1); column < last.X; column += 2)
            {
                var cell = new Point((row + column) / 2, (row - column) / 2);
                // Clamping keeps the index within the grid and lets a cell beyond the border take
                // the ground of the nearest edge cell, so water at the edge carries on outside.
                if (grid[Math.Clamp(cell.X, 0, grid.Width - 1), Math.Clamp(cell.Y, 0, grid.Height - 1)]!.Ground.Type == CellType.Water)
                    DrawGlint(list, Material, cell);
            }
        }
    }

    private void DrawGlint(DrawList list, WaterMaterial material, Point cell)
    {
        // The value depends on the cell and a fixed salt, not on the phase, so the same cells stay
        // bare from frame to frame.
        if (CellDice.Value(cell, salt: 20) > material.Density)
            return;

        // The cell's own offset keeps neighbours out of step: a phase of 1.5 with an offset of 0.5
        // gives 0.75 + 0.5 = 1.25, which wraps to an age of 0.25.
        var age = Maths.Repeat(Phase / Period + CellDice.Value(cell, salt: 21), 1);
        var spot = new Vector2(0.35f) + 0.3f * new Vector2(CellDice.Value(cell, salt: 22), CellDice.Value(cell, salt: 23));
        var position = cell.Get3DPosition(spot).XY() + new Vector2(0.4f * (age - 0.5f), 0);
        // Strength is zero at ages 0 and 1, which hides the jump from 0.2 right of the spot back
        // to 0.2 left of it.
        var strength = MathF.Sin(age * MathF.PI);
        list.AddSprite(CellDice.Pick(cell, salt: 24, material.Glints), Matrix3x2.CreateTranslation(position),
            Color.White.WithAlpha(strength * strength));
    }
}

internal sealed class WaterMover : Component
{
    public float Speed { get; set; }

    protected override void OnUpdate()
    {
        var surface = Node.Require<WaterSurface>();
        var phase = surface.Phase + Speed * Time.Delta;
        // At the template's speed of 0.45, the period of 2 is reached after about 4.4 seconds.
        surface.Phase = phase >= WaterSurface.Period ? 0 : phase;
    }
}

/// <summary>Gives the water the material of the chosen graphics quality.</summary>
internal sealed class WaterSD : Component
{
    public const string HdMaterialPath = "Water/HdWater";
    public const string SdMaterialPath = "Water/SdWater";

    protected override void OnStart()
    {
        var material = ResourceManager.LoadAsset<WaterMaterial>(GameRoot.IsUseHD ? HdMaterialPath : SdMaterialPath);
        Log.Info($"[test graphic] selected water mat name: {material}");
        Node.Require<WaterSurface>().Material = material;
    }
}
