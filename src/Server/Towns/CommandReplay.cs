/*
 * Carries a client's command out on the server's copy of a town by calling the game rules or by
 * writing to the profile. CommandSent leads here both when Town.Apply takes a new command and when
 * Town.Replay goes through the journal, so the outcome may depend only on the command and the
 * state of the town. Run picks one arm by the command's type; the private methods serve the arms
 * that need more than one plain call. The returned ActionResult matters to the caller: Town.Apply
 * journals an accepted command and hands a refusal back without an entry.
 */
using Garnock.Serialization;

namespace Hollowmere.Server.Towns;

/// <summary>Does to a town what the client did to its copy before it sent the command.</summary>
internal static class CommandReplay
{
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does: a name of 100 passes and one of 101 is
    /// refused.
    /// </summary>
    private const int MaxNickNameLength = 100;

    /// <summary>
    /// One instance serves the builds of every town, so nothing may change it after it is made.
    /// </summary>
    private static readonly GameUtilsMode BuilderMode = new() { IgnoreLevelRequirement = true };

    /// <summary>
    /// The time of the town is not moved here: Town.Replay steps to the entry's time first, and a
    /// new command runs at the time the town already has. Changing what an arm does also changes
    /// what the entries already in a journal do when they are replayed.
    /// </summary>
    public static ActionResult Run(GameApi game, CommandBase command)
    {
        var actions = game.Actions;
        // The type alone chooses the arm, and what the chosen action returns goes back unchanged.
        // A command without an arm, or null, falls through to the last one and is refused instead
        // of throwing. A new kind of command therefore stays refused until it gets an arm here.
        return command switch
        {
            // Buildings
            MoveBuildingCommand c => actions.MoveBuilding(c.BuildingPoint, c.NewBuildingPoint, c.NewInverted),
            SellBuildingCommand c => actions.SellBuilding(c.BuildingPoint),
            ActivateBuildingCommand c => actions.ActivateBuilding(c.BuildingPoint, c.UseMoney),
            FinishBuildingCommand c => actions.FinishBuilding(c.BuildingPoint, c.UseMoney),
            BuildingOverbuildCommand c => actions.BuildingOverbuild(c.BuildingPoint, c.UseMoney),
            UpgradeBarnCommand c => actions.UpgradeBarn(c.Point, c.UseMoney),
            UpgradeBuildingCommand c => actions.UpgradeBuliding(c.BuildingProp, c.Characteristic, c.UseMoney),
            PutBuildingToStorateCommand c => actions.PutBuildingToStorate(c.BuildingPoint),
            PlaceBuildingFromStorageCommand c => actions.PlaceBuildingFromStorage(c.BuildingIndex, c.Point, c.Inverted),
            AccelerateBuildingConstructionCommand c => actions.AccelerateBuildingConstruction(c.BuildingPoint),
            AccelerateBuildingConstructionForAdsCommand c => actions.AccelerateBuildingConstructionForAds(c.BuildingPoint),
            BuildCommand c => Build(game, c),

            // Land
            SetGroundTileCommand c => actions.SetGroundTile(c.Tile, c.Point),
            SetRoadTileCommand c => actions.SetRoadTile(c.Tile, c.Point),
            StartExpansionCleaningCommand c => actions.StartExpansionCleaning(c.ExpansionPoint, c.UseMoney),
            FinishExpansionCleaningCommand c => actions.FinishExpansionCleaning(c.ExpansionPoint),
            AccelerateExpansionCleaningCommand c => actions.AccelerateExpansionCleaning(c.ExpansionPoint),
            AccelerateExpansionCleaningForAdsCommand c => actions.AccelerateExpansionCleaningForAds(c.ExpansionPoint),

            // Production
            StartBuildingContractCommand c =>
                actions.StartBuildingContract(c.BuildingPoint, c.BoxIndex, c.ContractId, c.UseMoney),
            FinishBuildingContractCommand c => actions.FinishBuildingContract(c.BuildingPoint, c.BoxIndex),
            BuyProductionBuildingBoxCommand c => actions.BuyProductionBuildingBox(c.BuildingPoint, c.UseMoney),
            AccelerateBuildingContractCommand c => actions.AccelerateBuildingContract(c.BuildingPoint, c.BoxIndex),
            AccelerateDiveContractForAdsCommand c => actions.AccelerateDiveContractForAds(c.BuildingPoint, c.BoxIndex),
            AccelerateAnimalDiveContractForAdsCommand c =>
                actions.AccelerateAnimalDiveContractForAds(c.BuildingPoint, c.BoxIndex),
            StartFactoryContractCommand c => actions.StartFactoryContract(c.BuildingPoint, c.ContractId, c.UseMoney),
            FinishFactoryContractCommand c => actions.FinishFactoryContract(c.BuildingPoint, c.BoxIndex),
            BuyFactoryBoxCommand c => actions.BuyFactoryBox(c.BuildingPoint, c.UseMoney),
            AccelerateFactoryProductionCommand c => actions.AccelerateFactoryProduction(c.BuildingPoint),
            AccelerateFactoryProductionForAdsCommand c => actions.AccelerateFactoryProductionForAds(c.BuildingPoint),
            ActivateLaboratorySchemaCommand c => actions.ActivateLaboratorySchema(c.SchemaIndex, c.UseMoney),

            // Trade
            SellProductsCommand c => actions.SellProducts(c.Product, c.Count),
            BuyProductsCommand c => actions.BuyProducts(c.Product, c.Count),
            BuyCoinsCommand c => actions.BuyCoins(c.CoinsCount),
            BuyKitCommand c => actions.BuyKit(c.KitProp),
            BuyProductAtMarketCommand c => actions.BuyProductAtMarket(c.BoxIndex, c.UseMoney),
            BuyMarketBoxCommand => actions.BuyMarketBox(),
            AccelerateMarketUpdateCommand => actions.AccelerateMarketUpdate(),
            HireMarketDealerCommand c => actions.HireMarketDealer(c.RateIndex),
            FindProductWithMarketDealerCommand c => actions.FindProductWithMarketDealer(c.Product),
            BuyProductFromMarketDealerCommand c => actions.BuyProductFromMarketDealer(c.BoxIndex, c.UseMoney),
            StartCountdownCommand c => actions.StartCountdown(c.CountdownType),
            BuyTruckCommand c => actions.BuyTruck(c.TruckProp, c.UseMoney),
            BuyGlobalMarketStallCommand => actions.BuyGlobalMarketStall(),
            AddGlobalMarketStallCommand c => actions.AddGlobalMarketStall(c.MarketStall),
            ClearGlobalMarketStallCommand c => actions.ClearGlobalMarketStall(c.MarketStallIndex),
            TakeProfitFromGlobalMarketCommand => actions.TakeProfitFromGlobalMarket(),

            // Trains
            BuyTrainCommand c => actions.BuyTrain(c.TrainProp, c.UseMoney),
            ActivateTrainCommand c => actions.ActivateTrain(c.TrainProp, c.OrderId),
            LoadTrainCarriageCommand c => actions.LoadTrainCarriage(c.TrainProp, c.CarriageIndex, c.UseMoney),
            DetrainCarriageCommand c => actions.DetrainCarriage(c.TrainProp, c.CarriageIndex),
            AccelerateTrainCommand c => actions.AccelerateTrain(c.TrainProp),
            AccelerateTrainForAdsCommand c => actions.AccelerateTrainForAds(c.TrainProp),
            UpdateTrainOrdersCommand => RenewTrainOrders(game),

            // Copter and plane
            UpdateCopterCommand => actions.UpdateCopter(),
            CompleteCopterOrderCommand c => actions.CompleteCopterOrder(c.CustomerProp, c.UseMoney),
            RefuseCopterOrderCommand c => actions.RefuseCopterOrder(c.CustomerProp),
            AccelerateRefuseCopterOrderCommand c => actions.AccelerateRefuseCopterOrder(c.CustomerProp),
            AccelerateRefuseCopterOrderForAdsCommand c => actions.AccelerateRefuseCopterOrderForAds(c.CustomerProp),
            LoadPlaneCommand c => actions.LoadPlane(c.CargoHoldIndex, c.CargoBoxIndex),
            SendPlaneCommand => actions.SendPlane(),
            AcceleratePlaneCommand => actions.AcceleratePlane(),

            // Port
            StartPortIslandDiscoveringCommand c => actions.StartPortIslandDiscovering(c.IslandProp, c.UseMoney),
            FinishPortIslandDiscoveringCommand c => actions.FinishPortIslandDiscovering(c.IslandProp),
            AcceleratePortIslandCommand c => actions.AcceleratePortIsland(c.IslandProp),
            BuyPortShipCommand c => actions.BuyPortShip(c.ShipProp, c.UseMoney),
            SendPortShipCommand c => actions.SendPortShip(c.ShipProp, c.IslandProp, c.Buffs, c.UseMoney),
            UnloadPortShipCommand c => actions.UnloadPortShip(c.ShipProp, c.CargoHoldIndex),
            OpenPortShipChestCommand c => actions.OpenPortShipChest(c.ShipProp),
            AcceleratePortShipCommand c => actions.AcceleratePortShip(c.ShipProp),

            // Mine, wheel and museum
            MineGameApplyToolCommand c => actions.MineGameApplyTool(c.ToolProp, MineCell(game, c.Point)),
            MineGamePickTreasureCommand c => actions.MineGamePickTreasure(MineCell(game, c.Point)),
            MineGamePickCashChestTreasureCommand c => actions.MineGamePickCashChestTreasure(MineCell(game, c.Point), c.Open),
            SpinWheelOfLuckCommand => actions.SpinWheelOfLuck(),
            SpinWheelOfLuckForAdsCommand => actions.SpinWheelOfLuckForAds(),
            SellMuseumCollectionCommand c => actions.SellMuseumCollection(c.CollectionProp),

            // Progress
            SetTutorialStepCommand c => actions.SetTutorialStep(c.Step),
            CompleteQuestCommand c => actions.CompleteQuest(c.QuestProp),
            CompleteDailyQuestCommand => actions.CompleteDailyQuest(),
            CompleteDailyQuestTaskCommand c => actions.CompleteDailyQuestTask(c.TaskIndex),
            UpdateDailyQuestCommand => actions.UpdateDailyQuest(),
            GetAchievementRewardCommand c => actions.GetAchievementReward(c.AchievementType),
            WatchRewardVideoCommand c => actions.WatchRewardVideo(c.RewardVideoProp),

            // The player
            SetCityNameCommand c => actions.SetCityName(c.CityName),
            SetAvatarCommand c => actions.SetAvatar(c.Prop),
            SetReferrerCommand c => actions.SetReferrer(c.ReferrerId),
            SetSocialInfoCommand c => SetSocialInfo(game, c),
            WriteSettingsCommand c => WriteSettings(game.Profile, c),
            TakeGiftCommand c => All(c.GiftIds, actions.TakeGift),
            TakeGiftFromFriendCommand c => All(c.Gifts, actions.TakeFriendGift),
            ReadMailMessagesCommand c => ReadMail(game.Profile, c),
            DeleteMailMessagesCommand c => DeleteMail(game.Profile, c),
            CheatCommand c => Cheat(game, c),

            // It only brings the town to its time, for a stand-alone command that follows it.
            UpdateMarketFriendsBoxesCommand => ActionResult.Ok(),
            _ => Refusals.Unsupported,
        };
    }

