namespace Hollowmere.Client.World.Builders;

// What marks the ghost: its blinking, a platform under each of its cells, and four arrows.
partial class BuildingBuilder
{
    private const int ArrowsCount = 4;
    private const float BlinkTime = 0.5f;

    /// <summary>
    /// In cells, from the middle of a cell at the footprint's edge: each arrow's tail stands a little beyond the ghost's edge and
    /// its head less than half a cell beyond it, so the new field's arrows stay off the roof of the town's sign below the fields.
    /// </summary>
    private const float ArrowsOffset = 0.75f;

    /// <summary>While the place is refused, the arrows too show through what is in the way.</summary>
    private const int RefusedSortingOrder = 1;

    private const float FarDepth = 1000;

    /// <summary>The ghost is drawn among the other buildings, so that the player sees what will hide what.</summary>
    private const string SortingLayer = WorldLayers.Default;

    private static readonly Color PlatformNormalColor = Color.Hex(0x2BFF5E).WithAlpha(0.75f);
    private static readonly Color PlatformErrorColor = Color.Hex(0xFF2A20);
    private static readonly Color BlinkColor = Color.Hex(0xD8FFD0).WithAlpha(0.7f);
    private static readonly Vector2 CellMiddle = new(FlyingHeight + 0.5f);

    private readonly List<SpriteRenderer> _platforms = [];
    private readonly List<SpriteRenderer> _arrows = [];
    private readonly List<TargetBuildingSpriteData> _buildingSprites = [];

    /// <summary>The cells whose platforms are red.</summary>
    public int RefusedCells => _platforms.Count(static platform => platform.Color == PlatformErrorColor);

    public void HideEffects()
    {
        HidePlatforms();
        HideArrows();
        if (Target.OrNull() is null)
            return;

        foreach (var sprite in _buildingSprites)
        {
            sprite.BlinkSequence.Kill();
            sprite.Renderer.SortingLayer = sprite.DefaultSortingLayer;
            sprite.Renderer.SortingOrder = sprite.DefaultSortingOrder;
            sprite.Renderer.Color = Color.White;
        }

        SetClickDepth(0);
    }

    public void HidePlatforms() => DestroyAll(_platforms);

    public void HideArrows() => DestroyAll(_arrows);

    [Template(nameof(BuildingBuilder))]
    private static Node Template() => new Node(nameof(BuildingBuilder)).With(new BuildingBuilder());

    private static void DestroyAll(List<SpriteRenderer> sprites)
    {
        sprites.ForEach(static sprite => sprite.Node.Destroy());
        sprites.Clear();
    }

    private void ShowEffects(BuildingController view, BuildingBaseProp prop)
    {
        HideEffects();
        for (var i = 0; i < prop.Width * prop.Height; i++)
            _platforms.Add(AddSprite("Platform", "Town/Platform"));
        for (var i = 0; i < ArrowsCount; i++)
            _arrows.Add(AddSprite("Arrow", "Town/MoveArrow"));

        // Whatever stands in front of the ghost, it is the ghost that the player takes hold of.
        SetClickDepth(-FarDepth);
        foreach (var renderer in view.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            var blink = renderer.TintTo(BlinkColor, BlinkTime).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
            _buildingSprites.Add(new TargetBuildingSpriteData(renderer, blink, renderer.SortingLayer, renderer.SortingOrder));
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingLayer, 0);
        }
    }

    private SpriteRenderer AddSprite(string name, string sprite) =>
        Node.Spawn(name, Node).Add(new SpriteRenderer { Sprite = Sprites.Get(sprite), SortingLayer = SortingLayer });

    private void SetClickDepth(float depth) =>
        Target.OrNull()?.Node.GetAllInChildren<Collider>(includeInactive: true).ForEach(collider => collider.Depth = depth);

    private void PlacePlatforms(BuildingBaseProp prop, Rect footprint, Rect? ignored)
    {
        var isLocked = AdditionalLockedPoints.Contains(Point);
        foreach (var (platform, cell) in _platforms.Zip(GridRectIterator.Iterate(footprint)))
        {
            var isBlocked = !IsAvailable
                && ignored?.ContainsPoint(cell) != true
                && Utils.GetFailedMapRequirements(prop.LandscapeRequirements, cell).Count > 0;

            // In front of the ghost, whose own pad would cover it.
            platform.Node.Position = cell.Get3DPosition(CellMiddle).XY().WithZ(-FarDepth);
            platform.Color = isBlocked || isLocked ? PlatformErrorColor : PlatformNormalColor;
            platform.SortingOrder = IsAvailable && !isLocked ? 0 : RefusedSortingOrder;
        }
    }

    private void PlaceArrows(Rect footprint)
    {
        if (_arrows.Count == 0)
            return;

        var (alongX, alongY) = ((footprint.Width - 1) / 2f, (footprint.Height - 1) / 2f);
        Place(_arrows[0], footprint.LeftTop, new Vector2(alongX, ArrowsOffset), flipX: false, flipY: true);
        Place(_arrows[1], footprint.RightBottom, new Vector2(ArrowsOffset, alongY), flipX: true, flipY: true);
        Place(_arrows[2], footprint.RightBottom, new Vector2(-alongX, -ArrowsOffset), flipX: true, flipY: false);
        Place(_arrows[3], footprint.LeftTop, new Vector2(-ArrowsOffset, -alongY), flipX: false, flipY: false);

        void Place(SpriteRenderer arrow, Point cell, Vector2 offset, bool flipX, bool flipY)
        {
            // In front of whatever stands around the ghost, a field beside it too, so that all four are seen whole.
            arrow.Node.Position = cell.Get3DPosition(offset + CellMiddle).XY().WithZ(-FarDepth);
            (arrow.FlipX, arrow.FlipY) = (flipX, flipY);
            arrow.SortingOrder = IsAvailable ? 0 : RefusedSortingOrder;
        }
    }

    private sealed record TargetBuildingSpriteData(
        SpriteRenderer Renderer, Tween BlinkSequence, string DefaultSortingLayer, int DefaultSortingOrder);
}
