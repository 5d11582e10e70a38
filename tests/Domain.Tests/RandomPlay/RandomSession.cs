using System.Reflection;

namespace Garnock.Domain.Tests.RandomPlay;

/// <summary>
/// A client that tries actions and waits at random, beside a server that hears only of the accepted actions and
/// steps through the whole gap before each.
/// </summary>
internal sealed class RandomSession
{
    private const int AttemptsPerAction = 40;
    private const int TickSeconds = 600;

    public RandomSession(int level, int cash, int stock)
    {
        var town = GrownTown.Create(level, mapSize: 40, GrownTown.OneOfEach);
        Endow(town.Profile, cash, stock);
        OpenRareActions(town);

        var state = GrownTown.Save(town);
        Client = GrownTown.Load(state);
        Server = GrownTown.Load(state);
    }

    public GameApi Client { get; }
    public GameApi Server { get; }

    /// <summary>The names of the actions that were accepted.</summary>
    public HashSet<string> Accepted { get; } = [];

    /// <summary>Plays the move that a number stands for. Hostile calls go first, and all must be refused.</summary>
    public void Play(int move)
    {
        var random = new Random(move);
        if (random.Next(12) == 0)
        {
            Wait(random.Next(20) == 0 ? random.Next(2 * 24 * 3600) : random.Next(random.Next(3600)));
            return;
        }

        // The mine keeps its rarer finds deep down.
        var action = ActionCall.AllActions[random.Next(ActionCall.AllActions.Length)];
        var repeats = action.Name == nameof(GameActions.MineGameApplyTool) ? 10 : 1;
        for (var turn = 0; turn < repeats; turn++)
            Try(action, new ArgumentPicker(Client, random));
    }

    public void CatchServerUp() => Server.Actions.StepTo(Client.Profile.Time);

    private static void Endow(UserProfile profile, int cash, int stock)
    {
        profile.Cash = cash;
        profile.Coins = cash * 50;
        foreach (var product in GrownTown.Config.Products.Values)
            profile.City.Storages[product.StorageType][product] = product.StorageType == StorageType.Mine ? stock * 100 : stock;
    }

    /// <summary>Sets up what random play would never come by.</summary>
    private static void OpenRareActions(GameApi town)
    {
        var profile = town.Profile;
        profile.City.Buildings.OfType<MuseumBuilding>().First().State = BuildingStateBase.NeedActivation;
        profile.CurrentQuests = [.. town.Dictionary.Quests.Values.Where(UnlocksBuildingStage).Select(town.Utils.CreateQuest)];
        profile.DailyQuest = new DailyQuest { IsActive = true };
        profile.DailyQuestTime = profile.Time;
        profile.GlobalMap.AddUser(1);
        profile.GlobalMap.AddUser(2);
        profile.FriendGifts["friend"] = new FriendGift { Id = "friend", SenderId = 1 };
        profile.Gifts["sorry"] = new CompensationGift { Id = "sorry", Rewards = [new CashReward(1)] };
    }

    private static bool UnlocksBuildingStage(QuestProp quest) => GrownTown.Config.Buildings.Values
        .SelectMany(prop => prop.PreConstructionRequirements.OfType<ActiveQuestRequirement>())
        .Any(gate => gate.QuestProp == quest);

    private void Wait(int seconds)
    {
        var end = Client.Profile.Time + seconds;
        while (Client.Profile.Time < end)
            Client.Actions.StepTo(Math.Min(Client.Profile.Time + TickSeconds, end));

        // No action renews the order board: the client asks the server for it.
        if (Client.Utils.CanUpdateTrainOrders())
        {
            CatchServerUp();
            Server.Utils.UpdateTrainOrders(MessengerMode.Notify);
            Client.Utils.UpdateTrainOrders(MessengerMode.Notify);
        }
    }

    private void Try(MethodInfo action, ArgumentPicker picker)
    {
        for (var attempt = 0; attempt < AttemptsPerAction; attempt++)
        {
            var call = picker.Plausible(action);
            foreach (var hostile in ArgumentPicker.HostileVariants(call))
                Assert.False(hostile.ApplyTo(Client).IsOk, $"{hostile} was accepted.");

            if (!call.ApplyTo(Client).IsOk)
                continue;

            Accepted.Add(action.Name);
            CatchServerUp();
            var replay = call.ApplyTo(Server);
            Assert.True(replay.IsOk, $"The server refused {call}: {replay}");
            return;
        }
    }
}
