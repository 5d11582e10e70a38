namespace Hollowmere.Simulation.Activities;

/// <summary>Delivers the orders that are ready, and turns down those that the town has no way to fill.</summary>
internal sealed class Drone(SimulatedPlayer player) : Activity(player)
{
    public override void Play()
    {
        foreach (var order in City.Copter.Orders.Values.Where(order => order.State is IdleCopterOrderState).ToList())
        {
            if (CanPay(order.MaterialRequirements))
                Deliver(order.Customer);
            else if (Plan.Recipes.Count > 0 && !order.MaterialRequirements.OfType<MaterialRequirement>().All(CanSupply))
                Do(Actions.RefuseCopterOrder(order.Customer), new RefuseCopterOrderCommand { CustomerProp = order.Customer });
        }

        Do(Actions.UpdateCopter(), new UpdateCopterCommand());
    }
}
