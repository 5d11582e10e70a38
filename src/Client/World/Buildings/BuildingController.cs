namespace Hollowmere.Client.World.Buildings;

/// <summary>The view of one building. It doesn't listen to the rules: its owner tells it when to update, move and hide.</summary>
internal partial class BuildingController : Component
{
    public const int NoLevel = -1;

    [Wired] private Node? _rendererRoot;
    [Wired] private Node? _mainRenderer;
    [Wired] private Node? _inactiveRenderer;
    [Wired] private Node? _animationsRoot;
    [Wired] private List<UpgradeData> _upgradeData = [];
    [Wired] private BuildingPreviewSpriteReference[] _previewSpriteReferences = [];
    private BuildingAsset? _asset;
    private IBuildingsManager? _manager;
    private bool _isIsInverted;
    private BuildingState _state = BuildingState.None;
    private BuildingConstructionController? _constructionAsset;
    private Node? _needFinishingAsset;
    private Node? _hidedAsset;
    private AudioSource? _completedBuildingAudio;

    public enum BuildingState
    {
        None = -1,
        Inactive,
        Construction,
        NeedFinishing,
        Normal,
        Hided,
    }

    /// <summary>Raised each time the view has been bound to a building. A pooled view serves several in turn.</summary>
    public Signal InitializeCompleted { get; } = new();

    public Signal HidedBuilding { get; } = new();
    public Signal ShowedBuilding { get; } = new();
    public Signal Inverted { get; } = new();

    /// <summary>The building shown. The ghost of a new building, and a picture in a popup, have none.</summary>
    public BuildingBase? Origin { get; private set; }

    public BuildingState State => _state;
    public IsoBox IsoComponent => Node.GetOrAdd<IsoBox>();
    public IReadOnlyList<BuildingPreviewSpriteReference> PreviewSpriteReferences => _previewSpriteReferences;
    public Node? AnimationsRoot => _animationsRoot;
    public Node? RendererRoot => _rendererRoot;
    public Node? MainRenderer => _mainRenderer;

    /// <summary>While a builder carries the view, it stays with the pointer whatever happens to its building.</summary>
    public bool IsCarried { get; set; }

    public bool IsInverted
    {
        get => _isIsInverted;
        set
        {
            if (_isIsInverted == value)
                return;

            _isIsInverted = value;
            Node.LocalScale = new Vector2(value ? -1 : 1, 1);
            IsoComponent.Size = IsoComponent.Size with { X = IsoComponent.Size.Y, Y = IsoComponent.Size.X };
            IsoComponent.Overhang = DrawingOverhang();
            Inverted.Raise();
        }
    }

    public void Initialize(BuildingBase origin, BuildingAsset asset, IBuildingsManager manager)
    {
        // A view taken from a pool keeps the state of its last building until the new one's state is shown.
        (Origin, _asset, _manager, IsCarried) = (origin, asset, manager, false);
        IsInverted = origin.Inverted;
        if (Node.Parent != manager.Node)
            Node.SetParent(manager.Node);

        _constructionAsset ??= asset.ConstructionAsset?.Template.Clone(Node).Get<BuildingConstructionController>();
        _needFinishingAsset ??= asset.NeedFinishingAsset?.Template.Clone(Node);
        _hidedAsset ??= manager.GetHidedBuildingAsset(this);

        var footprint = RectUtils.GetRect(origin);
        IsoComponent.Size = new Vector3(footprint.Width, footprint.Height, asset.IsometricZsize);
        IsoComponent.Overhang = DrawingOverhang();
        ApplyViewReferences(asset);

        // Its look of a level, and a scaffolding it had already, are those of the last building it stood for.
        ForceUpdate();
        if (_state == BuildingState.Construction)
            _constructionAsset?.SetBuild(origin);
        OnUpdate();
        OnMove();
        InitializeCompleted.Raise();
    }

    public void ApplyViewReferences(BuildingAsset asset)
    {
        _asset = asset;
        foreach (var reference in _previewSpriteReferences)
            reference.SetSprite(asset.Preview);
    }

    /// <summary>Shows the state that the building is in. This is no frame hook: the owner calls it.</summary>
    public new void OnUpdate()
    {
        switch (Origin?.State.Type)
        {
            case BuildingStateType.Construction:
                SetConstruction();
                break;
            case BuildingStateType.NeedFinishing:
                SetNeedFinishing();
                break;
            case BuildingStateType.NeedActivation:
                SetInactive();
                break;
            case BuildingStateType.Completed:
                SetNormal();
                break;
        }
    }

    /// <summary>Puts the view where its building stands, and turns it the same way.</summary>
    public void OnMove()
    {
        if (Origin is null || IsCarried)
            return;

        Node.KillTweens();
        IsInverted = Origin.Inverted;
        IsoComponent.Cell = new Vector2(Origin.Point.X, Origin.Point.Y);
    }

    public void SetHide(bool hide)
    {
        if (_hidedAsset is null)
            return;

        if (!hide)
        {
            OnUpdate();
            ShowedBuilding.Raise();
        }
        else if (Enter(BuildingState.Hided))
        {
            HidedBuilding.Raise();
        }
    }

