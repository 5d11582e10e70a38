/*
 * Finds a toolbar asset, by name in the tool data or by building and contract id in the contract
 * data, and returns a clone of the tool it holds. The typed getters go through these two lookups
 * and cast the result, so a tool of another class comes back as null without a log line. Both
 * lookups end in Create, which gives the clone its icon and name.
 */
namespace Hollowmere.Client.Ui.Tools;

/// <summary>Makes tools from the asset registry. What has no record there is logged, and gives null.</summary>
internal static class ToolsManager
{
    public static ContractTool? GetContractTool(int buildingId, int contractId) => ForContract(buildingId, contractId) as ContractTool;

    public static ProcessingFactoryTool? GetProcessingFactoryTool(int buildingId, int contractId) =>
        ForContract(buildingId, contractId) as ProcessingFactoryTool;

    public static LaboratorySchemeTool? Get(LaboratorySchemaProp schema) => Get(schema.GetId()) as LaboratorySchemeTool;

    public static Tool? Get(string name)
    {
        if (GameRoot.Instance.Data.Get<ToolDataManager>().TryGetToolAsset(name, out var asset))
            return Create(asset);

        Log.Error($"tool asset not found [{name}]");
        return null;
    }

    private static Tool? ForContract(int buildingId, int contractId)
    {
        var contracts = GameRoot.Instance.Data.Get<ContractDataManager>().ContractAssets.GetValueOrDefault(buildingId);
        if (contracts?.GetValueOrDefault(contractId) is { } asset)
            return Create(asset);

        Log.Error($"contract asset not found [{buildingId}][{contractId}]");
        return null;
    }

    private static Tool? Create(ToolbarAsset asset)
    {
        // An asset that is found but holds no tool also gives null, and this path logs nothing.
        if (asset.Tool?.Clone() is not { } tool)
            return null;

        tool.Icon = asset.Sprite;
        tool.ToolName = asset.Name;
        return tool;
    }
}
