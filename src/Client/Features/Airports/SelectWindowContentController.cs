/*
 * Shows an order's goods as a row of pooled cells. FillWith returns the old cells to the pool,
 * then takes one for each product item and hands it a material requirement, from which the cell
 * sets its icon and its count.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>The goods that an order asks for, in a row.</summary>
internal sealed class SelectWindowContentController : Component
{
    private ObjectPool<AirportRequirementElement> RequirementsPool =>
        field ??= new(Templates.Get<AirportRequirementElement>(nameof(AirportRequirementElement)), 0, Node);

    public void FillWith(TrainOrder? order)
    {
        RequirementsPool.PushAll();
        // Items of other kinds are skipped, and a null order leaves the row empty.
        foreach (var goods in order?.Items.OfType<TrainProductOrderItem>() ?? [])
            RequirementsPool.PopLast().Set(new MaterialRequirement(goods.Product, goods.Count));
    }
}

/// <summary>One item of an order. Without a requirement it shows a question mark.</summary>
internal sealed class AirportRequirementElement : RequirementElement
{
    [Wired] private ProductButton _productButton;

    /// <summary>
    /// A count of 3 reads "x3".
    /// </summary>
    public override void SetText(ProfileRequirementBase? requirement) =>
        RequirementTextElement.Text = requirement is null ? "" : $"x{GetCount(requirement)}";

    public override void SetIcon(ProfileRequirementBase? requirement)
    {
        if (requirement is null)
            MainImage.Sprite = Sprites.Get("Icons/Help");
        else
            base.SetIcon(requirement);

        // Cleared along with the icon, so that a cell without a requirement doesn't keep an
        // earlier product on its button.
        _productButton.Product = requirement is null ? null : Product;
    }

    [Template(nameof(AirportRequirementElement))]
    private static AirportRequirementElement Template()
    {
        var cell = Create<AirportRequirementElement>(150, hasInfoButton: false);
        Kit.Clickable(cell).Also(cell._productButton = new ProductButton());
        return cell;
    }
}
