namespace Hollowmere.Client.Features.AnimalFarms;

/// <summary>Offers one more animal for a farm.</summary>
internal sealed class BuyAnimalPopup : ActionPopup
{
    public const string Id = "BuyAnimalPopup";

    protected override void ShowAfter() => Fill(RequireContent<ImagePopupContent>());

    [Template(Id)]
    private static Popup Template() => Create<BuyAnimalPopup>();
}
