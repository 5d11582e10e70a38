namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A held product icon, which tells the product's name, origin, production time and stock.</summary>
internal sealed class ProductButton : InteractableRetentionButtonBase
{
    /// <summary>The tutorial's quick contract makes wheat too, and its time is not the one to show.</summary>
    private const int WheatSeconds = 120;

    private static readonly LocalizationKey InStorage = new(LangSection.UI_Elements, "storagetooltip");

    public Product? Product { get; set; }

    public override void ShowTooltip()
    {
        if (Product is null)
            return;

        try
        {
            base.ShowTooltip();
            var content = Describe(Product);
            GetTooltip();
            Show(content);
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
            HideTooltip();
        }
    }

    private TextContent Describe(Product product)
    {
        var seconds = product.Name == "Wheat" ? WheatSeconds : GameRoot.Instance.DiveDictionary.GetProductInfo(product).ProductionTime;
        var content = TakeContent<TextContent>();
        content.Title = Localization.GetLocalizedString(product.Name, LangSection.ProductsAssets);
        content.Text = Localization.GetLocalizedString(product.Name, LangSection.ProductsDescriptions);
        content.Timer = TextUtils.SecondsToString(seconds);
        content.StorageText = InStorage.Format(Utils.GetProductsCount(product));
        return content;
    }
}
