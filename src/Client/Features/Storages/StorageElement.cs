namespace Hollowmere.Client.Features.Storages;

/// <summary>One product in a storage's list.</summary>
internal sealed class StorageElement : Component, IResetable
{
    [Wired] private IconAmount _cell;

    public Signal Selected { get; } = new();

    public StorageSlot SlotData { get; private set; }

    /// <summary>Its place in the list.</summary>
    public int Idx { get; set; }

    public static StorageElement Create(float size)
    {
        var element = new StorageElement { _cell = Kit.Cell(size) };
        Kit.Clickable(element._cell, element.OnClick).Also(element);
        return element;
    }

    public void Set(StorageSlot slot)
    {
        SlotData = slot;
        Node.Name = slot.Product.Name;
        _cell.Set(slot.Product.GetSprite(), $"{slot.Count}");
    }

    public void Reset() => Selected.Clear();

    // Not the end of the press, which also comes when the player drags the list.
    private void OnClick() => Selected.Raise();
}
