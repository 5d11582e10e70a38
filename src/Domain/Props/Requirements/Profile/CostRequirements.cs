/*
 * Defines the requirements that can act as a price: cash, coins or a number of units of a product.
 * Each can be created empty and filled through internal setters, or built ready for use from its
 * amount.
 */
namespace Garnock.Domain.Props.Requirements.Profile;

public sealed class CashRequirement : ProfileRequirementBase
{
    public CashRequirement()
    {
    }

    public CashRequirement(int cash) => Cash = cash;

    public int Cash { get; internal set; }

    public override RequirementType Type => RequirementType.Cash;

    public override string ToString() => $"Cash: {Cash}";
}

public sealed class CoinsRequirement : ProfileRequirementBase
{
    public CoinsRequirement()
    {
    }

    public CoinsRequirement(int coins) => Coins = coins;

    public int Coins { get; internal set; }

    public override RequirementType Type => RequirementType.Coins;

    public override string ToString() => $"Coins: {Coins}";
}

public sealed class MaterialRequirement : ProfileRequirementBase
{
    public MaterialRequirement()
    {
    }

    /// <summary>
    /// Error is composed once from these arguments, so changing Count or Material later leaves the
    /// old text. For 5 units of Wood it reads "Not enough product: 5 Wood needed". A null material
    /// throws here.
    /// </summary>
    public MaterialRequirement(Product material, int count)
    {
        Count = count;
        Material = material;
        Error = $"Not enough product: {count} {material.Name} needed";
    }

    public int Count { get; internal set; }
    public Product Material { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.Material;

    /// <summary>
    /// Throws while Material is still null, as it is after the parameterless constructor.
    /// </summary>
    public override string ToString() => $"{Material.Name}: {Count}";
}
