/*
 * Checks and carries out what a player does in the mine: using a tool, picking a treasure, and
 * opening or discarding a cash chest. Each action runs its checks first and returns a refusal
 * before anything has changed, then leaves the change to Utils. Both picking actions share
 * TryGetPickableTreasure, so they agree on what can be picked.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult MineGameApplyTool(MineToolPropBase toolProp, Point point)
    {
        if (Profile.MineGame is not { } mine)
            return ActionResult.MineGameIsNotAvailable;
        if (mine.Grid[point] is not { } tile)
            return ActionResult.InvalidMineTilePoint;
        if (!tile.IsInLight)
            return ActionResult.InaccessibleMineTile;
        if (!Utils.CanApplyMineGameToolForTile(toolProp, tile))
            return ActionResult.MineGameToolCantBeAppliedToTile;
        // Runs before payment, so a tool that would hit nothing costs the player nothing.
        if (!Utils.IsAnyDamagedTiles(mine, toolProp, point))
            return ActionResult.NoDamagedMineTiles;
        if (!Utils.HasEnoughtMineGameTools(toolProp, 1))
            return ActionResult.NotEnoughtMineGameTools;

        // Paid once the checks have passed, as no refusal can follow from here on.
        Utils.SpendProduct(toolProp.Product, 1);
        Utils.ApplyMineGameTool(mine, toolProp, point);
        return ActionResult.Ok();
    }

    /// <summary>A cash chest picked this way is thrown away unopened.</summary>
    public ActionResult MineGamePickTreasure(Point point)
    {
        if (Profile.MineGame is not { } mine)
            return ActionResult.MineGameIsNotAvailable;
        if (!TryGetPickableTreasure(mine, point, out var treasure, out var refusal))
            return refusal;

        // A treasure that holds no minerals, such as coins, counts as 0, and the call is made all
        // the same.
        if (treasure is MineRewardTreasure { Rewards: var rewards })
            Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.ExcavateMineUnits, CountMinerals(rewards));

        Utils.PickMineTreassure(mine, point);
        return ActionResult.Ok();
    }

    /// <summary>Opens a cash chest or throws it away. One that the player can't afford to open stays where it is.</summary>
    /// <returns>For an opened chest, the reward as data.</returns>
    public ActionResult MineGamePickCashChestTreasure(Point point, bool open)
    {
        if (Profile.MineGame is not { } mine)
            return ActionResult.MineGameIsNotAvailable;
        if (!TryGetPickableTreasure(mine, point, out var treasure, out var refusal))
            return refusal;
        if (treasure is not MineCashChestTreasure { CashChest: var chest })
            return ActionResult.InvalidMineTreasureType;

        // Discarding gives a plain Ok without a reward, so it takes the same path as a chest that
        // was opened.
        var result = open ? Utils.OpenCashChest(chest) : ActionResult.Ok();
        // Picking also lets a treasure above fall, so it must wait until the chest is really paid
        // for or given up.
        if (result.IsOk)
            Utils.PickMineTreassure(mine, point);

        return result;
    }

    /// <summary>
    /// Adds up units and not rewards: two mineral rewards of 3 and 2 count as 5.
    /// </summary>
    private int CountMinerals(IEnumerable<RewardBase> rewards) =>
        rewards.OfType<MaterialReward>()
            .Where(goods => goods.Product.Type == Dictionary.Constants.MineralProductType)
            .Sum(goods => goods.Count);

    /// <summary>
    /// On false, treasure may still be set, for instance when it lies in the dark, so callers go by
    /// the result. A missing tile gets its own refusal; no treasure, no light and undug rock share
    /// the other one.
    /// </summary>
    private bool TryGetPickableTreasure(
        MineGame mine,
        Point point,
        [NotNullWhen(true)] out MineTreasureBase? treasure,
        [NotNullWhen(false)] out ActionResult? refusal)
    {
        var tile = mine.Grid[point];
        treasure = tile?.Treasure;
        refusal = tile switch
        {
            null => ActionResult.InvalidMineTilePoint,
            _ when !Utils.CanPickMineTreasure(tile) => ActionResult.MineTileDoesNotContainTreasure,
            _ => null,
        };
        return refusal is null;
    }
}
