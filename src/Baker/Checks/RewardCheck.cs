/*
 * Checks the places that pay rewards: levels, daily bonus, wheel, friend gift, port islands,
 * ratings and videos, along with ship buffs, the exchange rate and the offers. Run makes the short
 * tests itself and leaves chests, ratings and videos to methods of their own. Wheel sectors and
 * the friend gift's chest go through the same CheckChest, which relies on IsEverUsable to judge
 * each generator. No state is kept between the tests, so their order doesn't matter.
 */
using Garnock.Domain.Props.Advertisement;
using Garnock.Domain.Props.Misc;
using Garnock.Domain.Props.Offers;
using Garnock.Domain.Props.Requirements.Profile;
using Garnock.Domain.Props.RewardGeneration;
using Garnock.Domain.Props.Rewards;
using Garnock.Domain.Props.Utils;

namespace Hollowmere.Baker.Checks;

/// <summary>Rewards and chests that the rules can pay, in the numbers that their windows show.</summary>
internal sealed class RewardCheck(Inspection inspection) : Check(inspection)
{
    private const int DailyBonusDays = 7;
    private const int MostWheelSectors = 12;

    public override void Run()
    {
        foreach (var level in Config.Levels.Values)
            Demand(level.Rewards.FindOne<XpReward>() is null, level, "Experience among a level's rewards would be lost.");

        Demand(Constants.DailyRewards.Count == DailyBonusDays, Constants.DailyRewards.FirstOrDefault(),
            $"The daily bonus has {DailyBonusDays} days.");
        Demand(Constants.WheelOfLuck.SlotGenerators.Count is > 0 and <= MostWheelSectors, Constants.WheelOfLuck,
            $"The wheel has 1 to {MostWheelSectors} sectors.");
        foreach (var chest in Constants.WheelOfLuck.SlotGenerators.Append(Constants.FriendGiftSettings.Chest))
            CheckChest(chest);

        foreach (var island in Config.PortIslands.Values)
            Demand(Config.RewardGenerators.Values.Contains(island.ChestGenerator), island, "Its chest must be in rewardGenerators.");
        foreach (var buff in Config.PortShipBuffs.Values)
            Demand(buff.Requirements.FindOne<MaterialRequirement>() is not null, buff, "A ship's provision must cost goods.");

        CheckRatings(Constants.RatingSettings);
        CheckVideos();
        Demand(Constants.CoinsExchangeRate.LevelFactors.Count > 0, Constants.CoinsExchangeRate, "The exchange rate needs a factor.");
        foreach (var kind in new[] { OfferContentType.Start, OfferContentType.End })
        {
            // Both none and two fail, as the count must be exactly 1 for the start and for the
            // end.
            Demand(Config.Offers.Values.Count(node => node.Content.Type == kind) == 1, Config.Offers.Values.FirstOrDefault(),
                $"The offers need exactly one {kind} node.");
        }
    }

    /// <summary>A chest gives its first generator that is usable, and a named product is usable only while a town needs it.</summary>
    private void CheckChest(RewardChest chest)
    {
        // This loop covers the last generator too, since being last doesn't help one that can
        // never be used.
        foreach (var generator in chest.RewardGenerators)
        {
            Demand(IsEverUsable(generator), generator,
                "A chest can never give this: it takes coins, cash and supplies that are in use.");
        }
        // Coins and cash are usable at any time, so whatever follows them is never reached. Goods
        // and then coins pass, coins and then goods fail. The last generator is skipped because it
        // has nothing to hide, and there coins make a sound fallback.
        foreach (var generator in chest.RewardGenerators.SkipLast(1))
            Demand(generator is not (CoinsRewardGenerator or CashRewardGenerator), generator, "This hides the generators after it.");
    }

    /// <summary>
    /// A bundle is usable only if each of its items is, which is tested by calling this method
    /// again. Named goods must occur in at least one of the three tables of required products: for
    /// levels, the barn or expansions. Other types pass only if the last arm names them, so a new
    /// generator type is refused until it is added there.
    /// </summary>
    private bool IsEverUsable(RewardGeneratorBase generator) => generator switch
    {
        MultiRewardGenerator multi => multi.Items.All(IsEverUsable),
        MaterialRewardGenerator goods => Config.LevelRequiredProducts.Values
            .Concat(Config.BarnRequiredProducts.Values)
            .Concat(Config.ExpansionRequiredProducts.Values)
            .Any(products => products.Contains(goods.Product)),
        _ => generator is CoinsRewardGenerator or CashRewardGenerator or AvailableMaterialRewardGenerator,
    };

    private void CheckRatings(RatingSettings ratings)
    {
        Demand(ratings.LevelGroups.Count > 0, ratings, "The ratings need a level group.");
        Demand(Constants.LeadboardUpdateInterval > 0, Constants, "leadboardUpdateInterval",
            "The leaderboard needs an update interval.");
        foreach (var period in ratings.PeriodGroups.Values)
        {
            // A period without a table gives null here, which fails the next test before its
            // Rewards are read.
            var table = ratings.Rewards.FirstOrDefault(each => each.Period == period);
            // Places count from 1, so a period for 3 participants needs the keys 1, 2 and 3; a gap
            // at 2 fails even if 1 and 3 are there.
            Demand(table is not null && Enumerable.Range(1, period.MaxParticipants).All(table.Rewards.ContainsKey), period,
                "A period needs a reward for every place.");
        }
    }

    private void CheckVideos()
    {
        foreach (var type in Enum.GetValues<AdsPlacementType>())
        {
            // The loop runs over the enum and not over the configuration, so a type that was left
            // out is noticed. Each case needs a provider of its own with a weight above 0; one
            // good case doesn't make up for another.
            var isServed = Config.AdsPlacements.TryGetValue(type, out var placement) &&
                placement.Cases.All(each => each.ProviderSettings.Any(provider => provider.Weight > 0));
            // A missing placement is null, so the complaint is tied to the first configured one
            // instead.
            Demand(isServed, placement ?? Config.AdsPlacements.Values.FirstOrDefault(), $"The placement {type} needs a provider.");
        }
    }
}
