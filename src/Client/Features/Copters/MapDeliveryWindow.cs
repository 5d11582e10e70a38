namespace Hollowmere.Client.Features.Copters;

// TODO: only what the HUD calls is here.
internal sealed class MapDeliveryWindow : Window
{
    public BuildingBase? GetOrderBuildings(CopterOrder order) => null;

    public void UpdateCopter()
    {
        // TODO: apply the rule and send its command.
    }
}
