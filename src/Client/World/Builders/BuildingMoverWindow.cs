namespace Hollowmere.Client.World.Builders;

internal sealed class BuildingMoverWindowContent : WindowContentBase
{
    public required BuildingController Building { get; set; }
}

/// <summary>Moves, turns, sells or stores a building that stands in the town. Its own view serves as the ghost.</summary>
internal sealed partial class BuildingMoverWindow : PlacementWindow
{
    [Wired] private RetentionButton _storageButton;
    [Wired] private RetentionButton _sellButton;
    [Wired] private Label _sellPrice;

    private BuildingController View => RequireContent<BuildingMoverWindowContent>().Building;

    protected override void OnCreate()
    {
        base.OnCreate();
        _storageButton.Clicked.Add(OnStorage);
        _sellButton.Clicked.Add(OnSell);
    }

    protected override void ShowAfter()
    {
        var building = View.Origin!;
        _sellButton.Node.Active = Utils.CanSellBuilding(building).IsOk;
        _sellPrice.Text = $"{TextUtils.CoinsIcon} {Utils.GetBuildingSellPrice(building)}";
        _storageButton.Node.Active = building.Prop.CanStore;
        _rotateButton.Node.Active = !building.Prop.IsFence();

        StartBuilder(building.Prop, View);

        // After a right click nothing is held: a drag begun now would freeze the camera and snatch the next pan.
        if (Input.IsHeld())
            _builderDragBehaviour.StartDrag();
        (View as FieldController)?.ShowHideBuilding(true);
    }

    /// <summary>However the window closes, the view ends up as its building stands.</summary>
    protected override void HideBefore(WindowEventArgs args)
    {
        (CurrentBuilder?.Target as FieldController)?.ShowHideBuilding(false);
        StopBuilder();
    }

    protected override void Place(BuildingBuilder builder)
    {
        var result = Buildings.MoveBuilding(View.Origin!, builder.Point, builder.IsInverted);
        if (!result.IsOk)
        {
            ActionErrorsHandler.Instance.ProcessError(result, resolve: () =>
            {
                Hide();
                return ActionResult.Ok();
            });
            return;
        }

        AudioManager.Play("click_set");
        Hide();
    }

    private void OnSell()
    {
        if (CurrentBuilder is not { Target.Origin: { } building } builder)
            return;

        var price = Utils.GetBuildingSellPrice(building);
        var result = Buildings.SellBuilding(building);
        if (result.IsOk)
        {
            EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
            {
                WorldPosition = builder.Point.Get3DPosition(),
                Rewards = [new CoinsReward(price)],
                SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.SellProducts),
                ItemId = building.Prop.Name,
            });
        }

        Hide();
    }

    private void OnStorage()
    {
        if (CurrentBuilder is not { Target.Origin: { } building })
            return;

        // A refusal shows nothing: the window closes, and the view goes back to where its building still stands.
        var command = new PutBuildingToStorateCommand { BuildingPoint = building.Point };
        MainSceneManager.SendIfOk(Root.API.Actions.PutBuildingToStorate(building.Point), command);
        Hide();
    }
}
