/*
 * Runs the port: islands are discovered and opened, ships are bought, sent out, unloaded and
 * relieved of their chest. Each action checks state first, pays next and changes the port last. A
 * ship's state is the type of the object stored for it, so sending replaces a StayingPortShip with
 * a TravelingPortShip, while unloading and chest opening change the staying ship in place. Those
 * three actions get their ship from TryGetStayingShip, which also picks the refusal.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    /// <summary>Raises no port event.</summary>
    public ActionResult StartPortIslandDiscovering(PortIslandProp islandProp, bool useMoney)
    {
        if (Profile.City.Port is not { } port)
            return ActionResult.PortNotAvailable;
        // An entry of any kind blocks a new start, so an island can't be paid for twice and Add
        // below meets no duplicate key.
        if (port.Islands.ContainsKey(islandProp))
            return ActionResult.InvalidPortIslandState;
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(islandProp.Requirements, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        var endTime = Profile.Time + islandProp.DiscoveringTime;
        port.Islands.Add(islandProp, new DiscoveringPortIsland { Prop = islandProp, EndTime = endTime });
        return ActionResult.Ok();
    }

    /// <summary>Raises no port event.</summary>
    public ActionResult FinishPortIslandDiscovering(PortIslandProp islandProp)
    {
        if (Profile.City.Port is not { } port)
            return ActionResult.PortNotAvailable;
        // An island that is still a DiscoveringPortIsland is refused here, and so is one that is
        // already available.
        if (!Utils.IsPortIslandDiscovered(islandProp))
            return ActionResult.InvalidPortIslandState;

        port.Islands[islandProp] = new AvailablePortIsland { Prop = islandProp };
        return ActionResult.Ok();
    }

    public ActionResult BuyPortShip(PortShipProp shipProp, bool useMoney)
    {
        if (!Utils.IsPortAvailable())
            return ActionResult.PortNotAvailable;
        if (Utils.IsPortShipPurchased(shipProp))
            return ActionResult.PortShipAlreadyPurchased;
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(shipProp.Requirements, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        Utils.SetPortShip(shipProp, new StayingPortShip { Prop = shipProp });
        return ActionResult.Ok();
    }

    public ActionResult SendPortShip(
        PortShipProp shipProp, PortIslandProp islandProp, IReadOnlyCollection<PortShipBuff> buffs, bool useMoney)
    {
        if (!Utils.IsPortAvailable())
            return ActionResult.PortNotAvailable;
        if (!Utils.IsPortIslandAvailable(islandProp))
            return ActionResult.InvalidPortIslandState;
        if (!TryGetStayingShip(shipProp, out var ship, out var refusal))
            return refusal;
        // The traveling ship stored below replaces this object, so goods or an unopened chest left
        // aboard would be lost.
        if (!Utils.IsPortShipUnloaded(ship))
            return ActionResult.PortShipIsLoaded;
        // The upgrade value is the largest number of buffs allowed: at 2, a ship may take none,
        // one or two.
        if (Utils.GetShipUpgradeValue(shipProp) < buffs.Count)
            return ActionResult.InvalidPortShipBuffsCount;
        if (Utils.ArePortShipBuffsDuplicated(buffs))
            return ActionResult.PortShipBuffsDuplicated;

        // Buffs and trip are priced as one list with like requirements added up: a buff for 30
        // coins and a trip for 50 become one demand for 80, so 60 coins can't pass each test
        // separately.
        var price = Utils.GetPortShipExpeditionPrice(islandProp, buffs);
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney(price, useMoney) is { IsOk: false } unpaid)
            return unpaid;

        Utils.SetPortShip(shipProp, new TravelingPortShip
        {
            Prop = shipProp,
            TargetIsland = islandProp,
            EndTime = Profile.Time + Utils.GetPortShipExpeditionTime(islandProp, buffs),
            Buffs = [.. buffs],
        });
        return ActionResult.Ok();
    }

    public ActionResult UnloadPortShip(PortShipProp shipProp, int cargoHoldIndex)
    {
        if (!TryGetStayingShip(shipProp, out var ship, out var refusal))
            return refusal;
        if (cargoHoldIndex < 0 || cargoHoldIndex >= ship.CargoHold.Count)
            return ActionResult.InvalidPortShipCargoHoldIndex;
        if (ship.CargoHold[cargoHoldIndex] is not { } goods)
            return ActionResult.PortShipCargoHoldIsUnloaded;
        // Tested before anything is handed over, so goods that don't fit stay in the hold for a
        // later try.
        if (Utils.GetFailedRewards([goods]) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);

        Utils.PerformReward(goods);
        // The hold is emptied, not removed, so the other holds keep their indexes.
        ship.CargoHold[cargoHoldIndex] = null;
        Messenger.InvokePortShipCargoHoldChanged(Profile.City, ship);
        return ActionResult.Ok();
    }

    /// <returns>On success, the reward as data. It is delivered even into a full storage.</returns>
    public ActionResult OpenPortShipChest(PortShipProp shipProp)
    {
        if (!TryGetStayingShip(shipProp, out var ship, out var refusal))
            return refusal;
        if (ship is not { Chest: PortShipChest.Exists, ChestGenerator: { } generator })
            return ActionResult.InvalidPortShipChestState;

        // When the generator yields nothing, the default reward stands in, and the chest still
        // counts as opened.
        var reward = Utils.GenerateReward(generator, Utils.CreateRandom(RandomType.PortExpedition)) ?? RewardBase.Default;
        Utils.PerformReward(reward);
        // An opened chest can't be opened again, and it no longer keeps the ship from being sent.
        ship.Chest = PortShipChest.Opened;
        Messenger.InvokePortShipCheastOpened(Profile.City, ship);
        return ActionResult.Ok(reward);
    }

    /// <summary>
    /// Fetches a ship that is in port, or the reason why it can't be used; exactly one of the two
    /// is non-null. GetPortShip gives null both without a port and for a ship not bought, so the
    /// port is tested first to tell them apart. A ship in another state, such as traveling, gets
    /// InvalidPortShipState.
    /// </summary>
    private bool TryGetStayingShip(
        PortShipProp shipProp, [NotNullWhen(true)] out StayingPortShip? ship, [NotNullWhen(false)] out ActionResult? refusal)
    {
        var state = Utils.GetPortShip(shipProp);
        ship = state as StayingPortShip;
        refusal = state switch
        {
            StayingPortShip => null,
            null when !Utils.IsPortAvailable() => ActionResult.PortNotAvailable,
            null => ActionResult.PortShipNotPurchased,
            _ => ActionResult.InvalidPortShipState,
        };
        return refusal is null;
    }
}
