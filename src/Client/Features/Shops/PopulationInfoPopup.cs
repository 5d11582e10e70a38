/*
 * Writes the town's current figures into the two headings before each showing; a button press
 * closes the popup and opens the shop at the matching category.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>Explains the population and its limit, and leads to the buildings that raise each.</summary>
internal sealed partial class PopulationInfoPopup : Popup
{
    [Wired] private Label _populationText;
    [Wired] private Label _maxPopulationText;

    public void ShowShop(bool isHouse)
    {
        Hide();
        // The shop is shown first because the category is switched on the window that this call
        // returns, which must be a ShopWindow.
        var shop = (ShopWindow)WindowsManager.Instance.ShowByUID(ShopWindow.Id)!;
        if (isHouse)
            shop.SwitchToHousesCatecory();
        else
            shop.SwitchToComunityCatecory();
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        var city = GameRoot.Instance.UserProfile.City;
        _populationText.Text = $"{Key("count").GetLocalizedString()} {city.Population}";
        _maxPopulationText.Text = $"{Key("max").GetLocalizedString()} {city.MaxPopulation}";
    }

    private static LocalizationKey Key(string name) => new(LangSection.Popups, $"population_info_{name}");
}
