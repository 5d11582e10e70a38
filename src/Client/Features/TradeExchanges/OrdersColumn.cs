namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>The rack of one hold: its cargo boxes on shelves, and the roller shutter that comes down once the hold is full.</summary>
internal sealed class OrdersColumn : Component
{
    public const float Width = 2 * UIAirportSlotElement.Size + 24;

    /// <summary>As tall as the page under the crates: three rows of boxes, each on its own shelf, spread over it.</summary>
    public const float Height = 590;

    /// <summary>The shutter's middle over the rack's foot where it covers the boxes, and where it is rolled up out of sight.</summary>
    public const float ClosedY = Height / 2;
    public const float OpenY = Height * 1.5f + 1;

    /// <summary>From one shelf to the next, and from one row of boxes to the next: each row stands on its shelf.</summary>
    private const float RowStep = (Height - 20) / ShelfCount;

    /// <summary>
    /// The boxes fill the rack from its top, so that a short load stands clear of what is said at the screen's foot; the
    /// lowest shelf stands this high, under the lowest row that a full rack has.
    /// </summary>
    private const float ShelfFoot = Height - 20 - UIAirportSlotElement.Size - (ShelfCount - 1) * RowStep;

    private const float RollTime = 1;
    private const int ShelfCount = 3;
    private const string CloseSound = "ui_market_close";

    [Wired] private Image _leftColumnShelfTemplate;
    [Wired] private Image _centralColumnShelfTemplate;
    [Wired] private Image _rightColumnShelfTemplate;
    [Wired] private UiNode _shelfsContainer;
    [Wired] private UiNode _ordersContainer;
    [Wired] private UiNode _roll;

    public UiNode OrdersContainer => _ordersContainer;

    public UiNode Roll => _roll;

    [Template(nameof(OrdersColumn))]
    private static OrdersColumn Template()
    {
        var column = new OrdersColumn
        {
            _leftColumnShelfTemplate = Shelf(Align.Left),
            _centralColumnShelfTemplate = Shelf(Align.Center),
            _rightColumnShelfTemplate = Shelf(Align.Right),
        };
        column._shelfsContainer = Kit.Column(RowStep - 14).Boxed(Width, Height - 2 * ShelfFoot, Align.Bottom).UiNode;
        column._ordersContainer = new Shelves().Fitted().Boxed(Width, Height - 20, Align.Top).UiNode;
        column._roll = Kit.Plate(Width, Height, Color.Hex(0xDB9750)).Holding(
            Kit.Icon("Icons/Check", 120)).At(Align.Bottom, Align.Center, y: OpenY).UiNode;
        column.Named("Hold").Sized(Width, Height).Holding(new Mask().Stretched().Holding(
            Kit.Slot(Width, Height).Stretched(),
            column._shelfsContainer,
            column._ordersContainer,
            column._roll,
            column._leftColumnShelfTemplate.Node, column._centralColumnShelfTemplate.Node, column._rightColumnShelfTemplate.Node));
        return column;
    }

    /// <param name="index">-1 for the left column, 0 for the middle, 1 for the right.</param>
    public void SetPositionIndex(int index)
    {
        var shelf = index switch
        {
            1 => _rightColumnShelfTemplate,
            0 => _centralColumnShelfTemplate,
            _ => _leftColumnShelfTemplate,
        };
        for (var i = 0; i < ShelfCount; i++)
            shelf.Clone(_shelfsContainer).Node.SetActive(true);
    }

    /// <returns>False if the shutter is down already.</returns>
    public bool PlayCloseRollAnimation(float delay)
    {
        if (_roll.AnchoredY == ClosedY)
            return false;

        GameRoot.Instance.InvokeDelay(() =>
        {
            _roll.SlideYTo(ClosedY, RollTime);
            AudioManager.Play(CloseSound);
        }, delay);
        return true;
    }

    public void PlayOpenRollAnimation() => _roll.SlideYTo(OpenY, RollTime);

    // The end pieces show which side of the exchange a rack stands on.
    private static Image Shelf(Align side)
    {
        var plank = Kit.Plate(Width - 8, 14, Kit.Tan);
        if (side != Align.Center)
            plank.Holding(Kit.Plate(12, 30, Kit.Cocoa).At(side));
        return plank.Inactive();
    }

    /// <summary>
    /// The crates of a load down the rack's shelves, each shelf's share in its middle, so that no shelf is left bare: three
    /// crates stand one on each, and a crate more than that goes to the middle shelf first, then to the top one.
    /// </summary>
    private sealed class Shelves : Layout
    {
        private const float Gap = 12;
        private static readonly int[] ExtraOrder = [1, 0, 2];

        protected override float Measure(Axis axis) => Items.Count == 0 ? 0
            : axis == Axis.X ? Across(Counts().Max())
            : (ShelfCount - 1) * RowStep + UIAirportSlotElement.Size;

        protected override void Arrange(Axis axis)
        {
            var counts = Counts();
            var top = AlignedStart(axis, Measure(axis));
            var (shelf, place) = (0, 0);
            for (var i = 0; i < Items.Count; i++)
            {
                while (place >= counts[shelf])
                    (shelf, place) = (shelf + 1, 0);

                var start = axis == Axis.X
                    ? AlignedStart(axis, Across(counts[shelf])) + place * (UIAirportSlotElement.Size + Gap)
                    : top + shelf * RowStep;
                Put(Items[i], axis, start, UIAirportSlotElement.Size);
                place++;
            }
        }

        private static float Across(int crates) => crates * UIAirportSlotElement.Size + Math.Max(0, crates - 1) * Gap;

        private int[] Counts()
        {
            var counts = Enumerable.Repeat(Items.Count / ShelfCount, ShelfCount).ToArray();
            for (var extra = 0; extra < Items.Count % ShelfCount; extra++)
                counts[ExtraOrder[extra]]++;
            return counts;
        }
    }
}
