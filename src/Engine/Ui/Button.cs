namespace Kelvane.Engine;

public class Button : Control
{
    /// <summary>The template's binding. It runs before the subscribers of <see cref="Clicked"/> and outlasts clearing them.</summary>
    public Action? OnClick { get; set; }

    public Signal Clicked { get; } = new();

    /// <summary>Does what a click does, whether or not the button could be clicked.</summary>
    public void Click()
    {
        OnClick?.Invoke();
        Clicked.Raise();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click();
    }
}
