namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// The paying step of most actions: takes the whole set, or refuses and takes nothing. With
    /// <paramref name="useMoney"/> the player gives the coins and goods that there are, and cash covers the rest.
    /// </summary>
    public ActionResult CheckAndPerformProfileRequirementsUsingMoney(IEnumerable<ProfileRequirementBase> requirements, bool useMoney)
    {
        var demanded = requirements.ToList();
        if (GetFailedProfileRequirements(demanded).Count == 0)
        {
            PerformProfileRequirements(demanded);
            return ActionResult.Ok();
        }

        if (CheckProfileRequirementsUsingMoney(demanded, useMoney) is { IsOk: false } refusal)
            return refusal;

        var payments = demanded.SelectMany(ChoosePayments).ToList();
        SpendCash(GetFailedProfileRequirements(demanded).Sum(GetProfileRequirementPassCost));
        PerformProfileRequirements(payments);
        return ActionResult.Ok();
    }

    /// <summary>What <see cref="CheckAndPerformProfileRequirementsUsingMoney"/> would answer. Takes nothing.</summary>
    public ActionResult CheckProfileRequirementsUsingMoney(IEnumerable<ProfileRequirementBase> requirements, bool useMoney)
    {
        var demanded = requirements.ToList();
        var failed = GetFailedProfileRequirements(demanded);
        if (failed.Count == 0)
            return ActionResult.Ok();
        if (!useMoney || !CanPassProfileRequirementsUsingMoney(failed))
            return ActionResult.ProfileRequirementFailed(failed);

        var shortfallPrice = failed.Sum(requirement => (long)GetProfileRequirementPassCost(requirement));
        var cashDemanded = demanded.SelectMany(ChoosePayments).OfType<CashRequirement>().Sum(payment => (long)payment.Cash);
        return Profile.Cash >= shortfallPrice + cashDemanded ? ActionResult.Ok() : ActionResult.NotEnoughtCash;
    }

    /// <summary>Whether the failed part of the set can be bought, and for how much cash.</summary>
    public bool CanPassProfileRequirementsUsingMoney(IEnumerable<ProfileRequirementBase> requirements, out int price)
    {
        price = 0;
        foreach (var requirement in GetFailedProfileRequirements(requirements))
        {
            if (!CanPassProfileRequirementUsingMoney(requirement))
                return false;

            price = Saturating.Add(price, GetProfileRequirementPassCost(requirement));
        }

        return true;
    }

    /// <summary>Whether every requirement given, failed or not, is of a kind that cash can buy.</summary>
    public bool CanPassProfileRequirementsUsingMoney(IEnumerable<ProfileRequirementBase> requirements) =>
        requirements.All(CanPassProfileRequirementUsingMoney);

    public bool CanPassProfileRequirementUsingMoney(ProfileRequirementBase requirement) => requirement switch
    {
        CoinsRequirement => true,
        MaterialRequirement goods => goods.Material.PurchaseCash.GetValue(Profile.AbGroup) != 0,
        AndRequirement all => CanPassProfileRequirementsUsingMoney(all.Requirements),
        OrRequirement any => any.Requirements.Count == 0 || FirstBuyable(any) is not null,
        _ => false,
    };

    /// <summary>The cash price of what is missing; never negative.</summary>
    public int GetProfileRequirementPassCost(ProfileRequirementBase requirement) => requirement switch
    {
        CoinsRequirement price => CoinsToCash(Math.Max(price.Coins - Profile.Coins, 0)),
        MaterialRequirement goods => GetProductBuyPriceInCash(goods.Material, GetMissingProductCount(goods.Material, goods.Count)),
        AndRequirement all => all.Requirements.Select(GetProfileRequirementPassCost).Aggregate(0, Saturating.Add),
        OrRequirement any when ProfileRequirementSatisfied(any) => 0,
        OrRequirement any => FirstBuyable(any) is { } buyable ? GetProfileRequirementPassCost(buyable) : 0,
        _ => throw new InvalidOperationException($"Requirement '{requirement.Type}' can't be passed using money."),
    };

    private ProfileRequirementBase? FirstBuyable(OrRequirement any) =>
        any.Requirements.FirstOrDefault(CanPassProfileRequirementUsingMoney);

    /// <summary>Flattens a requirement into what a purchase takes: of a choice, the member that is met or else priced.</summary>
    private IEnumerable<ProfileRequirementBase> ChoosePayments(ProfileRequirementBase requirement)
    {
        if (requirement is AndRequirement all)
            return all.Requirements.SelectMany(ChoosePayments);
        if (requirement is not OrRequirement any)
            return [requirement];

        var chosen = any.Requirements.FirstOrDefault(ProfileRequirementSatisfied) ?? FirstBuyable(any);
        return chosen is null ? [] : ChoosePayments(chosen);
    }
}
