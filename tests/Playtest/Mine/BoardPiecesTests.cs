/*
 * Checks the lookups that choose the pictures of the mine's board: corner sprites from a mask of
 * neighbours, the damage stage from the hit points left, and the key of a find. They are called
 * directly, without a session or a window.
 */
namespace Hollowmere.Playtests.Mine;

public sealed class BoardPiecesTests
{
    /// <summary>
    /// The mask adds 1 for the neighbour above, 2 for the left, 4 for below and 8 for the right.
    /// The quarters start at 7, 8, 15 and 16 and lose 2 for a vertical neighbour and 4 for a
    /// sideways one: mask 3 gives 7-2-4=1, 8-2=6, 15-4=11 and 16.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 8, 15, 16)]
    [InlineData(1, 5, 6, 15, 16)]
    [InlineData(2, 3, 8, 11, 16)]
    [InlineData(3, 1, 6, 11, 16)]
    [InlineData(4, 7, 8, 13, 14)]
    [InlineData(5, 5, 6, 13, 14)]
    [InlineData(6, 3, 8, 9, 14)]
    [InlineData(7, 1, 6, 9, 14)]
    [InlineData(8, 7, 4, 15, 12)]
    [InlineData(9, 5, 2, 15, 12)]
    [InlineData(10, 3, 4, 11, 12)]
    [InlineData(11, 1, 2, 11, 12)]
    [InlineData(12, 7, 4, 13, 10)]
    [InlineData(13, 5, 2, 13, 10)]
    [InlineData(14, 3, 4, 9, 10)]
    [InlineData(15, 1, 2, 9, 10)]
    public void Each_quarter_joins_the_two_neighbours_at_its_corner(int mask, int topLeft, int topRight, int bottomLeft, int bottomRight)
    {
        DamageData.SetSpritesNameIndexes(mask, out var tl, out var tr, out var bl, out var br);

        Assert.Equal((topLeft, topRight, bottomLeft, bottomRight), (tl, tr, bl, br));
    }

    /// <summary>
    /// Reaching a threshold exactly is enough, so 0.5 is cracked and 0.4 broken. A share of -1
    /// reaches none and still gets the lowest stage.
    /// </summary>
    [Theory]
    [InlineData(1, "whole")]
    [InlineData(0.6f, "cracked")]
    [InlineData(0.5f, "cracked")]
    [InlineData(0.4f, "broken")]
    [InlineData(0, "broken")]
    [InlineData(-1, "broken")]
    public void A_tile_shows_the_stage_with_the_highest_threshold_that_its_hit_points_reach(float share, string stage)
    {
        DamageData[] stages = [new() { Hp = 0, DamagedSpriteAtlasPath = "broken" }, new() { Hp = 0.5f, DamagedSpriteAtlasPath = "cracked" },
            new() { Hp = 1, DamagedSpriteAtlasPath = "whole" }];

        Assert.Equal(stage, DamageData.StageFor(stages, share).DamagedSpriteAtlasPath);
    }

    [Fact]
    public void A_find_is_drawn_by_its_kind_and_a_mineral_by_its_product_without_blanks()
    {
        var gas = new MaterialReward(Towns.Product("Natural Gas"), 1);

        Assert.Equal("CashChest", DrillingStationResourcesFactory.GetKeyByData(new MineCashChestTreasure()));
        Assert.Equal("Coins", Key(MineRewardTreasureType.Coins, new CoinsReward(5)));
        Assert.Equal("MessageInBottle", Key(MineRewardTreasureType.MessageInBottle, gas));
        Assert.Equal("TreasureChest", Key(MineRewardTreasureType.TreasureChest, gas));
        Assert.Equal("NaturalGas", Key(MineRewardTreasureType.Mineral, gas));
        // Only a mineral is named after its product, so coins under that kind have no key and
        // throw; the other kinds ignore the reward.
        Assert.ThrowsAny<InvalidOperationException>(() => Key(MineRewardTreasureType.Mineral, new CoinsReward(5)));

        static string Key(MineRewardTreasureType kind, RewardBase reward) =>
            DrillingStationResourcesFactory.GetKeyByData(new MineRewardTreasure { Rewards = [reward], RewardType = kind });
    }
}
