/*
 * Holds at most one product and lets the player drag it out to remove it. SetData fills the slot
 * and stores the callback; a drag lifts the icon out, follows the pointer and puts it back at the
 * end. A release outside the slot only invokes the callback with this slot, so emptying it through
 * Clear is left to the receiver.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>A buff slot of the dispatch window. A good dragged out of it and let go elsewhere leaves it.</summary>
internal sealed class ProductSlotElement : Component, IDragHandler
{
    [Wired] private Image _productIcon;

    private Action<ProductSlotElement>? _onDeleted;
    private Vector3 _startImagePosition;

    public Product? SlotProduct { get; private set; }

    public bool IsFree => SlotProduct is null;

    public Image Icon => _productIcon;

    public static ProductSlotElement Create(float size)
    {
        var slot = new ProductSlotElement { _productIcon = Kit.Icon(size: size - 40).Inactive() };
        Kit.EmptySlot(size, isDropTarget: true).Named("BuffSlot").Holding(slot._productIcon).Also(slot);
        return slot;
    }

    public void SetData(Product product, Action<ProductSlotElement> onDeleted)
    {
        SlotProduct = product;
        _onDeleted = onDeleted;
        _productIcon.Node.SetActive(true);
        if (PortKit.SpriteOf(product) is { } sprite)
            _productIcon.Sprite = sprite;
    }

    public void Clear()
    {
        SlotProduct = null;
        _onDeleted = null;
        _productIcon.Node.SetActive(false);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsFree || Node.Parent?.Parent is not { } grandparent)
            return;

        _startImagePosition = _productIcon.Node.LocalPosition;
        // Two levels up and last among its siblings, the icon is drawn over the neighbouring
        // slots; keepWorld stops it from jumping.
        _productIcon.Node.SetParent(grandparent, keepWorld: true);
        _productIcon.Node.SetAsLastSibling();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsFree)
            _productIcon.Node.Position = pointer.Position.WithZ(_productIcon.Node.Position.Z);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!UiNode.Contains(pointer.Position))
            _onDeleted?.Invoke(this);

        // The icon returns even after a removal, since Clear only hides it and the next SetData
        // shows it again.
        _productIcon.Node.SetParent(Node);
        _productIcon.Node.LocalPosition = _startImagePosition;
    }
}
