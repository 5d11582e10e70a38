namespace Hollowmere.Client.Ui.UiKit;

/// <summary>A picture of something and how much of it there is.</summary>
internal sealed class IconAmount : Component
{
    [Wired] public Image Icon { get; set; }

    [Wired] public Label Amount { get; set; }

    public void Set(Sprite? sprite, string amount)
    {
        Icon.Sprite = sprite;
        Amount.Text = amount;
    }
}
