namespace Hollowmere.Client.Ui.Popups;

partial class PopupManager
{
    public void ShowBarnUpgradePopup(StorageType storageType)
    {
        // TODO: not built yet.
    }

    public void ShowWorkInProgressPopup()
    {
        // TODO: not built yet.
    }

    public void ShowAcceleratePopup(int price, Action? action, string? sourceId, string? itemId)
    {
        // TODO: not built yet.
    }
}
