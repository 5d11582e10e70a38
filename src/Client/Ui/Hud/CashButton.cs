namespace Hollowmere.Client.Ui.Hud;

/// <summary>A priced button that leads to the cash store when the player can't pay.</summary>
internal sealed class CashButton : ActionButton
{
    public int Price { get; set; }

    protected override void OnButtonClick()
    {
        var root = GameRoot.Instance;
        if (root.API.Utils.HasEnoughtCash(Price))
        {
            Released.Raise();
            return;
        }

        PopupManager.Instance.HideAll();
        var store = root.IAPManager.GetStore(IAPManager.StoreType.Cash);
        WindowsManager.Instance.ShowByUID("IapWindow", new IAPWindowContent(store, SourceId, ItemId, true));
        Failed.Raise();
    }
}
