/*
 * Describes a stall's audience with one class per kind, so that settings exist only where they
 * mean something: two flags for the private kind, a player for the special one, none for the
 * public one. Type tells which class is at hand.
 */
namespace Garnock.Domain.Model.Data.GlobalMarkets;

public enum GlobalMarketStallVisibilityType : byte
{
    Public = 1,
    Private = 2,
    Special = 3,
}

/// <summary>Who may buy from a stall.</summary>
public abstract class GlobalMarketStallVisibilityBase
{
    public abstract GlobalMarketStallVisibilityType Type { get; }
}

public sealed class GlobalMarketPublicStallVisibility : GlobalMarketStallVisibilityBase
{
    public override GlobalMarketStallVisibilityType Type => GlobalMarketStallVisibilityType.Public;
}

/// <summary>Open to the seller's friends and alliance fellows.</summary>
public sealed class GlobalMarketPrivateStallVisibility : GlobalMarketStallVisibilityBase
{
    public override GlobalMarketStallVisibilityType Type => GlobalMarketStallVisibilityType.Private;
    /// <summary>
    /// Independent of the alliance flag, so either group, both or neither can be chosen.
    /// </summary>
    public bool IsFriendsVisible { get; set; }
    public bool IsAllianceVisible { get; set; }
}

/// <summary>Reserved for one player.</summary>
public sealed class GlobalMarketSpecialStallVisibility : GlobalMarketStallVisibilityBase
{
    public override GlobalMarketStallVisibilityType Type => GlobalMarketStallVisibilityType.Special;
    public int UserId { get; set; }
}
