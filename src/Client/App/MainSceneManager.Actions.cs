/*
 * Gives the interface one method per player action, pairing a call on the local rules with the
 * command that repeats it on the server. The pair goes through SendIfOk, and the ActionResult
 * mostly returns to the caller, who can then react to a refusal. Some methods add analytics or a
 * sound once the rules have accepted. Both halves of a pair must carry the same arguments, or the
 * server would apply something other than what the player sees. UpdateRewardForAchivement is the
 * exception, as it runs no rule itself.
 */
namespace Hollowmere.Client.App;

// The player's actions. Each is applied by the rules first, and goes to the server only if they accept it.
partial class MainSceneManager
{
    private GameActions Actions => GameAPI.Actions;

    /// <summary>Sends the command that mirrors an action, if the rules accepted the action, and passes its result on.</summary>
    public static ActionResult SendIfOk(ActionResult result, CommandBase command)
    {
        // Arguments are evaluated from left to right, so in calls of the form
        // SendIfOk(Actions.X(...), new XCommand ...) the rules have already run when the command
        // is built. After a refusal the command exists but is dropped.
        if (result.IsOk)
            Root.serverAPI.Send(command);
        return result;
    }

    public ActionResult BuyCoins(int amount, string? triggerSourceId)
    {
        var result = SendIfOk(Actions.BuyCoins(amount), new BuyCoinsCommand { CoinsCount = amount });
        if (result.IsOk)
        {
            // Asked for only after an accepted purchase, and used for the analytics alone; the
            // command carries just the amount.
            var price = GameAPI.Utils.GetCoinsPrice(amount);
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, price, CurrencySpentCategory.BuyCoins, triggerSourceId, amount);
        }

