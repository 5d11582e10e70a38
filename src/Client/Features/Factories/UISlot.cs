namespace Hollowmere.Client.Features.Factories;

/// <summary>A place for one contract in the factory's window.</summary>
internal class UISlot
{
    public required Button Background { get; init; }

    public required Image Icon { get; init; }

    /// <summary>Where the icon rests in its slot.</summary>
    public Vector2 StartPosition { get; set; }

    public Image Well => Background.Node.Require<Image>();

    public void ResetIcon() => Icon.UiNode.AnchoredPosition = StartPosition;

    /// <summary>Has the icon come to its place from that of another picture.</summary>
    public Tween SlideIconFrom(Image other, float seconds)
    {
        Icon.Node.Position = other.Node.Position;
        return Icon.UiNode.SlideTo(StartPosition, seconds);
    }
}

/// <summary>A place in the queue. One that the player doesn't own yet is locked or for sale.</summary>
internal sealed class UIOrderSlot : UISlot
{
    public required Node LockState { get; init; }

    public required Node CanBuyLockState { get; init; }

    public required Label PriceLabel { get; init; }

    public bool IsLocked
    {
        get => LockState.Active;
        set => LockState.Active = value;
    }

    public bool ShowCanBuyState
    {
        get => CanBuyLockState.Active;
        set => CanBuyLockState.Active = value;
    }

    public void SetPrice(string price) => PriceLabel.Text = price;
}
