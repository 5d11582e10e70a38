/*
 * Acts out sowing or reaping over the town's starter fields, with IsHarvest and ToolIdx choosing
 * the variant. DoAct takes the tool and glides from field to field, and PlantField disables each
 * field's view and changes its look, through a DoPlant coroutine for sowing or ShownRewards for
 * reaping. The views touched are kept in _usedControllers, from which EndAnimation restores and
 * enables them again after each round and on disabling.
 */
namespace Hollowmere.Client.Tutorial.Movies;

/// <summary>Sweeps a crop or the sickle over the first fields, which grow or are reaped for show.</summary>
internal sealed class PlantTutorialAnimation : TutorialMovie
{
    public const string SowWheat = "Movies/SowWheat";
    public const string SowCorn = "Movies/SowCorn";
    public const string Reap = "Movies/Reap";

    private const float FieldAnimTime = 1.2f;
    private const float SecondsPerField = 0.4f;
    private const float ShownAlpha = 0.5f;

    private readonly List<FieldController> _usedControllers = [];
    private readonly List<Coroutine> _growing = [];

    public int ToolIdx { get; set; }
    public bool IsHarvest { get; set; }

    protected override bool IsOverTheTown => true;

    private ShownRewards Rewards => field ??= new();

    /// <summary>
    /// Looked up at each use: sowing takes the planter window's toolbar if there is one and the
    /// main toolbar otherwise, while reaping always uses the main one.
    /// </summary>
    private Toolbar Toolbar =>
        (IsHarvest ? null : WindowsManager.Instance.GetWindowById<DivePlanterWindow>(DiveWindow.PLANTER_WINDOW)?.Toolbar)
        ?? UIRoot.Instance.Toolbar;

    public override void EndAnimation()
    {
        // Stopped first, or a field still growing would draw its shown crop again after being set
        // idle.
        _growing.ForEach(static routine => routine.Stop());
        _growing.Clear();
        foreach (var view in _usedControllers.Where(static view => view.IsAlive()))
        {
            // A reaped field still holds its ripe crop; a sown one had nothing on it, unless the player has sown it meanwhile.
            if (!IsHarvest)
                view.SetIdle();
            view.Crop.Color = Color.White;
            view.Enabled = true;
            if (!IsHarvest)
                view.Refresh();
        }

        _usedControllers.Clear();
        if (IsHarvest)
            Rewards.Restore();
        Toolbar.Tools.ElementAtOrDefault(ToolIdx)?.Node.Get<CanvasGroup>()?.Alpha = 1;
    }

    protected override IEnumerator DoAct()
    {
        // When the toolbar has no tool at this index the round ends at once, and DoRepeat tries
        // again after its rest.
        if (Toolbar.Tools.ElementAtOrDefault(ToolIdx) is not { } tool)
            yield break;

        yield return DoTake(tool);
        GroupOf(tool.Node).Alpha = 1;
        var seconds = ApproachSeconds;
        foreach (var field in StarterFields.In(IsHarvest ? ProductionBoxStateType.Completed : ProductionBoxStateType.Idle))
        {
            // The screen position is worked out as each glide begins, so a camera moved between
            // two fields is taken into account.
            yield return DoGlide(Camera.Main!.WorldToScreen(StarterFields.MiddleOf(field)), seconds);
            PlantField(field, tool);
            seconds = SecondsPerField;
        }

        yield return DoPress(isDown: false);
    }

    [Template(SowWheat)]
    private static PlantTutorialAnimation SowingWheat() => Create(new PlantTutorialAnimation(), "Products/Wheat", "Buildings/Divefield", "movie_sow");

    [Template(SowCorn)]
    private static PlantTutorialAnimation SowingCorn() =>
        Create(new PlantTutorialAnimation { ToolIdx = 1 }, "Products/Corn", "Buildings/Divefield", "movie_sow_corn");

    [Template(Reap)]
    private static PlantTutorialAnimation Reaping() =>
        Create(new PlantTutorialAnimation { IsHarvest = true }, "Icons/Sickle", "Products/Wheat", "movie_reap");

    private static IEnumerator DoPlant(FieldController view, FieldContractAsset crop)
    {
        for (var time = 0f; time < FieldAnimTime;)
        {
            // Time is added before it is drawn, so 0.6 seconds shows the crop at 0.5, and the last
            // pass may go slightly over 1 before SetComplete takes over.
            time += Time.Delta;
            view.SetWorking(crop, time / FieldAnimTime);
            view.Crop.Color = Color.White.WithAlpha(ShownAlpha);
            view.Drone.SetActive(false);
            yield return null;
        }

        view.SetComplete(crop);
    }

    private void PlantField(DiveBuilding field, Tool tool)
    {
        if (WorldRoot.Instance.Buildings.GetBuilding(field) is not FieldController view)
            return;

        if (!IsHarvest)
        {
            if (!field.Production.IsIdle())
                return;

            // Listed before the crop is looked up, so that EndAnimation enables the view again
            // even when the tool yields no crop and nothing grows.
            _usedControllers.Add(view);
            view.Enabled = false;
            if (tool is ContractTool seeds && view.CropOf(seeds.ContractProp) is { } crop)
                _growing.Add(StartCoroutine(DoPlant(view, crop)));
        }
        else if (field.Production[0] is CompletedProductionBox ripe)
        {
            _usedControllers.Add(view);
            view.Enabled = false;
            Rewards.Fly(this, ripe, new RewardTakeEventArgs { WorldPosition = field.Point.Get3DPosition(), Building = field });
            view.Crop.Color = Color.White.WithAlpha(ShownAlpha);
        }
    }
}
