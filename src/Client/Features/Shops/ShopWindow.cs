namespace Hollowmere.Client.Features.Shops;

// TODO: only what others call is here.
internal sealed class ShopWindow : Window
{
    public void SwitchToHousesCatecory()
    {
        // TODO: not built yet.
    }
}
