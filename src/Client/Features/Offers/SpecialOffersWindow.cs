namespace Hollowmere.Client.Features.Offers;

// TODO: only what the HUD calls is here.
internal sealed class SpecialOffersWindow : Window
{
    internal sealed class Content : WindowContentBase
    {
        public bool IsFromButton { get; set; }
    }
}
