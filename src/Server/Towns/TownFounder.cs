using Garnock.Serialization.Maps;
using Garnock.Utilities.Randoms;

namespace Hollowmere.Server.Towns;

/// <summary>Makes whole profiles from the maps. No rule does that: the client only ever receives one.</summary>
internal sealed class TownFounder(ServerContent content)
{
    private const int AllTutorialSteps = ~0;

    private Dictionary Dictionary => content.Dictionary;

    public UserProfile FoundNewcomersTown(int userId, int time)
    {
        var newcomer = content.Residents.Newcomer;
        var game = Found(userId, time, newcomer.Map);
        var profile = game.Profile;
        profile.Coins = newcomer.Coins;
        profile.Cash = newcomer.Cash;
        profile.DailyTime = time;

        foreach (var (name, count) in newcomer.Goods)
        {
            var product = ProductNamed(name);
            profile.City.Storages[product.StorageType].Put(product, count);
        }

        foreach (var friend in content.Residents.Neighbours.Where(neighbour => newcomer.Friends.Contains(neighbour.Id)))
            new FriendAdded(friend.Id, friend.Level).ApplyTo(game);

        profile.City.Copter.Orders.Add(newcomer.FirstOrder.Customer, CreateOrder(newcomer.FirstOrder));
        profile.DailyQuestTime = time - GameUtils.SecondsPerDay;
        game.Utils.UpdateDailyQuest();
        return Disassemble(profile);
    }

    public UserProfile FoundNeighboursTown(Neighbour neighbour, int time, IEnumerable<Lot> stalls)
    {
        var game = Found(neighbour.Id, time, neighbour.Map, neighbour.Level);
        var profile = game.Profile;
        profile.NickName = neighbour.Name;
        profile.CityName = neighbour.Town;
        profile.Avatar = new GameAvatar { Prop = Dictionary.Avatars[neighbour.Avatar] };
        profile.Wings = neighbour.Wings;
        profile.TutorialStep = AllTutorialSteps;

        if (profile.GlobalMarket is { } market)
        {
            market.MarketStalls = [.. stalls.Select(lot => lot.ToPublicStall(Dictionary))];
            market.CashMarketStallsCount = content.Residents.Trade.Stalls;
            market.MaxCapacity = content.Residents.Trade.Stalls * content.Residents.Trade.MostPerStall;
        }

        SetFarmsToWork(game);
        game.Actions.Update(time);
        return Disassemble(profile);
    }

    private GameApi Found(int userId, int time, string mapName, int level = 1)
    {
        var project = content.Map(mapName);
        var profile = new UserProfile
        {
            Id = userId,
            Level = level,
            Time = time,
            RegistrationDate = time,
            LastVisitDate = time,
            Avatar = new GameAvatar { Prop = Dictionary.Constants.DefaultAvatar },
            City = CreateLand(project),
        };

        var game = new GameApi(profile, Dictionary);
        profile.Friendship.InviteCode = game.Utils.InviteCode.Encode((uint)userId);
        foreach (var entry in project.Buildings)
            Erect(game, entry);

        // Opening a feature pays its building's rewards, which nobody has earned.
        (profile.Level, profile.Xp) = (level, 0);
        return new GameApi(Disassemble(profile), Dictionary);
    }

    private City CreateLand(MapProject project)
    {
        var city = new City { Map = new Map(project.Landscape.Max(cell => cell.X) + 1, project.Landscape.Max(cell => cell.Y) + 1) };
        foreach (var cell in project.Landscape)
        {
            var road = cell.Road == MapProject.NoRoad ? Dictionary.Constants.EmptyRoadTile : Dictionary.RoadTiles[cell.Road];
            city.Map.Grid[cell.X, cell.Y] = new MapCell { Ground = Dictionary.GroundTiles[cell.Ground], Road = road };
        }

        foreach (var plot in project.Expansions)
            city.Expansions.Add(new() { Prop = Dictionary.ExpansionObjects[plot.Id], Point = new Point(plot.X, plot.Y) });

        foreach (var type in Enum.GetValues<StorageType>())
            city.Storages.Add(type, new Storage { Type = type, Capacity = content.Residents.Storages.GetValueOrDefault(type) });
        return city;
    }

    private void Erect(GameApi game, MapProject.Building entry)
    {
        var building = game.Utils.CreateBuilding(Dictionary.Buildings[entry.Id]);
        building.Point = new Point(entry.X, entry.Y);
        building.Inverted = entry.Invert;
        building.State = entry.Inactive ? BuildingStateBase.NeedActivation : BuildingStateBase.Completed;
        game.Profile.City.Buildings.Add(building);

        if (!entry.Inactive && building is MarketBuilding or MineBuilding or PortBuilding or HouseOfLuckBuilding)
            game.Utils.CompleteBuilding(building, MessengerMode.DontNotify);
    }

    private CopterOrder CreateOrder(FirstOrder order) => new()
    {
        Customer = Dictionary.CopterCustomers[order.Customer],
        MaterialRequirements = [.. order.Goods.Select(good => new MaterialRequirement(ProductNamed(good.Key), good.Value))],
        Rewards = [new CoinsReward(order.Coins), new XpReward(order.Xp)],
    };

    /// <summary>Leaves crops and animals at every stage, some of them ripe.</summary>
    private void SetFarmsToWork(GameApi game)
    {
        var profile = game.Profile;
        var random = game.Utils.CreateRandom(profile.Id + profile.Time / content.Residents.Trade.RestockSeconds);
        foreach (var farm in profile.City.Buildings.OfType<DiveBuilding>())
        {
            var contracts = ((ProductionBuildingBaseProp)farm.Prop).Production.Contracts.Values
                .Where(contract => contract.GetContractLevel() <= profile.Level)
                .ToList();

            for (var box = 0; box < farm.Production.BoxesCount && contracts.Count > 0; box++)
            {
                var contract = contracts[random.Next(0, contracts.Count)];
                var secondsLeft = random.Next(-contract.Time / 2, contract.Time);
                farm.Production[box] = new WorkingProductionBox(contract, profile.Time + secondsLeft);
            }
        }
    }

    private Product ProductNamed(string name) =>
        Dictionary.Products.Values.FirstOrDefault(product => product.Name == name)
        ?? throw new InvalidDataException($"residents.json names the unknown product '{name}'.");

    private UserProfile Disassemble(UserProfile profile) => Wire.Read<UserProfile>(Wire.Write(profile, Dictionary), Dictionary);
}
