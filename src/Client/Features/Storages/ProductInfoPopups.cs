namespace Hollowmere.Client.Features.Storages;

/// <summary>A balloon that tells, under a cell, where a product is made and how long that takes.</summary>
internal sealed class UIProductInformationPopup : Component
{
    [Wired] private Label _productName;
    [Wired] private Label _productDescription;
    [Wired] private Label _productTime;

    /// <param name="cellHeight">The height of the cells that it explains.</param>
    public static UIProductInformationPopup Create(float cellHeight = 0)
    {
        var popup = new UIProductInformationPopup();
        var balloon = Kit.Balloon(Align.Top,
            popup._productName = Kit.Heading(),
            popup._productDescription = Kit.Paragraph(width: 340),
            popup._productTime = Kit.Body()).At(Align.Center, Align.Top, y: ProductBalloon.Reach(cellHeight));
        Kit.Area(0, 0, balloon).Named("ProductInformation").Also(popup);
        return popup.Inactive();
    }

    /// <summary>For a requirement that names no product, the texts stay as they were.</summary>
    public void ShowPopup(UiNode pos, ProfileRequirementBase productRequirementBase)
    {
        if (productRequirementBase is MaterialRequirement requirement)
            Describe(requirement.Material);
        Node.SetActive(true);
        Node.Position = pos.Position - new Vector3(0, pos.WorldRect.Height, 0);
    }

    public void HidePopup() => Node.SetActive(false);

    private void Describe(Product product)
    {
        var facts = GameRoot.Instance.DiveDictionary.GetProductInfo(product);
        var time = TimeSpan.FromSeconds(facts.ProductionTime);
        _productName.Text = product.Name;
        _productDescription.Text = $"This product can find in {facts.Manufacturer?.Name}";
        _productTime.Text = time.Hours == 0 ? $"{time.Minutes:D2}m {time.Seconds:D2}s" : $"{time.Hours:D2}h {time.Minutes:D2}m";
    }
}

/// <summary>A balloon that tells, over a cell, how long a contract runs, what it takes and how much of its output is stored.</summary>
internal sealed class UIFactoryProductInfo : Component
{
    private const int ReadyCells = 3;

    [Wired] private Label _productName;
    [Wired] private Label _productTime;
    [Wired] private Label _productInStorage;
    [Wired] private UIFactoryPopupProductElement _popupProductElementPrototype;
    [Wired] private Node _productsContainer;

    private UIPool<UIFactoryPopupProductElement> _popupProductPool;

    /// <param name="cellHeight">The height of the cells that it explains.</param>
    public static UIFactoryProductInfo Create(float cellHeight = 0)
    {
        var popup = new UIFactoryProductInfo { _popupProductElementPrototype = UIFactoryPopupProductElement.Create() };
        var balloon = Kit.Balloon(Align.Bottom,
            popup._productName = Kit.Heading(),
            popup._productTime = Kit.Body(),
            popup._productsContainer = Kit.Row(12).Node,
            popup._productInStorage = Kit.Note()).At(Align.Center, Align.Bottom, y: -ProductBalloon.Reach(cellHeight));
        Kit.Area(0, 0, balloon).Named("ContractInformation").Also(popup);
        return popup.Inactive();
    }

    public void ShowPopup(UiNode pos, ProductionContractProp productionContractProp)
    {
        Node.SetActive(true);
        _popupProductPool.DestroyAll();
        var output = productionContractProp.Rewards.OfType<MaterialReward>().LastOrDefault();
        _productName.Text = productionContractProp.Name;
        _productTime.Text = Duration(productionContractProp.Time);
        _productInStorage.Text = $"In storage: {(output is null ? 0 : Held(output.Product))}";
        Node.Position = pos.Position + new Vector3(0, pos.WorldRect.Height, 0);

        foreach (var input in productionContractProp.Requirements.OfType<MaterialRequirement>())
            _popupProductPool.Get(_productsContainer).FillWith(input, Held(input.Material));
    }

    public void HidePopup() => Node.SetActive(false);

    protected override void OnCreate() => _popupProductPool = new(_popupProductElementPrototype, Node, ReadyCells);

    /// <summary>Minutes, and the hours before them once a contract runs an hour or more: "20m", "1h 05m".</summary>
    private static string Duration(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return time.TotalHours >= 1 ? $"{(int)time.TotalHours}h {time.Minutes:00}m" : $"{time.Minutes:00}m";
    }

    // Counted where the product is kept: the barn holds no crops, and a count from it would call the silo's wheat missing.
    private static int Held(Product product) => GameRoot.Instance.API.Utils.GetProductsCount(product);
}

/// <summary>
/// The balloons are put a whole cell's height from the cell's middle, half a cell beyond its edge; the picture reaches back from there
/// so that the tip of its tail stays just off the cell.
/// </summary>
internal static class ProductBalloon
{
    private const float TailTip = 12;
    private const float Gap = 4;

    public static float Reach(float cellHeight) => Math.Max(0, cellHeight / 2 - TailTip - Gap);
}
