/*
 * Puts the crops for an idle field on the shared toolbar and sows them on the fields that a
 * dragged crop crosses. On showing, the base class builds the tools and passes each through
 * CreateContractEx, which hands it to the carrier. During the drag OnToolReleased takes the
 * crossed fields from FieldStroke and runs them through CanSow, TrySow and Plant, and a failure
 * goes to Refuse. Sowing goes on after the window is hidden, so its content must still be readable
 * then.
 */
namespace Hollowmere.Client.Features.Fields;

internal sealed class DivePlanterWindowContent : ProductionWindowBaseContent
{
    /// <summary>The field that was clicked, which a drag must sow before any other.</summary>
    public DiveBuilding? StartBuilding
    {
        get => Building as DiveBuilding;
        set => Building = value;
    }

    public static DivePlanterWindowContent For(DiveBuilding field) =>
        new() { Building = field, Contracts = [.. ((ProductionBuildingBaseProp)field.Prop).Production.Contracts.Values] };
}

/// <summary>Offers the crops for an empty field. A crop in the player's hand goes on sowing after the window has closed.</summary>
internal sealed class DivePlanterWindow : ProductionWindowBase
{
    private const string Wheat = "Wheat";
    private const string TutorialWheat = "Wheat (tutor)";

    [Wired] private PlantingHint _hint;
    [Wired] private FieldToolCarrier _carrier;

    private int _firstElementIndexSaved;

    /// <summary>Offers the lesson's quick wheat in place of the ordinary one.</summary>
    public bool IsTutorialWheat { get; set; }

    private DiveBuilding? StartBuilding => RequireContent<DivePlanterWindowContent>().StartBuilding;

    /// <summary>
    /// DiveWindow calls this when the bar is already up: the tools stay, and only the field that
    /// must be sown first and the hint's target change.
    /// </summary>
    public void UpdateStartBuilding(DiveBuilding field) => RequireContent<DivePlanterWindowContent>().StartBuilding = _hint.Field = field;

    /// <summary>
    /// Starts the contract in the local game state first, then passes the result on with a matching
    /// command. Both must name the same box, contract, point and payment.
    /// </summary>
    public ActionResult Plant(Point fieldPoint, ProductionContractProp contract, bool useMoney)
    {
        var result = GameRoot.Instance.API.Actions.StartBuildingContract(fieldPoint, FieldBoxes.Index, contract.Id, useMoney);
        if (result.IsOk)
            AudioManager.Play("field_sow");
        return MainSceneManager.SendIfOk(result, new StartBuildingContractCommand
        {
            BoxIndex = FieldBoxes.Index,
            ContractId = contract.Id,
            BuildingPoint = fieldPoint,
            UseMoney = useMoney,
        });
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _hint.Field = StartBuilding;
        SharedToolbar.ScrollForward(_firstElementIndexSaved, imediatelly: true);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        // The bar comes back one crop before the first that it showed, so that the crop left of it is in sight too.
        if (IsOpen)
            _firstElementIndexSaved = SharedToolbar.GetFirstElementIndex() - 1;
        // The base call clears the shared bar, so the scroll position has to be read before it.
        base.HideBefore(args);
    }

    protected override void OnUserProfileChanged() => IsTutorialWheat = false;

    protected override bool CreateContractEx(ContractTool tool)
    {
        tool.Node.Get<ContractToolButton>()?.Behaviour = BehaviourType.Hide;
        _carrier.Carry(tool);
        // Just one of the two wheats reaches the bar: in the lesson "Wheat" is turned away,
        // otherwise "Wheat (tutor)". The base class destroys a tool that gets false here.
        return tool.ContractProp.Name != (IsTutorialWheat ? Wheat : TutorialWheat);
    }

    protected override void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        if (sender is not ContractTool tool)
            return;

        // The fields come lazily, so each is checked after the one before it was sown. If a stroke
        // crosses A, the clicked field, and then B, sowing A is what lets B pass CanSow. A refusal
        // at the third of five fields leaves the last two untried, so the player gets one error,
        // not three.
        foreach (var (field, position) in FieldStroke.EndingAt(args.ScreenPosition))
        {
            if (CanSow(field) && !TrySow(field, tool, position))
                return;
        }
    }

    [Template(DiveWindow.PLANTER_WINDOW)]
    private static DivePlanterWindow Template()
    {
        var window = Kit.Overlay<DivePlanterWindow>(QueueLevel.SimplyWindows, window =>
            [window._hint = PlantingHint.Create(), window._carrier = FieldToolCarrier.Create()]);
        // HideBefore passes this to the toolbar's Clear, so the crop in the player's hand outlives
        // the window.
        window.DestroyActiveTool = false;
        return window.Also(new PlanterAnimation { PlantingObjectTemplate = Kit.Icon(size: 96) });
    }

    /// <summary>
    /// Other idle fields must wait until the clicked one is no longer idle. With no start field the
    /// comparison is with null, and any idle field will do.
    /// </summary>
    private bool CanSow(DiveBuilding field) =>
        field.Production.IsIdle() && (field == StartBuilding || StartBuilding?.Box.Type != ProductionBoxStateType.Idle);

    private bool TrySow(DiveBuilding field, ContractTool tool, Vector3 position)
    {
        var contract = tool.ContractProp;
        var result = Plant(field.Point, contract, useMoney: false);
        if (result.IsOk)
            GameRoot.Instance.AnalyticsManager.TrackCurrencySpentByRequirements(contract.Requirements, CurrencySpentCategory.SowCrops, contract.Name);
        else
            Refuse(result, field, contract);

        // The crop pops up where it was dropped whether or not it was sown, also under the offer that says why not.
        tool.Node.Get<ToolButton>()?.HideTooltip();
        Node.Get<PlanterAnimation>()?.PlayAnimation(position, contract, field.Prop.Id);
        return result.IsOk;
    }

    private void Refuse(ActionResult result, DiveBuilding field, ProductionContractProp contract)
    {
        var offers = new Dictionary<ActionResultType, Func<ActionResult>>
        {
            [ActionResultType.ProfileRequirementFailed] = () => Plant(field.Point, contract, useMoney: true),
        };
        var sourceId = AnalyticsManager.GetSourceStringId(CurrencySpentCategory.SowCrops);
        ActionErrorsHandler.Instance.ProcessError(result, offers, sourceId, contract.Name);
        // Hiding spares the held tool here, so it has to be cancelled by hand. The cancel also
        // makes the carrier give the picture back.
        SharedToolbar.ActiveTool.OrNull()?.Cancel();
        Hide();
    }
}
