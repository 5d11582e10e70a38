namespace Hollowmere.Client.Ui.Popups;

partial class PopupManager
{
    public void ShowBarnUpgradePopup(StorageType storageType)
    {
        // TODO: not built yet.
    }
}
