namespace Hollowmere.Playtests.AirTraffic;

internal static class AirportTowns
{
    /// <summary>An idle aircraft, orders from the neighbours, and an empty barn.</summary>
    public static Town Idle => Towns.Bare(10).With(town =>
    {
        town.Utils.SetTrain(Towns.Config.Trains[1], new IdleTrain(), MessengerMode.Notify);
        town.Utils.UpdateTrainOrders(MessengerMode.Notify);
    });

    /// <summary>The same, with the goods for the first neighbour's order.</summary>
    public static Town Stocked => Idle.With(town =>
    {
        foreach (var goods in town.Profile.TrainOrders.GetOrderByUserId(1)!.Items.OfType<TrainProductOrderItem>())
            town.Utils.AddProduct(goods.Product, goods.Count);
    });

    /// <summary>Both neighbours are friends.</summary>
    public static Town TwoFriends => Idle.With(town =>
    {
        town.Profile.Friendship.Friends[2] = new FriendInfo { UserId = 2, Level = 32 };
        town.Profile.GlobalMap.AddUser(2);
    });
}
