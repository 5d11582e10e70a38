namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    private const int BaseCopterOrdersPerUpdate = 2;
    private const double CopterOrdersPerLevel = 0.3;

    public CopterOrder? GetCopterOrder(CopterCustomerProp customer) => Profile.City.Copter.Orders.GetValueOrDefault(customer.Id);

    /// <summary>The ids of the customers without an open order.</summary>
    public List<int> GetCopterAvailableCustomers() =>
        [.. Profile.City.Copter.Customers.Where(customer => GetCopterOrder(customer) is null).Select(customer => customer.Id)];

    /// <summary>Never below 0, although an order outlives a customer whose building has gone.</summary>
    public int GetCopterAvailableCustomersCount() =>
        Math.Max(0, Profile.City.Copter.Customers.Count - Profile.City.Copter.Orders.Count);

    /// <summary>Bounds how many orders one update adds, not how many are open.</summary>
    public int GetCopterMaxOrdersCount() => (int)(Profile.Level * CopterOrdersPerLevel) + BaseCopterOrdersPerUpdate;

    public int GetCopterAvailableOredrsCount() => Math.Min(GetCopterAvailableCustomersCount(), GetCopterMaxOrdersCount());

    public bool CopterNeedUpdateOrders() => GetCopterAvailableOredrsCount() != 0;

    public void CopterUpdateOrders()
    {
        var count = Math.Min(GetCopterAvailableOredrsCount(), GetCopterAvailableCustomers().Count);
        for (var drawn = 0; drawn < count; drawn++)
        {
            if (CopterGenerateOrder() is { } order)
                CopterAddOrder(order, MessengerMode.Notify);
        }
    }

    public CopterOrder? CopterGenerateOrder() =>
        Dictionary.Constants.CopterSettings.Levels.Count > 0
            ? CopterGenerateOrder(GetCopterAvailableCustomers())
            : CopterGenerateOrder3(GetCopterAvailableCustomers());

    /// <summary>Draws an order with the settings for the player's level.</summary>
    public CopterOrder? CopterGenerateOrder(List<int> availableCustomers)
    {
        var random = CreateRandom(RandomType.Copter);
        var settings = GetCopterGeneratorLevelSettings(Profile.Level);
        return CopterOrderGenerator.ForLevel(Game, settings, random).Generate(availableCustomers);
    }

    /// <summary>Draws an order with the general settings, for a configuration that has none per level.</summary>
    public CopterOrder? CopterGenerateOrder3(List<int> availableCustomers) =>
        CopterOrderGenerator.Plain(Game, CreateRandom(RandomType.Copter)).Generate(availableCustomers);

    public CopterLevelSettings GetCopterGeneratorLevelSettings(int level) =>
        Dictionary.Constants.CopterSettings.Levels.Where(settings => settings.Level <= level).MaxBy(settings => settings.Level)
        ?? throw new InvalidOperationException($"Copter generator level settings not found for level '{level}'");

    public void CopterAddOrder(CopterOrder order, MessengerMode mode)
    {
        Profile.City.Copter.Orders.Add(order.Customer.Id, order);
        if (mode == MessengerMode.Notify)
            Messenger.InvokeCopterOrderAdded(Profile.City, new CopterOrderArgs { Order = order });
    }

    public void CopterRemoveOrder(CopterOrder order, MessengerMode mode)
    {
        Profile.City.Copter.Orders.Remove(order.Customer.Id);
        if (mode == MessengerMode.Notify)
            Messenger.InvokeCopterOrderRemoved(Profile.City, new CopterOrderArgs { Order = order });
    }

    public void SetCopterOrderState(CopterOrder order, CopterOrderStateBase state, MessengerMode mode)
    {
        order.State = state;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeCopterOrderStateChanged(Profile.City, new CopterOrderArgs { Order = order });
    }

    /// <summary>The rewards with their coins grown by the laboratory's buff.</summary>
    public IEnumerable<RewardBase> ModifyCompleteCopterOrderRewards(IEnumerable<RewardBase> rewards) =>
        ModifyRewards(rewards, new RewardModifier(RewardType.Coins, GetBuffValue(BuffType.GenerousCustomer)));

    public void ProcessCopterCustomerEffect(EffectBase effectBase, BuildingStateType buildingState, UpdateEffectMode mode)
    {
        if (buildingState != BuildingStateType.Completed)
            return;

        var customer = ((CopterCustomerEffect)effectBase).Customer;
        var customers = Profile.City.Copter.Customers;
        if (mode == UpdateEffectMode.Refuse)
            customers.Remove(customer);
        else if (!customers.Contains(customer))
            customers.Add(customer);
    }

    /// <summary>
    /// Lists the customers as a load would: in the order of the city's buildings, and for as long as any building brings
    /// them. Orders are drawn by a customer's place in the list, so it must not depend on when the town was last loaded.
    /// </summary>
    private void RecollectCopterCustomers(BuildingBase changed, UpdateEffectMode mode)
    {
        if (!changed.GetEffects().OfType<CopterCustomerEffect>().Any())
            return;

        var customers = CityFindBuildingsByState(BuildingStateType.Completed)
            .Where(building => building != changed || mode == UpdateEffectMode.Apply)
            .SelectMany(building => building.GetEffects().OfType<CopterCustomerEffect>())
            .Select(effect => effect.Customer);
        Profile.City.Copter.Customers = [.. customers.Distinct()];
    }
}
