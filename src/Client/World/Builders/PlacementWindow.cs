/*
 * Runs one placement from start to end. A subclass calls StartBuilder after its window shows and
 * StopBuilder as it hides; in between, CurrentBuilder is set and the buttons act on it. Accepting
 * checks the builder's verdict first, and only then calls the subclass's Place, which carries out
 * the build or move.
 */
namespace Hollowmere.Client.World.Builders;

/// <summary>A window that drives a <see cref="BuildingBuilder"/>. While it shows, clicks on the map move the ghost and select nothing.</summary>
internal abstract partial class PlacementWindow : Window
{
    private const string OutsideTheMapKey = "за пределами карты";

    [Wired] protected BuildingBuilderDragBehaviour _builderDragBehaviour;
    [Wired] protected RetentionButton _xButton;
    [Wired] protected RetentionButton _rotateButton;
    [Wired] protected RetentionButton _okButton;
    [Wired] private Label _title;

    public BuildingBuilder? CurrentBuilder { get; private set; }

    public UiNode OkButton => _okButton.UiNode;
    public UiNode RotateButton => _rotateButton.UiNode;
    public UiNode XButton => _xButton.UiNode;

    protected static GameRoot Root => GameRoot.Instance;

    protected static GameUtils Utils => Root.API.Utils;

    protected static BuildingsManager Buildings => WorldRoot.Instance.Buildings;

    public void HideBuildings() => WorldEditor.ToggleBuildings();

    protected override void OnCreate()
    {
        _okButton.Clicked.Add(OnAccept);
        _rotateButton.Clicked.Add(OnRotate);
        _xButton.Clicked.Add(Hide);
    }

    /// <summary>The player has accepted a place that the builder allows.</summary>
    protected abstract void Place(BuildingBuilder builder);

    protected BuildingBuilder StartBuilder(BuildingBaseProp prop, BuildingController view)
    {
        MapClickManager.Instance.UnselectAll();
        MapClickManager.Instance.LockSelection();
        WorldUIContainer.Instance.Hide();
        _title.Text = prop.LocalizedName();

        var builder = CurrentBuilder = ProjectPrefabs.Instance.BuildingBuilder.Clone();
        // The prop goes in before the target: OnSetTarget puts the ghost on its first cell, and
        // without a prop it logs an error and leaves the ghost unplaced.
        builder.BuildingProp = prop;
        builder.Target = view;
        _builderDragBehaviour.Init(builder);
        return builder;
    }

    protected void StopBuilder()
    {
        if (CurrentBuilder is not { } builder)
            return;

        // Cleared first, so that a second StopBuilder returns at once. GoOnOrHide also relies on
        // it to tell that its builder has gone.
        CurrentBuilder = null;
        _builderDragBehaviour.Cancel();

        // A view whose building has been sold or stored is back in its pool, and is left alone.
        builder.Clear(refreshBuilding: builder.Target is { Node.Active: true });
        builder.Node.Destroy();
        MapClickManager.Instance.UnlockSelection();
        WorldEditor.EndEditing();
        WorldUIContainer.Instance.Show();
    }

    private void OnAccept()
    {
        if (CurrentBuilder is not { } builder)
            return;

        // Locked cells need a test of their own, because Error holds only what CanPlaceBuilding
        // said when the ghost was last put down.
        if (builder.AdditionalLockedPoints.Contains(builder.Point))
            WorldErrorManager.ShowKey(this, OutsideTheMapKey, builder.Point);
        else if (builder.Error is { } failed)
            WorldErrorManager.ShowKey(this, failed.Error, builder.Point);
        else
            Place(builder);
    }

    /// <summary>
    /// The setter puts the ghost on the same cell again, so Error is judged anew for the turned
    /// footprint.
    /// </summary>
    private void OnRotate() => CurrentBuilder?.IsInverted = !CurrentBuilder.IsInverted;
}