    /// <summary>Shows the look for the level that the building has now.</summary>
    public void ForceUpdate() => SetUpgrade(_manager?.GetBuildingLevel(Origin) ?? NoLevel);

    public void SetNormal()
    {
        ShowAnimations();
        if (_state == BuildingState.NeedFinishing)
            SetCompleted();
        if (!Enter(BuildingState.Normal))
            return;

        ShowDrawing(isFinished: true);
        ForceUpdate();
    }

    public void ShowAnimations() => BuildingParts.EnableAnimations(_animationsRoot, true);

    public void HideAnimations() => BuildingParts.EnableAnimations(_animationsRoot, false);

    public void SetAudio(AudioClip clip) => _completedBuildingAudio = BuildingParts.AddSound(Node, clip);

    public new void Destroy() => Node.Destroy();

    private void SetInactive()
    {
        if (!Enter(BuildingState.Inactive))
            return;

        ShowDrawing(isFinished: false);
        SetUpgrade(NoLevel);
    }

    private void SetConstruction()
    {
        if (!Enter(BuildingState.Construction))
            return;

        ShowDrawing(isFinished: false);
        _constructionAsset?.SetBuild(Origin);
    }

    // The ruin, where it is a drawing of its own, stays as it was under the finishing box.
    private void SetNeedFinishing()
    {
        if (Enter(BuildingState.NeedFinishing))
            _mainRenderer?.Active = true;
    }

    private void SetCompleted() => BuildingParts.PlayOnce(_completedBuildingAudio);

    /// <summary>Switches on the parts that belong to a state, and the others off.</summary>
    /// <returns>False if the view was in that state already.</returns>
    private bool Enter(BuildingState state)
    {
        if (_state == state)
            return false;

        _state = state;
        _rendererRoot?.Active = state == BuildingState.Construction ? _asset is { ShowBuildingSprite: true } : state != BuildingState.Hided;
        _animationsRoot?.Active = state == BuildingState.Normal;
        _constructionAsset?.Node.Active = state == BuildingState.Construction;
        _needFinishingAsset?.Active = state == BuildingState.NeedFinishing;
        _hidedAsset?.Active = state == BuildingState.Hided;
        IsoComponent.Overhang = DrawingOverhang();
        return true;
    }

    /// <summary>Chooses between the building and its ruin. Where one drawing serves for both, it stays on.</summary>
    private void ShowDrawing(bool isFinished)
    {
        var (shown, other) = isFinished ? (_mainRenderer, _inactiveRenderer) : (_inactiveRenderer, _mainRenderer);
        other?.Active = false;
        shown?.Active = true;
    }

    /// <summary>Where the building's drawings, as it looks now, stand in the world, or null where nothing of it is drawn.</summary>
    public RectF? DrawnBounds()
    {
        RectF? drawn = null;
        foreach (var sprite in _rendererRoot?.GetAllInChildren<SpriteRenderer>() ?? [])
        {
            if (sprite.Sprite is not null && !sprite.Bounds.IsEmpty)
                drawn = drawn?.Union(sprite.Bounds) ?? sprite.Bounds;
        }

        return drawn;
    }

    /// <summary>
    /// How far the building's drawings, in all its looks, reach past its footprint's corners across the screen, and while it
    /// is being built those of its site in all its stages: the scaffolding stands out past the walls.
    /// </summary>
    private Vector2 DrawingOverhang()
    {
        if (_rendererRoot is null)
            return Vector2.Zero;

        var size = IsoComponent.Size;
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var site = _state == BuildingState.Construction ? _constructionAsset?.Node : null;
        var drawings = _rendererRoot.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Concat(site?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? []);
        foreach (var sprite in drawings)
        {
            if (sprite.Sprite is null || sprite.Bounds.IsEmpty)
                continue;

            (left, right) = (MathF.Min(left, sprite.Bounds.X), MathF.Max(right, sprite.Bounds.XMax));
        }

        // The footprint's left and right corners, from the view's own corner.
        var x = Node.Position.X;
        var (corner, farCorner) = (IsoBox.CellToWorld(new Vector2(0, size.Y)).X, IsoBox.CellToWorld(new Vector2(size.X, 0)).X);
        return left > right ? Vector2.Zero : new Vector2(x + corner - left, right - x - farCorner);
    }

    private void SetUpgrade(int level)
    {
        var shown = level == NoLevel ? -1 : Math.Max(_upgradeData.FindLastIndex(look => look.Value <= level), 0);
        for (var i = 0; i < _upgradeData.Count; i++)
            _upgradeData[i].Upgrade.Active = i == shown;
    }
}

/// <summary>One look of a building, and the lowest level at which it shows.</summary>
internal sealed record UpgradeData(Node Upgrade, int Value);

/// <summary>A place in a view that shows the preview picture of the building's art record.</summary>
internal sealed class BuildingPreviewSpriteReference() : Component
{
    [Wired] private SpriteRenderer? _renderer;

    public BuildingPreviewSpriteReference(SpriteRenderer renderer) : this() => _renderer = renderer;

    public void SetSprite(Sprite? sprite) => _renderer?.Sprite = sprite;
}
