/*
 * Turns a random action call into the command that reports it to the server. ToCommand finds the
 * command type, by name except for a few special cases, and Fill copies the call's arguments into
 * its properties by reflection.
 */
using System.Reflection;
using Garnock.Domain.Tests.RandomPlay;

namespace Hollowmere.Server.Tests.LongPlay;

/// <summary>Pairs an action with its command by their names, and so owes nothing to the server's own table.</summary>
internal static class CommandsForActions
{
    /// <summary>
    /// Creates one message of each kind to learn its type. Two types with the same simple name
    /// would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Types =
        MessageBase.Id2Message.Values.Select(create => create().GetType()).ToDictionary(type => type.Name);

    /// <summary>The actions whose command needs nothing but their arguments.</summary>
    public static readonly MethodInfo[] Actions =
    [
        .. ActionCall.AllActions.Where(action => action.Name is not (nameof(GameActions.BuyFromGlobalMarketStall)
            or nameof(GameActions.ObtainInterserverReward)
            or nameof(GameActions.SwapGlobalMapSlots))),
    ];

    /// <summary>
    /// An action called SetCityName becomes SetCityNameCommand, for example. A name without such a
    /// type throws, so a new action needs a matching command, an arm here or an exclusion from
    /// Actions.
    /// </summary>
    public static CommandBase ToCommand(this ActionCall call) => call.Action.Name switch
    {
        nameof(GameActions.TakeGift) => new TakeGiftCommand { GiftIds = [(string)call.Arguments[0]] },
        nameof(GameActions.TakeFriendGift) => new TakeGiftFromFriendCommand { Gifts = [(FriendGift)call.Arguments[0]] },
        nameof(GameActions.UpgradeBuliding) => Fill(typeof(UpgradeBuildingCommand), call),
        var name => Fill(Types[$"{name}Command"], call),
    };

    private static CommandBase Fill(Type type, ActionCall call)
    {
        var command = (CommandBase)Activator.CreateInstance(type)!;
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        foreach (var (parameter, value) in call.Action.GetParameters().Zip(call.Arguments))
        {
            // A parameter whose name matches no property goes to the one property whose type
            // accepts the value. None or several such properties make Single throw, as does a null
            // value, which is an instance of no type.
            var property = properties.SingleOrDefault(each => each.Name.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase))
                ?? properties.Single(each => each.PropertyType.IsInstanceOfType(value));
            property.SetValue(command, value);
        }

        return command;
    }
}
