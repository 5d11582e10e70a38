/*
 * Switches one reusable cell between its looks by turning child nodes on and off. The two SetData
 * overloads and SetAsCheast fill it, and Click passes the stored index and the cell to the stored
 * handler. Clear should come before a cell is used again, since the fillers don't reset
 * everything.
 */
using System.Globalization;

namespace Hollowmere.Client.Features.Ports;

/// <summary>The cargo cell of the port's windows: a good with its chance, a chest, or one hold entry with its count.</summary>
internal sealed partial class ShipHoldProduct : Component
{
    [Wired] private Node _boxBody;
    [Wired] private Node _cheastBody;
    [Wired] private Image _icon;
    [Wired] private Label _countLabel;
    [Wired] private Image? _filledImage;
    [Wired] private Label? _chanceLabel;
    [Wired] private Node? _plus;

    private Action<int, ShipHoldProduct>? _onCLick;

    public int IndexInHold { get; private set; }

    public bool IsFull { get; private set; }

    public bool IsChest => _cheastBody.Active;

    public Image Icon => _icon;

    /// <summary>
    /// The label keeps its old text while hidden, so its active state decides whether there is a
    /// count.
    /// </summary>
    public string Count => _countLabel.Node.Active ? _countLabel.Text ?? "" : "";

    /// <summary>The chance shown, or -1 for none.</summary>
    public float Chance { get; private set; } = -1;

    /// <param name="chance">-1 shows no chance.</param>
    public void SetData(Sprite? sprite, float chance, bool showPlus)
    {
        SetPlus(showPlus);
        // A null sprite hides the icon but leaves both bodies as they are; SetAsCheast relies on
        // this and sets them itself.
        _icon.Node.SetActive(sprite is not null);
        if (sprite is not null)
        {
            _boxBody.SetActive(true);
            _cheastBody.SetActive(false);
            _icon.Sprite = sprite;
        }

        Chance = chance;
        // A chance of 0 still shows, as 0%; only -1 or less hides the pill. The value is a
        // fraction: 0.35 fills 35% of the bar.
        var showsChance = chance > -1 && _filledImage is not null;
        _filledImage?.Node.Parent?.SetActive(showsChance);
        if (showsChance)
        {
            _filledImage!.FillAmount = chance;
            _chanceLabel?.Text = $"{MathF.Round(chance * 100)}%";
        }
    }

    /// <summary>
    /// Leaves the box and chest bodies untouched, so a cell that last showed a chest needs Clear
    /// first.
    /// </summary>
    public void SetData(Sprite? sprite, int index, int count, Action<int, ShipHoldProduct> onClick, bool showPlus)
    {
        IsFull = true;
        Chance = -1;
        _filledImage?.Node.Parent?.SetActive(false);
        _countLabel.Node.SetActive(true);
        _countLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        SetPlus(showPlus);
        _icon.Node.SetActive(true);
        _icon.Sprite = sprite;
        IndexInHold = index;
        _onCLick = onClick;
    }

    public void SetAsCheast(float chance)
    {
        IsFull = true;
        SetData(null, chance, false);
        _boxBody.SetActive(false);
        _cheastBody.SetActive(true);
    }

    public void SetPlus(bool isActive)
    {
        if (_plus is null)
            return;

        _plus.SetActive(isActive);
        if (isActive && Node.Parent is { } parent)
        {
            // Once shown, the plus is the cell's sibling, placed just after it, and no longer its
            // child. Hiding the cell therefore does not hide the plus; SetPlus(false) does.
            _plus.SetParent(parent);
            _plus.SiblingIndex = Node.SiblingIndex + 1;
        }
    }

    /// <summary>
    /// Keeps the handler and index, so the emptied cell still answers clicks.
    /// </summary>
    public void HidePicture()
    {
        IsFull = false;
        _icon.Node.SetActive(false);
        _countLabel.Node.SetActive(false);
    }

    public void Click() => _onCLick?.Invoke(IndexInHold, this);

    /// <summary>
    /// Drops the handler so that a pooled cell can't report clicks to its former user. The icon,
    /// plus and chance pill keep their state until the next fill.
    /// </summary>
    public void Clear()
    {
        _onCLick = null;
        IsFull = false;
        Chance = -1;
        _countLabel.Node.SetActive(false);
        _cheastBody.SetActive(false);
        _boxBody.SetActive(true);
    }
}
