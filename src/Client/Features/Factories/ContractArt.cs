namespace Hollowmere.Client.Features.Factories;

/// <summary>Finds the pictures of contracts.</summary>
internal static class ContractArt
{
    public static Sprite? Find(int buildingId, int contractId) =>
        GameRoot.Instance.Data.Get<ContractDataManager>().ContractAssets
            .GetValueOrDefault(buildingId)?.GetValueOrDefault(contractId)?.Sprite;

    /// <summary>The record at a contract's asset link. Where the link names a plain picture, that serves as the record.</summary>
    public static ProdContractAssets? Load(ProductionContractProp contract) =>
        Sprites.Find(contract.AssetLink.Path) is { } sprite
            ? new ProdContractAssets { UiSprite = new SpriteInfo(sprite) }
            : Resources.Load<ProdContractAssets>(contract.AssetLink.Path);
}

/// <summary>How a contract looks in a row of cells.</summary>
internal sealed class ProdContractAssets : Asset
{
    public SpriteInfo UiSprite { get; init; }

    public bool ShowCounter { get; init; }
}
