/*
 * Lines up crates above a plank and counts them against the size given at creation. The count is
 * kept apart from the row's children, so whoever calls ClearShelf must also detach the crates, or
 * the next ones join them in the row.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>A plank that holds a fixed number of crates.</summary>
internal sealed class UIMarketShelf : Component
{
    private const float PlankHeight = 30;

    [Wired] private Node _container;

    private int _size;
    private int _currentBoxesCount;

    public bool IsFull => _currentBoxesCount == _size;

    public static UIMarketShelf Create(int size, float width)
    {
        // The last crate has no gap after it: 3 crates take 3 * (220 + 8) - 8 = 676.
        var row = Kit.Row(8).Boxed(size * (UIMarketMaterialBox.Width + 8) - 8, UIMarketMaterialBox.Height, Align.Left).At(Align.Top);
        return new UIMarketShelf { _size = size, _container = row.Node }.Named("Shelf").Sized(width, UIMarketMaterialBox.Height + 32).Holding(
            Kit.Plate(width, PlankHeight, Color.Hex(0x8E4E1C)).At(Align.Bottom, y: 4),
            Kit.Plate(width, PlankHeight, Color.Hex(0xD9964A)).At(Align.Bottom, y: 16),
            row);
    }

    public bool AddBox(Node box)
    {
        // A refused crate keeps the parent it had.
        if (IsFull)
        {
            Log.Error("this market shelf is full");
            return false;
        }

        box.SetParent(_container);
        _currentBoxesCount++;
        return true;
    }

    /// <summary>Only forgets the crates: taking them off is up to their owner.</summary>
    public void ClearShelf() => _currentBoxesCount = 0;
}
