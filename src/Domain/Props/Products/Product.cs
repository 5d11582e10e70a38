namespace Garnock.Domain.Props.Products;

public sealed class Product
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public ProductType Type { get; internal set; } = null!;

    /// <summary>Coins paid for one unit sold.</summary>
    public ABInt SellingPrice { get; internal set; } = new();

    /// <summary>Cash charged for one missing unit.</summary>
    public ABInt PurchaseCash { get; internal set; } = new();

    public StorageType StorageType { get; internal set; }
    public BarnTab BarnTab { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}

/// <summary>A category that orders, generators and markets name instead of single products.</summary>
public sealed class ProductType
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    public override string ToString() => Name;
}

public enum StorageType
{
    Barn = 1,
    Mine = 2,
    Laboratory = 3,
    HouseOfLuck = 4,
    Museum = 5,
    Store = 6,
}

public enum BarnTab
{
    Undefined = 0,
    Crops = 1,
    FactoryProducts = 2,
    BuildingSupplies = 3,
    Metals = 4,
}
