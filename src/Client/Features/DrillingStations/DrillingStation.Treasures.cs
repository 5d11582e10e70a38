namespace Hollowmere.Client.Features.DrillingStations;

// Freed treasures are collected by a tap; a cash chest asks first whether to pay for it. Views fall into emptied cells.
partial class DrillingStation
{
    private const float BottleDelay = 0.2f;
    private const string CashChestSprite = "Mine/CashChest";

    private static readonly LocalizationKey CashChestTitle = Text("drill_chest_title");
    private static readonly LocalizationKey CashChestDescription = Text("drill_chest_description");
    private static readonly LocalizationKey CashChestButton = Text("drill_chest_open");

    public void OnPointerClick(PointerEvent pointer)
    {
        if (WorldPositionToGridPosition(pointer.Position) is { } cell)
            TryCollectResource(cell, true);
    }

    /// <returns>Whether the cell's treasure was dealt with.</returns>
    public bool TryCollectResource(Point cell, bool fromClick)
    {
        if (!_tiles.TryGetValue(cell, out var view) || !(view.IsEmpty || view.IsShelf))
            return false;
        if (GetMineTile(cell.X, cell.Y) is not { Treasure: { } treasure } mineTile || !GameRoot.Instance.API.Utils.CanPickMineTreasure(mineTile))
            return false;

        switch (treasure)
        {
            case MineCashChestTreasure chest when fromClick:
                TryOpenCashChest(chest, cell, () => OnChestOpened(view), () =>
                {
                    view.Resource?.PlayCollectAnimation();
                    view.RemoveResource(true, false);
                });
                return true;
            case MineCashChestTreasure:
                view.RemoveResource(false, false);
                return true;
            case MineRewardTreasure reward:
                return PickTreasure(cell, view, reward, fromClick);
            default:
                return true;
        }
    }

    // By its window id, as the bottle is: it takes the board's place.
    public void ShowRewardChestPopup(IEnumerable<RewardBase> rewards, Action? closedCallBack) =>
        WindowsManager.Instance.ShowByUID(ChestRewardPopup.Id, new ChestRewardContent([.. rewards], closedCallBack), removeFirst: true);

    private static void OnChestOpened(DrillingStationTile view)
    {
        view.Resource?.SetTrigger(TriggerAnimator.Action);
        GameRoot.Instance.AnalyticsManager.TrackDrillingRig("cash_chest", 1);
        AudioManager.Play("Mine/drill_chest");
    }

    private bool PickTreasure(Point cell, DrillingStationTile view, MineRewardTreasure treasure, bool fromClick)
    {
        RewardBase[] rewards = [.. treasure.Rewards];
        if (!MainSceneManager.Instance.PickTreasure(cell).IsOk)
            return false;

        if (fromClick)
        {
            var pickUp = _dropDownResourcesFactory.PopAnimation(AnimationType.PickUpItem);
            PlaceOver(pickUp, view);
            pickUp.PlayAnimation(null);
            ShowFind(view, treasure.RewardType, rewards);
        }

        view.RemoveResource(fromClick, false);
        return true;
    }

    private void ShowFind(DrillingStationTile view, MineRewardTreasureType kind, RewardBase[] rewards)
    {
        var analytics = GameRoot.Instance.AnalyticsManager;
        switch (kind)
        {
            case MineRewardTreasureType.TreasureChest:
                view.Resource?.PlayCollectAnimation();
                ShowRewardChestPopup(rewards, null);
                analytics.TrackDrillingRig("treasure_chest", 1);
                AudioManager.Play("Mine/drill_chest");
                break;
            case MineRewardTreasureType.MessageInBottle:
                view.Resource?.PlayCollectAnimation();
                GameRoot.Instance.InvokeDelay(
                    () => WindowsManager.Instance.ShowByUID(TakeBottlePopup.Id, new BottlePopupContent(rewards.FirstOrDefault())),
                    BottleDelay);
                analytics.TrackDrillingRig("bottle", 1);
                AudioManager.Play("Mine/drill_bottle");
                break;
            default:
                view.Resource?.PlayCollectAnimation();
                EventMessenger.Instance.RewardTaked.Raise(this, new() { Rewards = [.. rewards], CanvasPosition = view.Node.Position.XY() });
                AudioManager.Play(rewards.Any(static reward => reward is CoinsReward) ? "Mine/drill_coin" : "Mine/drill_energy");
                break;
        }
    }

