/*
 * Sets up the town, train and train settings that the train tests share. The constructor fills the
 * configuration first and then places the buildings; derived tests change Settings before they
 * act. The figures are chosen so that rounding and shares show up in the results.
 */
namespace Garnock.Domain.Tests.Trains;

/// <summary>A town that grows wheat and bakes bread. Its orders ask for two carriages of them and bring back planks.</summary>
public abstract class AirportTown : TestTown
{
    protected const int FirstBot = 1;
    protected const int SecondBot = 2;

    protected AirportTown()
    {
        // The first bot is listed twice on purpose: the board must still hold one order for each
        // bot, two in all.
        Config.Constants.Bots = [new() { Value = FirstBot }, new() { Value = SecondBot }, new() { Value = FirstBot }];
        Config.Constants.TrainSettings = new TrainSettings
        {
            OrderProductTypeItems = [new() { Type = Config.Crops }, new() { Type = Config.Goods }],
            OrdersUpdateInterval = 3600,
            DeliveryTimeStep = 3001,
            DeliveryTimeLevelSubstrahend = 1,
            DeliveryTimeDeviationStep = 60,
            DeliveryAccelerationPriceInitial = TestConfig.AB(5),
            DeliveryAccelerationPriceLevelDivider = 10,
            SpecialCarriageLifeTime = 500,
            OrderGeneration = new() { LevelGenerators = [new() { Level = 1, Generators = [Template(Config.Wheat, Config.Bread)] }] },
            DeliveryGeneration = new()
            {
                DefaultProductTypes = [new() { Type = Config.Materials }],
                Generators = [new() { ProductType = Config.Materials, Weights = [new() { Value = 1 }] }],
            },
        };
        // The field and the bakery make wheat and bread available for orders. The bakery's
        // position matters, as a test puts it into storage by its point.
        Place(Config.Field, 0, 0);
        Place(Config.Bakery, 1, 0);
    }

    /// <summary>
    /// The price of 300 leaves 700 of the opening 1000 coins.
    /// </summary>
    protected TrainProp Train { get; } = new() { Id = 1, Requirements = [new CoinsRequirement(300)] };

    protected TrainSettings Settings => Config.Constants.TrainSettings;

    protected TrainOrders Board => Profile.TrainOrders;

    /// <summary>One carriage of three units for each product, paid with five units in all.</summary>
    protected static TrainOrderGenerator Template(params Product[] products) => new()
    {
        Weight = 1,
        Orders = [.. products.Select(Carriage)],
        RewardItemsCount = new SpecificValueGenerator { Value = 5 },
    };

    private static OrderGenerator Carriage(Product product) =>
        new() { Products = [new() { Product = product }], Count = new SpecificValueGenerator { Value = 3 } };
}
