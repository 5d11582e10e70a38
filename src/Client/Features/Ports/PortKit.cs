using System.Globalization;

namespace Hollowmere.Client.Features.Ports;

/// <summary>What the port's windows and world share: their texts, the player's port and the road of an action.</summary>
internal static class PortKit
{
    public const string ChestSprite = "Icons/Chest";

    /// <summary>The heading of the pictures in windows: bow to the lower right.</summary>
    private const int DefaultHeading = 7;

    public static GameRoot Root => GameRoot.Instance;

    public static GameApi Api => Root.API;

    /// <summary>Null until the port building is finished.</summary>
    public static Port? Port => Root.UserProfile.City.Port;

    public static IEnumerable<PortShipBase> Ships => Port?.Ships.Values ?? [];

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"port_{name}");

    /// <summary>The picture of a good, or null for one that has none.</summary>
    public static Sprite? SpriteOf(Product product) =>
        Root.Data.Get<ProductDataManager>().ProductAssets.TryGetValue(product.Id, out var asset) ? asset.Sprite : null;

    public static string ShipSprite(PortShipProp ship, bool full, int heading = DefaultHeading) =>
        $"Port/Ship{ship.Id}/{(full ? "Full" : "Empty")}/{heading}";

    public static string IslandSprite(PortIslandProp island) => $"Port/{island.AssetLink.Path}";

    /// <summary>A price in cash, shown as a number even when it is nothing.</summary>
    public static string CashPrice(int cash) => $"{TextUtils.CashIcon} {cash.ToString(CultureInfo.InvariantCulture)}";

    public static void Show(params ReadOnlySpan<Node> parts)
    {
        foreach (var part in parts)
            part.SetActive(true);
    }

    public static bool IsFree(PortShipBase ship) => ship is StayingPortShip staying && Api.Utils.IsPortShipUnloaded(staying);

    /// <summary>Sends the command when the rules accepted the action; otherwise the error presenter explains, and may retry.</summary>
    /// <param name="retry">Repeats the action, paying cash for what is missing, and hands back the rules' answer.</param>
    /// <returns>The rules' answer, as given.</returns>
    public static ActionResult Apply(ActionResult result, Func<CommandBase> command, Func<ActionResult>? retry = null)
    {
        if (result.IsOk)
            Root.serverAPI.Send(command());
        else
            ActionErrorsHandler.Instance.ProcessError(result, retry);
        return result;
    }
}