        return result;
    }

    /// <summary>Raises a storage a level. A refusal shows nothing and reports nothing.</summary>
    public void UpgradeBarn(
        Point buildingPoint, IEnumerable<RequirementBase> requirements, CurrencySpentCategory category, string triggerId, bool useMoney)
    {
        var analytics = Root.AnalyticsManager;
        // The two snapshots must stand on either side of the action, because the analytics are
        // given both to tell what was spent. The requirements are passed along twice, so they
        // should be a collection that yields the same items each time.
        var before = analytics.GetMaterialsInStorageForRequirements(requirements);
        var command = new UpgradeBarnCommand { Point = buildingPoint, UseMoney = useMoney };
        if (!SendIfOk(Actions.UpgradeBarn(buildingPoint, useMoney), command).IsOk)
            return;

        var after = analytics.GetMaterialsInStorageForRequirements(requirements);
        analytics.TrackCurrencySpentForMaterials(before, after, category, triggerId);
    }

    public ActionResult FinishBuildingContract(BuildingBase building, int boxIndex)
    {
        var result = Actions.FinishBuildingContract(building.Point, boxIndex);
        // The action runs apart from SendIfOk here so that the harvest is tracked before the
        // command is sent. SendIfOk then checks the same result again, so a refusal neither counts
        // nor sends.
        if (result.IsOk)
            Root.AnalyticsManager.TrackHarvest();
        return SendIfOk(result, new FinishBuildingContractCommand { BuildingPoint = building.Point, BoxIndex = boxIndex });
    }

    /// <summary>
    /// Returns nothing, so a caller cannot tell a refusal from a sale; only the sound marks
    /// success.
    /// </summary>
    public void SellProducts(Product product, int count)
    {
        if (SendIfOk(Actions.SellProducts(product, count), new SellProductsCommand { Product = product, Count = count }).IsOk)
            AudioManager.Play("ui_sell");
    }

    public ActionResult BuyTrain(int trainNumber, bool useMoney)
    {
        // Callers know the train by number, while the rules and the command take its prop, so it
        // is looked up once and shared by both.
        var train = Root.DiveDictionary.Trains[trainNumber];
        return SendIfOk(Actions.BuyTrain(train, useMoney), new BuyTrainCommand { TrainProp = train, UseMoney = useMoney });
    }

    /// <summary>
    /// The building is named by its point, in the rules and in the command alike, so the point must
    /// be the one the rules know it by.
    /// </summary>
    public ActionResult AccelerateBuilding(BuildingBase building) => SendIfOk(
        Actions.AccelerateBuildingConstruction(building.Point),
        new AccelerateBuildingConstructionCommand { BuildingPoint = building.Point });

    public ActionResult AccelerateExpansion(ExpansionObject expansion) => SendIfOk(
        Actions.AccelerateExpansionCleaning(expansion.Point),
        new AccelerateExpansionCleaningCommand { ExpansionPoint = expansion.Point });

    /// <summary>
    /// A production building is sped up one box at a time, so the index is needed;
    /// AccelerateFactoryProduction takes none and names only the factory.
    /// </summary>
    public ActionResult AccelerateBuildingProduction(BuildingBase building, int boxIndex) => SendIfOk(
        Actions.AccelerateBuildingContract(building.Point, boxIndex),
        new AccelerateBuildingContractCommand { BuildingPoint = building.Point, BoxIndex = boxIndex });

    public ActionResult AccelerateFactoryProduction(BuildingBase building) => SendIfOk(
        Actions.AccelerateFactoryProduction(building.Point),
        new AccelerateFactoryProductionCommand { BuildingPoint = building.Point });

    /// <summary>
    /// Only the contract's id travels, not the prop. The box index and useMoney go to both sides,
    /// so that the server fills the same box and charges in the same way.
    /// </summary>
    public ActionResult StartBuildingContract(BuildingBase building, ProductionContractProp contract, int boxIndex, bool useMoney) => SendIfOk(
        Actions.StartBuildingContract(building.Point, boxIndex, contract.Id, useMoney),
        new StartBuildingContractCommand
        {
            BuildingPoint = building.Point,
            BoxIndex = boxIndex,
            ContractId = contract.Id,
            UseMoney = useMoney,
        });

    public ActionResult BuyProductionBuildingBox(BuildingBase building, bool useMoney) => SendIfOk(
        Actions.BuyProductionBuildingBox(building.Point, useMoney),
        new BuyProductionBuildingBoxCommand { BuildingPoint = building.Point, UseMoney = useMoney });

    /// <summary>
    /// Unlike StartBuildingContract, this names no box. FinishFactoryContract does need an index,
    /// to say which one to collect.
    /// </summary>
    public ActionResult StartFactoryContract(BuildingBase building, ProductionContractProp contract, bool useMoney) => SendIfOk(
        Actions.StartFactoryContract(building.Point, contract.Id, useMoney),
        new StartFactoryContractCommand { BuildingPoint = building.Point, ContractId = contract.Id, UseMoney = useMoney });

    public ActionResult FinishFactoryContract(BuildingBase building, int boxIndex) => SendIfOk(
        Actions.FinishFactoryContract(building.Point, boxIndex),
        new FinishFactoryContractCommand { BuildingPoint = building.Point, BoxIndex = boxIndex });

    public ActionResult BuyFactoryBox(BuildingBase building, bool useMoney) => SendIfOk(
        Actions.BuyFactoryBox(building.Point, useMoney),
        new BuyFactoryBoxCommand { BuildingPoint = building.Point, UseMoney = useMoney });

    public ActionResult BuyProducts(Product product, int count) => SendIfOk(
        Actions.BuyProducts(product, count),
        new BuyProductsCommand { Product = product, Count = count });

    /// <summary>
    /// Loading through this method is always tried without money, and the command sets no such
    /// option. Offering payment would mean changing both halves.
    /// </summary>
    public ActionResult LoadTrainCarriage(TrainProp trainProp, int carriageIndex) => SendIfOk(
        Actions.LoadTrainCarriage(trainProp, carriageIndex, useMoney: false),
        new LoadTrainCarriageCommand { TrainProp = trainProp, CarriageIndex = carriageIndex });

    public ActionResult DeTrainCarriage(TrainProp trainProp, int carriageIndex) => SendIfOk(
        Actions.DetrainCarriage(trainProp, carriageIndex),
        new DetrainCarriageCommand { TrainProp = trainProp, CarriageIndex = carriageIndex });

    public ActionResult AccelerateTrain(TrainProp trainProp) => SendIfOk(
        Actions.AccelerateTrain(trainProp),
        new AccelerateTrainCommand { TrainProp = trainProp });

    /// <summary>
    /// The index goes to both sides unchecked, so whether it is valid is for the rules to decide.
    /// </summary>
    public ActionResult ActivateSchema(int schemaIndx, bool useMoney) => SendIfOk(
        Actions.ActivateLaboratorySchema(schemaIndx, useMoney),
        new ActivateLaboratorySchemaCommand { SchemaIndex = schemaIndx, UseMoney = useMoney });

    public ActionResult BuyKit(KitProp kitProp) => SendIfOk(
        Actions.BuyKit(kitProp),
        new BuyKitCommand { KitProp = kitProp });

    /// <summary>
    /// The tool is passed as its base type, so one method and one command serve its different
    /// kinds.
    /// </summary>
    public ActionResult ApplyTool(MineToolPropBase toolProp, Point point) => SendIfOk(
        Actions.MineGameApplyTool(toolProp, point),
        new MineGameApplyToolCommand { ToolProp = toolProp, Point = point });

    public ActionResult PickTreasure(Point point) => SendIfOk(
        Actions.MineGamePickTreasure(point),
        new MineGamePickTreasureCommand { Point = point });

    /// <summary>
    /// Either choice is an action of its own: with open false the command is still sent if the
    /// rules accept, and carries that value.
    /// </summary>
    public ActionResult PickCashChest(Point point, bool open) => SendIfOk(
        Actions.MineGamePickCashChestTreasure(point, open),
        new MineGamePickCashChestTreasureCommand { Point = point, Open = open });

    public ActionResult SellCollection(MuseumCollectionProp prop) => SendIfOk(
        Actions.SellMuseumCollection(prop),
        new SellMuseumCollectionCommand { CollectionProp = prop });

    /// <summary>Only sends: the caller has already taken the reward by the rules.</summary>
    public void UpdateRewardForAchivement(AchievementType type) =>
        Root.serverAPI.Send(new GetAchievementRewardCommand { AchievementType = type });
}
