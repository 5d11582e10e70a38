namespace Hollowmere.Client.Features.Fields;

internal class ProductionWindowBaseContent : WindowContentBase
{
    public BuildingBase? Building { get; set; }

    /// <summary>The candidates, in the order of the building's prototype.</summary>
    public ProductionContractProp[] Contracts { get; set; } = [];
}

/// <summary>A window that puts a building's contracts on a toolbar, for the player to drag onto the town.</summary>
internal abstract class ProductionWindowBase : Window
{
    private const int HighestOfferedLevel = 40;

    /// <summary>A bar of the window's own. Without one it fills the shared bar.</summary>
    public Toolbar? Toolbar { get; set; }

    /// <summary>Whether hiding also takes away the tool that the player holds.</summary>
    public bool DestroyActiveTool { get; set; } = true;

    protected static Toolbar SharedToolbar => UIRoot.Instance.Toolbar;

    private static GameUtils Utils => GameRoot.Instance.API.Utils;

    /// <summary>Those that can be started, if need be with cash, and then the next one that the player's level locks.</summary>
    public static IEnumerable<ProductionContractProp> GetAvailableContracts(IEnumerable<ProductionContractProp> contracts)
    {
        foreach (var contract in contracts.Where(contract => IsWithinReach(contract) && LevelOf(contract) <= HighestOfferedLevel))
            yield return contract;

        if (contracts.Where(IsLockedByLevel).MinBy(LevelOf) is { } next)
            yield return next;
    }

    protected override void ShowAfter()
    {
        var content = RequireContent<ProductionWindowBaseContent>();
        var tools = GetAvailableContracts(content.Contracts).OrderBy(LevelOf)
            .Select(contract => CreateTool(content.Building!.Prop, contract))
            .OfType<Tool>()
            .ToList();
        var toolbar = Toolbar ?? SharedToolbar;
        toolbar.SetTools(tools);
        toolbar.Show();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        SharedToolbar.Clear(DestroyActiveTool);
        SharedToolbar.Hide();
    }

    /// <summary>May change a new tool, and returns false to leave it off the bar.</summary>
    protected virtual bool CreateContractEx(ContractTool tool) => true;

    protected virtual void OnToolReleased(Tool sender, ToolEventArgs args)
    {
    }

    private static int LevelOf(ProductionContractProp contract) => contract.Requirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel ?? 0;

    private static bool IsLockedByLevel(ProductionContractProp contract) =>
        Utils.GetFailedProfileRequirements(contract.Requirements).Exists(static failed => failed is PlayerLevelRequirement);

    private static bool IsWithinReach(ProductionContractProp contract) =>
        Utils.GetFailedProfileRequirements(contract.Requirements).TrueForAll(Utils.CanPassProfileRequirementUsingMoney);

    private ContractTool? CreateTool(BuildingBaseProp building, ProductionContractProp contract)
    {
        if (ToolsManager.GetContractTool(building.Id, contract.Id) is not { } tool)
            return null;

        tool.ContractProp = contract;
        tool.Released.Add(OnToolReleased);
        if (CreateContractEx(tool))
            return tool;

        tool.Node.Destroy();
        return null;
    }
}
