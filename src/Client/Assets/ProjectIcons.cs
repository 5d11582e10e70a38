namespace Hollowmere.Client.Assets;

// TODO: only what others call is here.
internal sealed class ProjectIcons
{
    public static ProjectIcons Instance => new();

    public Sprite CashIcon => Sprites.Get("Icons/Cash");

    public Sprite CoinsIcon => Sprites.Get("Icons/Coins");
}
