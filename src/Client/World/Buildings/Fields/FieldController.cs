/*
 * Draws a field from the first box of its production. Refresh is the one way in: it runs at the
 * start, after initialization, when a box of this building changes state, and periodically through
 * FieldControllerUpdater while the view is enabled. It picks idle, working or complete, and the
 * last two end in ShowCrop, which asks for the sprite and takes it in a callback. Hiding the
 * building only pauses the drone here and leaves the crop alone.
 */
namespace Hollowmere.Client.World.Buildings.Fields;

/// <summary>The view of a field: its crop at the stage that it has reached, and a drone while it grows.</summary>
internal sealed partial class FieldController : BuildingController
{
    [Wired] private SpriteRenderer _plantsController;
    [Wired] private Node _diveDron;
    [Wired] private DiveDronController _dronController;
    [Wired] private StateMachine _dronAnimator;
    private string _curSpritePath = "";
    private SpriteInfo? _awaitedSprite;
    private GameMessenger? _events;

    public SpriteRenderer Crop => _plantsController;

    public Node Drone => _diveDron;

    /// <summary>From 0 when a contract starts to 1 when it ends.</summary>
    public static float GetContractRelativeTimeLeft(WorkingProductionBox box)
    {
        // Despite the name this is the share that has passed: with a total of 200 and 50 left it
        // gives 0.75. A total of zero counts as finished, which also avoids the division.
        var utils = GameRoot.Instance.API.Utils;
        var total = utils.GetProductionBoxContractTotalTime(box.ContractProp);
        return total > 0 ? Maths.Clamp01(1 - (float)utils.GetProductionBoxTimeLeft(box) / total) : 1;
    }

    public void Refresh()
    {
        if (Origin is not DiveBuilding field)
            return;

        // A box whose contract has no field asset matches no branch, so the view keeps its last
        // look.
        if (field.Production.IsIdle())
            SetIdle();
        else if (field.Production[0] is WorkingProductionBox working && CropOf(working.ContractProp) is { } growing)
            SetWorking(growing, GetContractRelativeTimeLeft(working));
        else if (field.Production[0] is CompletedProductionBox completed && CropOf(completed.ContractProp) is { } ripe)
            SetComplete(ripe);
    }

    public void SetIdle() => _plantsController.Node.Active = _diveDron.Active = false;

    public void SetWorking(FieldContractAsset asset, float progress)
    {
        _plantsController.Node.Active = _diveDron.Active = true;
        var stages = asset.CropGrowingStages;
        // Searched from the end, so the stages must be in rising order of Value. With stages at 0,
        // 0.4 and 0.8, a progress of 0.5 passes over 0.8 and takes 0.4.
        for (var i = stages.Length - 1; i >= 0; i--)
        {
            if (stages[i].Value <= progress)
            {
                ShowCrop(stages[i].SpriteInfo, keepsOldMeanwhile: false);
                return;
            }
        }
    }

    public void SetComplete(FieldContractAsset asset)
    {
        _plantsController.Node.Active = true;
        _diveDron.Active = false;
        ShowCrop(asset.CropCompletedSprite, keepsOldMeanwhile: true);
    }

    /// <summary>Holds the drone still while the field is hidden or being moved, or lets it fly on.</summary>
    public void ShowHideBuilding(bool isHide)
    {
        if (isHide)
            _dronController.ResetAnimation();
        _dronAnimator.Speed = isHide ? 0 : 1;
    }

    protected override void OnCreate()
    {
        SetIdle();
        InitializeCompleted.Add(OnInitialized);
        HidedBuilding.Add(() => ShowHideBuilding(true));
        ShowedBuilding.Add(() => ShowHideBuilding(false));
    }

    protected override void OnEnable()
    {
        if (FieldControllerUpdater.HasInstance)
            FieldControllerUpdater.Instance.AddField(this);
    }

    protected override void OnStart()
    {
        Refresh();
        _events = EventMessenger.Instance.GameEvents;
        _events?.BuildingProductionBoxStateChanged += OnBoxStateChanged;
    }

    protected override void OnDisable()
    {
        if (FieldControllerUpdater.HasInstance)
            FieldControllerUpdater.Instance.RemoveField(this);
    }

    protected override void OnDestroy() => _events?.BuildingProductionBoxStateChanged -= OnBoxStateChanged;

    private void OnInitialized()
    {
        ShowHideBuilding(false);
        Refresh();
    }

    private void OnBoxStateChanged(City city, BuildingProductionBoxArgs args)
    {
        if (args.Building == Origin)
            Refresh();
    }

    /// <summary>
    /// Needs Origin to be set, which Refresh checks first. A missing building, a missing contract
    /// or an asset of another type gives null.
    /// </summary>
    public FieldContractAsset? CropOf(ProductionContractProp contract) =>
        GameRoot.Instance.Data.Get<ContractDataManager>().ContractAssets.GetValueOrDefault(Origin!.Prop.Id)?.GetValueOrDefault(contract.Id)
            as FieldContractAsset;

    private void ShowCrop(SpriteInfo crop, bool keepsOldMeanwhile)
    {
        // Periodic refreshes mostly ask for the sprite already chosen; without this return a
        // growing crop would be blanked and requested again.
        if (crop.SpritePath is { Length: > 0 } && crop.SpritePath == _curSpritePath)
            return;

        (_curSpritePath, _awaitedSprite) = (crop.SpritePath ?? "", crop);
        if (!keepsOldMeanwhile)
            _plantsController.Sprite = null;
        // A size of zero leaves the scale as it was.
        if (crop.SpriteSize != Vector2.Zero)
            _plantsController.Node.LocalScale = crop.SpriteSize;

        crop.GetSprite(sprite =>
        {
            // A sprite that arrives after another one was asked for is dropped, so a slow load
            // can't replace a newer stage.
            if (_awaitedSprite == crop)
                _plantsController.Sprite = sprite;
        });
    }
}
