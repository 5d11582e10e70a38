namespace Hollowmere.Client.Ui.Popups;

// TODO: only what others call is here.
internal sealed class NotEnoughCashPopupContent : PopupContentBase
{
    public string? MoneyType { get; set; }

    public string? AccelerationDescription { get; set; }

    public string? SourceId { get; set; }

    public string? ItemId { get; set; }
}
