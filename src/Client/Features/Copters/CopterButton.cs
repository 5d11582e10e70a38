namespace Hollowmere.Client.Features.Copters;

// TODO: only what the HUD calls is here. Its template is to be named "CopterButton".
internal sealed class CopterButton : Component
{
    public void Set(CopterOrder order, BuildingBase? building)
    {
        // TODO: float over the building.
    }
}
