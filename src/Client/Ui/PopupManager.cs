namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal sealed class PopupManager : SceneSingleton<PopupManager>
{
    public Popup? Show(string uid, PopupContentBase? content = null, bool singleMode = false) => null;

    public Popup? GetPopup(string uid) => null;

    public void HideAll()
    {
        // TODO: not built yet.
    }

    public bool IsShownAny() => false;

    public void ShowBarnUpgradePopup(StorageType storageType)
    {
        // TODO: not built yet.
    }
}