    private void TryOpenCashChest(MineCashChestTreasure chest, Point cell, Action callBack, Action rewardPopupClosed)
    {
        var content = new DrillingStationLockBoxPopupContent
        {
            ButtonTooltip = CashChestButton.Format(chest.CashChest.Prop.Cash),
            Icon = Sprites.Get(CashChestSprite),
            Title = CashChestTitle.GetLocalizedString(),
            Tooltip = CashChestDescription.GetLocalizedString(),
        };
        ActionResult Open() => OpenCashChest(cell, rewardPopupClosed);

        // The chest answers the player's yes at once, paid or not; a refusal is for the error presenter, whose retry only
        // opens the chest.
        content.Callbacks.Push(() =>
        {
            var result = Open();
            if (!result.IsOk)
                ActionErrorsHandler.Instance.ProcessError(result, Open, "open_chest", "drillrigTreasure");
            callBack();
        });
        PopupManager.Instance.Show(DrillingStationLockBoxPopup.Id, content);
    }

    private ActionResult OpenCashChest(Point cell, Action rewardPopupClosed)
    {
        var result = GameRoot.Instance.API.Actions.MineGamePickCashChestTreasure(cell, true);
        if (!result.IsOk)
            return result;

        // The finds are on show before the opening goes out.
        if (result.Data is RewardBase reward)
            ShowRewardChestPopup([reward], rewardPopupClosed);
        GameRoot.Instance.serverAPI.Send(new MineGamePickCashChestTreasureCommand { Point = cell, Open = true });
        return result;
    }

    /// <summary>Lets each treasure view that lies in an emptied cell fall into the emptied cell below it.</summary>
    private void CheckRewardResourcesPositions()
    {
        foreach (var (cell, view) in _tiles.ToList())
        {
            if (view.Resource is not { } resource || !view.IsEmpty)
                continue;
            if (!_tiles.TryGetValue(cell with { Y = cell.Y + 1 }, out var below) || !below.IsEmpty)
                continue;

            if (below.Resource is null)
            {
                below.AddResource(resource);
                view.ClearResource(false);
            }
            else if (below.Resource.ResourceName == resource.ResourceName && !IsSameTreasure(cell, below.GridPosition)
                && HasSurplusTreasureViews(cell))
            {
                view.RemoveResource(false, false);
            }
        }
    }

    /// <summary>
    /// Whether the open shaft from the cell down shows more treasures than the rules keep in it. The rules let treasures fall
    /// at once, so a cell may have lost its treasure in the state while its view still waits for a lower tile to crumble and
    /// for the treasure under it to fall; such a view is no copy.
    /// </summary>
    private bool HasSurplusTreasureViews(Point cell)
    {
        var (kept, shown) = (0, 0);
        for (var row = cell.Y; GetMineTile(cell.X, row) is { } tile && tile.Prop == EmptyTileProp; row++)
        {
            if (tile.Treasure is not null)
                kept++;
            if (_tiles.TryGetValue(cell with { Y = row }, out var view) && view.Resource is not null)
                shown++;
        }

        return shown > kept;
    }

    private static bool IsSameTreasure(Point cell, Point below) =>
        (GetMineTile(cell.X, cell.Y)?.Treasure, GetMineTile(below.X, below.Y)?.Treasure) switch
        {
            (MineCashChestTreasure, MineCashChestTreasure) => true,
            (MineRewardTreasure upper, MineRewardTreasure lower) => upper.RewardType == lower.RewardType,
            _ => false,
        };
}
