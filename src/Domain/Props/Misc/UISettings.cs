/*
 * Configures parts of the game's interface: the mine's tool kits, the payment window's sheets and
 * the gems in the main window. The first two hang from UISettings, while Constants holds
 * MainWindowGemsSettings directly. Sheets and tool kits refer to products and kits through item
 * wrappers.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class UISettings
{
    public UIMineGameSettings MineGameSettings { get; internal set; } = new();
    public UIPaymentWindow PaymentWindow { get; internal set; } = new();
}

public sealed class UIMineGameSettings
{
    public int DeepLineOffset { get; internal set; }
    public PrivateList<UIMineGameToolKits> ToolKits { get; internal set; } = [];
}

public sealed class UIMineGameToolKits
{
    public MineToolPropItem ToolPropItem { get; internal set; } = null!;
    public PrivateList<KitPropItem> Kits { get; internal set; } = [];

    /// <summary>
    /// Passes through the item and the tool, giving for instance "Kits for Dynamite tool" when the
    /// tool's product is named Dynamite.
    /// </summary>
    public override string ToString() => $"Kits for {ToolPropItem}";
}

public sealed class UIPaymentWindow
{
    public PrivateList<UIPaymentSheet> Sheets { get; internal set; } = [];
}

/// <summary>One tab of the real-money store.</summary>
public sealed class UIPaymentSheet
{
    public string Name { get; internal set; } = "";
    public PrivateList<UIPaymentSheetItem> Items { get; internal set; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration, in the order of Items, so later changes to the list
    /// show.
    /// </summary>
    public IEnumerable<PaymentProductProp> Products => Items.Select(item => item.Product);

    public override string ToString() => Name;
}

public sealed class UIPaymentSheetItem
{
    public PaymentProductProp Product { get; internal set; } = null!;

    public override string ToString() => Product.ToString();
}

/// <summary>The products that are shown as gems.</summary>
public sealed class MainWindowGemsSettings
{
    public PrivateList<Product> Items { get; internal set; } = [];
}