    /// <summary>The client's builder ignores level requirements, and the server must not be stricter.</summary>
    private static ActionResult Build(GameApi game, BuildCommand command)
    {
        // The mode is a property of the town's Utils and not an argument of Build, so it has to be
        // set before the call and holds until it is set again.
        game.Utils.Mode = BuilderMode;
        var result = game.Actions.Build(command.BuildingProp, command.BuildingPoint, command.Inverted, command.UseMoney);
        // Without this, the commands that follow on the same town would ignore level requirements
        // too. It sets the default and does not bring back whatever mode was there before.
        game.Utils.Mode = GameUtils.DefaultMode;
        return result;
    }

    /// <summary>The client only receives the board, so the draws must leave the train counter where the client has it.</summary>
    private static ActionResult RenewTrainOrders(GameApi game)
    {
        var seeds = game.Profile.RandomSeeds.Seeds;
        // Must be read before the orders are drawn, since the draw may move the counter. The flag
        // is kept because a missing entry leaves only a default value in the variable, which could
        // not be told from a stored one.
        var wasCounting = seeds.TryGetValue(RandomType.Train, out var counter);
        game.Utils.UpdateTrainOrders(MessengerMode.DontNotify);
        // Puts the entry back exactly as it was. If the counter stood at 7 and the draws took it
        // to 12, it is 7 again; if there was no entry, one that the draws added is removed, not
        // left at a default value.
        if (wasCounting)
            seeds[RandomType.Train] = counter;
        else
            seeds.Remove(RandomType.Train);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Works out the cell that a received point means from the grid as it is now. The arms call
    /// this while the arguments are evaluated, so the grid is read before the tool or the pick can
    /// change it. A replay finds the same cell only if the earlier mine commands have been replayed
    /// in order. Without a mine game the point passes through as received, and the action decides
    /// about it.
    /// </summary>
    private static Point MineCell(GameApi game, Point received) =>
        game.Profile.MineGame is { } mine ? BinarySerializationUtils.RestoreMineRow(received, mine.Grid) : received;

    /// <summary>The console also sends the lines that failed. Refusing one would restart the game over a typing error.</summary>
    private static ActionResult Cheat(GameApi game, CheatCommand command)
    {
        // Whatever comes of the line, Ok is returned, so Town.Apply journals it and a replay runs
        // it again, failed lines included.
        game.Actions.Cheat(command.Command);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Writes to the profile directly, without an action of the rules, so the length check here is
    /// the only one on this path. It comes before both writes: a refused command changes neither
    /// the name nor the avatar.
    /// </summary>
    private static ActionResult SetSocialInfo(GameApi game, SetSocialInfoCommand command)
    {
        if (command.NickName.Length > MaxNickNameLength)
            return Refusals.Unsupported;

        game.Profile.NickName = command.NickName;
        game.Profile.Avatar = command.Avatar;
        return ActionResult.Ok();
    }

    /// <summary>
    /// Merges and does not replace: a key that is sent overwrites its old value, and a key that is
    /// not sent keeps what it had. Sending only one key leaves the others alone, and an empty set
    /// is accepted and changes nothing.
    /// </summary>
    private static ActionResult WriteSettings(UserProfile profile, WriteSettingsCommand command)
    {
        foreach (var (key, value) in command.Values)
            profile.Settings[key] = value;
        return ActionResult.Ok();
    }

    private static ActionResult ReadMail(UserProfile profile, ReadMailMessagesCommand command)
    {
        // Unknown ids are skipped, because the indexer below would throw on them. A client can
        // name such a mail after MailFiled has dropped it from a full mailbox. An id that comes
        // twice does no harm.
        foreach (var id in command.MessagesIds.Where(profile.MailMessages.ContainsKey))
            profile.MailMessages[id].IsRead = true;
        return ActionResult.Ok();
    }

    /// <summary>
    /// Needs no filter like the one in ReadMail, since removing an id that is not there does
    /// nothing. The command is accepted even if none of its mails exist.
    /// </summary>
    private static ActionResult DeleteMail(UserProfile profile, DeleteMailMessagesCommand command)
    {
        foreach (var id in command.MessagesIds)
            profile.MailMessages.Remove(id);
        return ActionResult.Ok();
    }

    /// <summary>
    /// Select is lazy, so the action runs item by item, once for each, and stops at the first
    /// refusal, whose result is returned. With gifts a, b and c where b is refused, a is taken, b
    /// gives the result and c is not tried. If none is refused, or the list is empty,
    /// FirstOrDefault finds null and the answer is Ok. Turning the results into a list first would
    /// run the action on the items after a refusal as well.
    /// </summary>
    private static ActionResult All<T>(IEnumerable<T> items, Func<T, ActionResult> action) =>
        items.Select(action).FirstOrDefault(result => !result.IsOk) ?? ActionResult.Ok();
}
