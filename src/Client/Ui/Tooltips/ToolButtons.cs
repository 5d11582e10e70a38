namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>Shows a tooltip over the tool on its node from the moment that it is pressed.</summary>
internal class ToolButton : InteractableBase
{
    /// <summary>
    /// Set by ShowTooltip and cleared by HideTooltip, which does nothing while it is null, so
    /// several events may ask to hide in a row.
    /// </summary>
    private UiNode? _dummyParent;

    /// <summary>Hides the tooltip as soon as the tool is picked up.</summary>
    public bool DisableOnSelect { get; set; }

    /// <summary>The toolbar's area for tooltips.</summary>
    public UiNode? TooltipParent { get; set; }

    /// <summary>Takes a tooltip and hangs it on a stand-in that follows the tool. The subclass fills and shows it.</summary>
    public override void ShowTooltip()
    {
        _dummyParent = new UiNode("Tooltip Dummy") { Size = UiNode.Size };
        _dummyParent.SetParent(TooltipParent ?? UIRoot.Instance.UiNode);
        _dummyParent.Position = Node.Position;
        GetTooltip().Node.SetParent(_dummyParent);
    }

    public override void HideTooltip()
    {
        if (_dummyParent is null)
            return;

        base.HideTooltip();
        _dummyParent.OrNull()?.Destroy();
        _dummyParent = null;
    }

    protected override void OnStart()
    {
        var tool = Node.Require<Tool>();
        tool.PreSelected.Add(OnPressed);
        tool.Canceled.Add((_, _) => HideTooltip());
        if (DisableOnSelect)
            tool.Selected.Add((_, _) => HideTooltip());
    }

    protected override void OnLateUpdate() => _dummyParent.OrNull()?.Position = Node.Position;

    protected override void OnDisable() => HideTooltip();

    private void OnPressed(Tool tool, ToolEventArgs args)
    {
        if (Enabled)
            ShowTooltip();
    }
}

/// <summary>Tells what a contract takes and how long it runs, or the level at which it opens.</summary>
internal sealed class ContractToolButton : ToolButton
{
    private static readonly LocalizationKey LevelKey = new(LangSection.UI_Elements, "Tooltip_OpensAtLevel");

    public override string Key => "contract";

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        // Gives back a content still held from an earlier showing, but keeps the tooltip that was
        // just taken.
        ReturnContent();
        var tool = Node.Require<ContractTool>();
        // Chooses both content and behaviour. A locked contract gets the short text and hides if
        // it doesn't fit; an open one gets the full card and the button's own Behaviour.
        var isLocked = tool.IsLocked;
        CurrentTooltip?.Show(new TooltipContent
        {
            Content = isLocked ? DescribeLock(tool.ContractProp) : Describe(tool.ContractProp),
            StartSide = Tooltip.Side.Up,
            Space = TooltipParent,
            Behaviour = isLocked ? BehaviourType.Hide : Behaviour,
        });
    }

    private static string NameOf(ProductionContractProp contract) =>
        Localization.GetLocalizedString(contract.Name, LangSection.ProductsAssets);

    private HeaderTextContent DescribeLock(ProductionContractProp contract)
    {
        var content = TakeContent<HeaderTextContent>();
        // Without a level among the requirements there is none to name, so a fixed text is shown.
        content.Text = contract.Requirements.FindOne<PlayerLevelRequirement>() is { } level
            ? LevelKey.Format(level.PlayerLevel)
            : "Not available";
        content.Header = NameOf(contract);
        return content;
    }

    private ContractContent Describe(ProductionContractProp contract)
    {
        var content = TakeContent<ContractContent>();
        content.ContractName = NameOf(contract);
        content.Time = Utils.GetProductionBoxContractTotalTime(contract);
        content.Requirements = [.. contract.Requirements];
        content.Amount = contract.GetContractProduct() is { } product ? Utils.GetProductsCount(product) : 0;
        return content;
    }
}

/// <summary>
/// Tells the price of a laboratory scheme or its number of ready copies. The tool on its node must
/// have a Schema.
/// </summary>
internal sealed class SchemaToolButton : ToolButton
{
    public override void ShowTooltip()
    {
        base.ShowTooltip();
        var tool = Node.Require<LaboratorySchemeTool>();
        var schema = tool.Schema!;
        var content = TakeContent<SchemaContent>();
        content.Schema = schema;
        content.Time = schema.Time;
        content.Requirements = [.. schema.Requirements];
        Show(content);
        // Reads the Schema and Requirements set above; a Count over 0 shows the stock in place of
        // the price.
        content.Apply(tool.Count);
    }
}
