/*
 * Shows a closed or an open chest and passes clicks to the callback given to SetCheast. A click
 * does not open the chest by itself: whoever supplied the callback has to call OpenCheast.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>The chest that a ship found, shut until the player opens it.</summary>
internal sealed class ShipHoldCheast : Component
{
    [Wired] private Label _countLabel;
    [Wired] private Node _closedCheast;
    [Wired] private Node _openedCheast;

    private Action? _onCheastClick;

    public static ShipHoldCheast Create(float size)
    {
        var chest = new ShipHoldCheast
        {
            _countLabel = Kit.Outlined(size: 28).Inactive(),
            _closedCheast = Kit.Icon(PortKit.ChestSprite, size).Node,
            _openedCheast = Kit.Icon("Icons/Gift", size).Inactive().Node,
        };
        return chest.Sized(size, size).Holding(
            Kit.Clickable(Kit.Layer("Looks", chest._closedCheast, chest._openedCheast), chest.OnClick).Named("Chest").Stretched(),
            chest._countLabel);
    }

    public void SetCheast(Action callback)
    {
        _countLabel.Node.SetActive(false);
        _onCheastClick = callback;
        _closedCheast.SetActive(true);
        _openedCheast.SetActive(false);
    }

    /// <summary>
    /// Swaps the pictures only. The callback stays, so clicks still reach it until Clear drops it
    /// or SetCheast replaces it.
    /// </summary>
    public void OpenCheast()
    {
        _closedCheast.SetActive(false);
        _openedCheast.SetActive(true);
    }

    public void OnClick() => _onCheastClick?.Invoke();

    public void Clear() => _onCheastClick = null;
}
