/*
 * Shows a single requirement as text whose colour tells whether the player's profile meets it:
 * SetData asks IsMet once and picks both the text format and the label's colour from the answer.
 */
namespace Hollowmere.Client.Features.Shops;

/// <summary>One requirement as an icon and an amount: white when it is met, and red when not.</summary>
internal sealed class ShopRequirementItem : Component
{
    [Wired] public Label ValueLabel { get; set; }

    public void SetData(ProfileRequirementBase requiment)
    {
        var isMet = IsMet(requiment, GameRoot.Instance.UserProfile);
        ValueLabel.Text = TextUtils.RequirementsToString([requiment], isMet ? "{0} <color=\"white\">{1}" : "{0} <color=\"red\">{1}");
        ValueLabel.Color = isMet ? Color.White : Color.Hex(0xFF0000);
    }

    /// <summary>
    /// Cash, coins and population are met at equality, so 500 coins satisfy a price of 500. For
    /// materials an empty list of failures means met, and a kind without a case here passes.
    /// </summary>
    private static bool IsMet(ProfileRequirementBase requirement, UserProfile profile) => requirement switch
    {
        CashRequirement cash => profile.Cash >= cash.Cash,
        CoinsRequirement coins => profile.Coins >= coins.Coins,
        MaterialRequirement => GameRoot.Instance.API.Utils.GetFailedProfileRequirements([requirement]).Count == 0,
        MaxUnitsRequirement units => profile.City.MaxPopulation > units.Count,
        PopulationRequirement workers => profile.City.Population >= workers.Population,
        _ => true,
    };
}
