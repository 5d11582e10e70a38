/*
 * Buys the aircraft that can be spared, renews the orders when the rules allow it, then serves
 * each aircraft in turn. Delivered carriages are emptied and order carriages loaded when the goods
 * are there. An aircraft found idle after that gets the first order that the town can supply.
 */
namespace Hollowmere.Simulation.Activities;

/// <summary>Keeps the aircraft flying: they bring the supplies for buildings, storages and land.</summary>
internal sealed class Airport(SimulatedPlayer player) : Activity(player)
{
    public override void Play()
    {
        // The filter runs lazily, so each purchase lowers what the next aircraft may cost.
        foreach (var prop in Config.Trains.Values.Where(prop => !Utils.TrainAvailable(prop) && CanSpare(prop.Requirements)))
            Do(Actions.BuyTrain(prop, useMoney: false), new BuyTrainCommand { TrainProp = prop });
        if (Utils.CanUpdateTrainOrders())
            Player.World.RenewTrainOrders();

        // The keys are copied because the actions in the loop change the trains.
        foreach (var prop in City.Trains.Keys.ToList())
        {
            ServeCarriages(prop);
            if (City.Trains[prop] is IdleTrain && ChooseOrder() is { } order)
                Do(Actions.ActivateTrain(prop, order.Id), new ActivateTrainCommand { TrainProp = prop, OrderId = order.Id });
        }
    }

    private void ServeCarriages(TrainProp prop)
    {
        // The train is looked up anew for each carriage, because the last action may have ended
        // its stay, and the loop must then stop.
        for (var index = 0; City.Trains[prop] is StayingTrain train && index < train.Carriages.Count; index++)
        {
            if (train.Carriages[index] is DeliveredCarriage)
            {
                Do(Actions.DetrainCarriage(prop, index), new DetrainCarriageCommand { TrainProp = prop, CarriageIndex = index });
            }
            else if (train.Carriages[index] is OrderCarriage { Requirement: var goods } && CanPay([goods]))
            {
                Do(Actions.LoadTrainCarriage(prop, index, useMoney: false),
                    new LoadTrainCarriageCommand { TrainProp = prop, CarriageIndex = index });
            }
        }
    }

    /// <summary>An order can't be given back, so only one that the town can fill will do.</summary>
    private TrainOrder? ChooseOrder() => Profile.TrainOrders.Orders.Values.FirstOrDefault(order =>
        order.Items.OfType<TrainProductOrderItem>().All(item => CanSupply(new MaterialRequirement(item.Product, item.Count))));
}
