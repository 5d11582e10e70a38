/*
 * Checks what a player must have or be before an action, and takes the payment for it.
 * ProfileRequirementSatisfied answers yes or no without spending, GetFailedProfileRequirements
 * uses it to collect the refusals, and the Perform methods then spend through the same Profile
 * balances. Performing does not check first, so callers have to test the requirements beforehand.
 * The Modify methods scale prices and have to run before both steps, so that the amount checked is
 * the amount taken.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// 86400; divides the difference between Profile.Time and RegistrationDate, so both have to be
    /// in seconds.
    /// </summary>
    public const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>
    /// Composites recurse into this method. An empty And passes because All is true on an empty
    /// list; an empty Or passes through its explicit Count test, as Any would give false. Xor
    /// evaluates both sides. A requirement type without an arm throws, so a new type needs one
    /// here.
    /// </summary>
    public bool ProfileRequirementSatisfied(ProfileRequirementBase requirementBase) => requirementBase switch
    {
        CashRequirement price => HasEnoughtCash(price.Cash),
        CoinsRequirement price => HasEnoughtCoins(price.Coins),
        MaterialRequirement goods => HasEnoughtProducts(goods.Material, goods.Count),

        PlayerLevelRequirement gate => Mode.IgnoreLevelRequirement || Profile.Level >= gate.PlayerLevel,
        PlayerLevelRangeRequirement range =>
            Mode.IgnoreLevelRequirement || (range.Min <= Profile.Level && Profile.Level <= range.Max),
        PopulationRequirement gate => Profile.City.Population >= gate.Population,
        MineDeepRequirement gate => Profile.MineGame is { } mine && mine.Deep >= gate.Deep,

        MaxUnitsRequirement limit => CountOwnedBuildings(limit.BuildingProp.Origin) < limit.Count,
        PopulationCountRequirement limit => CityGetBuildingsCount(limit.BuildingProp) < GetAllowance(limit),
        LevelCountRequirement limit =>
            Mode.IgnoreLevelCountRequirement || CityGetBuildingsCount(limit.BuildingProp) < GetAllowance(limit),
        BuildingsCountRequirement gate => CityGetCompletedBuildingsCount(gate.BuildingProp) >= gate.Count,
        BuildingStateRequirement gate => CityFindBuildingsByState(gate.State).Any(building => building.Prop == gate.BuildingProp),

        ActiveQuestRequirement gate => Profile.CurrentQuests.Exists(quest => quest.Prop == gate.QuestProp),
        CompletedQuestRequirement gate => Profile.CompletedQuests.Contains(gate.QuestProp),
        IsDonatorRequirement => Profile.IsDonator,
        PlayDaysRequirement gate => (Profile.Time - Profile.RegistrationDate) / SecondsPerDay >= gate.Days,
        ReferrerRequirement gate => string.IsNullOrEmpty(Profile.ReferrerId) || Profile.ReferrerId == gate.Referrer.ReferrerId,

        NotRequirement not => !ProfileRequirementSatisfied(not.Requirement),
        AndRequirement all => all.Requirements.All(ProfileRequirementSatisfied),
        OrRequirement any => any.Requirements.Count == 0 || any.Requirements.Any(ProfileRequirementSatisfied),
        XorRequirement either => ProfileRequirementSatisfied(either.Left) ^ ProfileRequirementSatisfied(either.Right),

        _ => throw new ArgumentOutOfRangeException(null, $"Profile requirement '{requirementBase.Type}' can't be performed."),
    };

    /// <summary>In the order given. A composite that fails is listed itself, not its members.</summary>
    public List<ProfileRequirementBase> GetFailedProfileRequirements(IEnumerable<ProfileRequirementBase> requirements) =>
        [.. requirements.Where(requirement => !ProfileRequirementSatisfied(requirement))];

    /// <summary>
    /// Runs in sequence order, and each spend lowers the balance the next requirement sees.
    /// </summary>
    public void PerformProfileRequirements(IEnumerable<ProfileRequirementBase> requirements)
    {
        foreach (var requirement in requirements)
            PerformProfileRequirement(requirement);
    }

    /// <summary>Takes what the requirement asks, or as much of it as there is. Mere conditions take nothing.</summary>
    public void PerformProfileRequirement(ProfileRequirementBase requirementBase)
    {
        // An Or pays for its first member satisfied at this moment, and for nothing if none is.
        // Not, Xor and unlisted types fall through without an exception.
        switch (requirementBase)
        {
            case CashRequirement price:
                // Caps the spend at the balance: a price of 50 with 30 in hand takes 30.
                SpendCash(Math.Min(price.Cash, Profile.Cash));
                break;
            case CoinsRequirement price:
                SpendCoins(Math.Min(price.Coins, Profile.Coins));
                break;
            case MaterialRequirement goods:
                SpendProduct(goods.Material, Math.Min(goods.Count, GetProductsCount(goods.Material)));
                break;
            case AndRequirement all:
                PerformProfileRequirements(all.Requirements);
                break;
            case OrRequirement any when any.Requirements.FirstOrDefault(ProfileRequirementSatisfied) is { } satisfied:
                PerformProfileRequirement(satisfied);
                break;
        }
    }

    /// <summary>A copy with its amount scaled and truncated; a requirement without an amount is returned as it is.</summary>
    public ProfileRequirementBase ModifyProfileRequirement(ProfileRequirementBase requirement, double factor) => requirement switch
    {
        MaterialRequirement goods => new MaterialRequirement(goods.Material, (int)(goods.Count * factor)),
        CoinsRequirement price => new CoinsRequirement((int)(price.Coins * factor)),
        CashRequirement price => new CashRequirement((int)(price.Cash * factor)),
        _ => requirement,
    };

    /// <summary>
    /// Lazy: the scaling runs anew on each enumeration. Composites are matched by their own Type
    /// and not searched, so a price inside an And keeps its amount.
    /// </summary>
    public IEnumerable<ProfileRequirementBase> ModifyProfileRequirements(
        IEnumerable<ProfileRequirementBase> requirements, RequirementModifier modifier) =>
        requirements.Select(requirement =>
            requirement.Type == modifier.Type ? ModifyProfileRequirement(requirement, modifier.Factor) : requirement);

    /// <summary>
    /// Buildings in storage count too, so storing one does not free a place under
    /// MaxUnitsRequirement.
    /// </summary>
    private int CountOwnedBuildings(BuildingBaseProp prop) => CityGetBuildingsCount(prop) + StorageGetBuildingCount(prop);

    /// <summary>
    /// Takes the last tier reached, so Items must be in ascending order. With tiers 0, 100 and 500
    /// allowing 1, 2 and 3, a population of 250 gives 2. No tier reached gives 0, which refuses the
    /// building.
    /// </summary>
    private int GetAllowance(PopulationCountRequirement limit) =>
        limit.Items.LastOrDefault(item => item.Population <= Profile.City.Population)?.AvailableCount ?? 0;

    /// <summary>
    /// Same ascending-order rule, by player level; a tier applies from the level equal to its own.
    /// </summary>
    private int GetAllowance(LevelCountRequirement limit) =>
        limit.Items.LastOrDefault(item => item.Level <= Profile.Level)?.AvailableCount ?? 0;
}
