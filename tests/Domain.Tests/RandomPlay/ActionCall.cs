using System.Reflection;

namespace Garnock.Domain.Tests.RandomPlay;

/// <summary>One call of a player action, which can be repeated on another copy of the state.</summary>
internal sealed record ActionCall(MethodInfo Action, object[] Arguments)
{
    /// <summary>Found by reflection, so that a new action is played without anyone remembering to list it.</summary>
    public static readonly MethodInfo[] AllActions =
    [
        .. typeof(GameActions).GetMethods()
            .Where(method => method.ReturnType == typeof(ActionResult) && method.Name != nameof(GameActions.Cheat))
            .OrderBy(method => method.Name, StringComparer.Ordinal),
    ];

    public ActionResult ApplyTo(GameApi game)
    {
        try
        {
            return (ActionResult)Action.Invoke(game.Actions, [.. Arguments.Select(CopyIfKept)])!;
        }
        catch (TargetInvocationException error)
        {
            throw new InvalidOperationException($"{this} threw.", error.InnerException);
        }
    }

    public override string ToString() => $"{Action.Name}({string.Join(", ", Arguments)})";

    /// <summary>The rules keep a stall and change a seller, so each state gets its own.</summary>
    private static object CopyIfKept(object argument) => argument switch
    {
        GlobalMarketStall stall => Copy(stall),
        UserProfile seller => new UserProfile
        {
            Id = seller.Id,
            GlobalMarket = new() { MarketStalls = seller.GlobalMarket!.MarketStalls.ConvertAll(Copy) },
        },
        _ => argument,
    };

    private static GlobalMarketStall Copy(GlobalMarketStall stall) => new(stall.Visibility, stall.Product, stall.Count, stall.Price);
}
