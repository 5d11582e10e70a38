namespace Hollowmere.Client.Ui.Tools;

/// <summary>A product that can be given to a ship for its voyage.</summary>
internal sealed class ProductTool : Tool, ICountable
{
    /// <summary>Ignores null, and a product that has no picture.</summary>
    public Product? Product
    {
        get;
        set
        {
            if (value is null || !GameRoot.Instance.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(value.Id, out var asset))
                return;

            field = value;
            Icon = asset.Sprite;
            ToolName = value.Name;
        }
    }

    /// <summary>How many the window has put into its slots.</summary>
    public int UsedCount { get; set; }

    public int Count => (Product is null ? 0 : InBarn(Product)) - UsedCount;
}

/// <summary>
/// A scheme of the laboratory. It counts the ready-made copies, and is available when it has none but can be paid for.
/// </summary>
internal sealed class LaboratorySchemeTool : Tool, IAvailable, ICountable
{
    public Product? Product { get; set; }

    public LaboratorySchemaProp? Schema { get; set; }

    /// <summary>The disc behind the icon.</summary>
    [Wired] public UiNode Body { get; set; }

    public bool Available => Schema is not null && Count == 0 && Utils.GetFailedProfileRequirements(Schema.Requirements).Count == 0;

    public int Count => Product is null ? 0 : Utils.GetProductsCount(Product);
}
