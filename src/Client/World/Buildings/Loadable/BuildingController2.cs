/*
 * Assembles a building's view from a drawing, construction and finishing overlays, animations,
 * sound and a plate for hiding. SetMainRenderer starts the drawing, which OnDrawingMade attaches
 * at once or after a load; visibility set in between is kept in _isRendererHidden. SetHide swaps
 * the parts of the current state for the plate, so Origin must be set and SelectHidedPlane called
 * before it.
 */
namespace Hollowmere.Client.World.Buildings.Loadable;

/// <summary>A building view without an owner. Whoever uses it sets each part, and its drawing may arrive later.</summary>
internal sealed class BuildingController2() : Component
{
    [Wired] private Node? _animationsContainer;
    private Node? _construct;
    private Node? _hidePanel;
    private Node? _finishingBox;
    private Node? _rendererObject;
    private AudioSource? _completedBuildingAudio;
    private bool _isRendererHidden;

    public BuildingController2(Node animationsContainer) : this() => _animationsContainer = animationsContainer;

    public Signal HidedBuilding { get; } = new();

    public Signal ShowedBuilding { get; } = new();

    public BuildingBase? Origin { get; set; }

    public BuildingRenderer? Renderer { get; set; }

    public bool Inverted
    {
        get => Node.LocalScale.X < 0;
        // The turn is stored only in the sign of the node's X scale, so children turn with it, and
        // setting it resets other scaling to 1.
        set => Node.LocalScale = new Vector2(value ? -1 : 1, 1);
    }

    public void SetConstruct(BuildingConstructionAssets? asset, BuildingBase building)
    {
        RemoveConstruction();
        // A null asset leaves no overlay, so passing null just removes the old one.
        _construct = AddOverlay(asset);
        _construct?.Get<BuildingConstructionController>()?.SetBuild(building);
    }

    public void SetFinishingBox(BuildingNeedFinishingAssets? asset)
    {
        RemoveFinishingBox();
        _finishingBox = AddOverlay(asset);
    }

    public void RemoveConstruction()
    {
        _construct?.Destroy();
        _construct = null;
    }

    public void RemoveFinishingBox()
    {
        _finishingBox?.Destroy();
        _finishingBox = null;
    }

    public void SetMainRenderer(BuildingRenderer? renderer)
    {
        // Compares by path, or by the object held when there is no path, so an equal description
        // doesn't load its drawing again.
        if (!Equals(renderer, Renderer))
        {
            // Must be set before Instantiate: a drawing held in memory is delivered within that
            // call, and OnDrawingMade drops it unless its renderer is the current one.
            Renderer = renderer;
            renderer?.Instantiate(drawing => OnDrawingMade(renderer, drawing));
        }

        ShowMainRenderer();
    }

    public void ShowMainRenderer() => SwitchMainRenderer(true);

    /// <summary>Also holds for a drawing that is still being loaded.</summary>
    public void HideMainRenderer() => SwitchMainRenderer(false);

    public void ShowAnimations() => BuildingParts.EnableAnimations(_animationsContainer, true);

    public void HideAnimations() => BuildingParts.EnableAnimations(_animationsContainer, false);

    public void SetAudio(AudioClip clip) => _completedBuildingAudio = BuildingParts.AddSound(Node, clip);

    public void SetCompleted() => BuildingParts.PlayOnce(_completedBuildingAudio);

    public void SetHide(bool hide, BuildingAsset asset)
    {
        // Without a plate the building would vanish with nothing in its place, so it stays visible
        // and no signal is raised.
        if (hide && _hidePanel is null)
            return;

        if (hide)
            HideAnimations();
        else if (Origin?.State.Type == BuildingStateType.Completed)
            ShowAnimations();

        SwitchPartsOfState(!hide, asset);
        _hidePanel?.Active = hide;
        (hide ? HidedBuilding : ShowedBuilding).Raise();
    }

    public void SelectHidedPlane(HidedBuildingAsset? asset)
    {
        if (_hidePanel is not null || Origin?.Prop is not { } prop)
            return;

        // A 2 by 3 building asks for a 3 by 2 plate, but for 2 by 3 when inverted. A 3 by 2
        // building asks for 3 by 2 either way.
        var (width, height) = prop.Width < prop.Height && !Inverted ? (prop.Height, prop.Width) : (prop.Width, prop.Height);
        if (asset is null)
            HidedBuildingAsset.WarnOfMissingPlate(prop, width, height);
        _hidePanel = asset?.CreatePlate(prop, width, height, Node);

        // The plate is chosen for the way the view is turned, so it isn't mirrored with it.
        _hidePanel?.LocalScale = Node.LocalScale;
    }

    private static void Mirror(Node? node) => node?.LocalScale *= new Vector2(-1, 1);

    private void SwitchPartsOfState(bool on, BuildingAsset asset)
    {
        // Other states, and NeedFinishing without a finishing box, leave the parts as they are.
        switch (Origin?.State.Type)
        {
            case BuildingStateType.Construction:
                _construct?.Active = on;
                if (asset.ShowBuildingSprite)
                    SwitchMainRenderer(on);
                break;
            case BuildingStateType.NeedFinishing when _finishingBox is not null:
                _finishingBox.Active = on;
                SwitchMainRenderer(on);
                break;
            case BuildingStateType.NeedActivation or BuildingStateType.Completed:
                SwitchMainRenderer(on);
                break;
        }
    }

    private void SwitchMainRenderer(bool on)
    {
        // Remembered as well as applied, because the drawing may not exist yet; OnDrawingMade
        // reads it on arrival.
        _isRendererHidden = !on;
        _rendererObject?.Active = on;
    }

    private Node? AddOverlay(BuildingOverlayAssets? asset)
    {
        var overlay = asset?.Template.Clone(Node);
        if (asset is { IsInvert: true })
            Mirror(overlay);
        return overlay;
    }

    private void OnDrawingMade(BuildingRenderer renderer, Node? drawing)
    {
        // A load can end after the view is destroyed or another renderer was set. Its drawing must
        // not be attached then.
        if (!this.IsAlive() || !ReferenceEquals(renderer, Renderer))
            return;

        // The old drawing goes only now that its successor has arrived, so a slow load leaves no
        // gap.
        _rendererObject?.Destroy();
        _rendererObject = drawing;
        if (drawing is null)
            return;

        drawing.Active = !_isRendererHidden;
        drawing.LocalPosition = renderer.Offset.WithZ(0);
        Node.AddChild(drawing);
        // A negative width mirrors the drawing, and the animations have to be flipped to match it.
        if (renderer.Size.X <= 0)
            Mirror(_animationsContainer);
    }
}
