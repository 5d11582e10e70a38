/*
 * Holds ready-made refusals that need nothing but a code and a text, so a rule can return a shared
 * instance instead of building one. Each passes two arguments to the constructor, which leaves
 * Data null; refusals that must list failed requirements or rewards come from factory methods such
 * as ProfileRequirementFailed. Sharing works because Type, Message and Data have no setters:
 * adding one would let a change by one caller show up for all the others. Callers should tell
 * refusals apart by Type, since Message is meant for logs and is returned unchanged by ToString.
 */
namespace Garnock.Domain;

// The refusals that carry no data, in the order of their codes.
public sealed partial class ActionResult
{
    /// <summary>
    /// Says that coins are short but not by how many. A caller that wants to show the missing
    /// amount has to work it out from the price and the balance.
    /// </summary>
    public static readonly ActionResult NotEnoughtCoins =
        new(ActionResultType.NotEnoughtCoins, "Not enought coins.");
    /// <summary>
    /// Cash is a balance of its own beside coins, so it has its own code and a caller can tell
    /// which of the two ran short without reading the text.
    /// </summary>
    public static readonly ActionResult NotEnoughtCash =
        new(ActionResultType.NotEnoughtCash, "Not enought cash.");
    /// <summary>
    /// Names neither the product nor the missing count. Where the player must see which goods are
    /// lacking, ProfileRequirementFailed fits better, as it hands the failed requirements back in
    /// Data.
    /// </summary>
    public static readonly ActionResult NotEnoughtProducts =
        new(ActionResultType.NotEnoughtProducts, "Not enought products.");
    public static readonly ActionResult InvalidBuildingPoint =
        new(ActionResultType.InvalidBuildingPoint, "Invalid building point.");
    /// <summary>
    /// Moving, selling and storing are refused under three separate codes, so a building barred
    /// from one of them can be reported without implying anything about the other two.
    /// </summary>
    public static readonly ActionResult BuildingIsNotMoveable =
        new(ActionResultType.BuildingIsNotMoveable, "Building is not moveable.");
    public static readonly ActionResult BuildingIsNotSellable =
        new(ActionResultType.BuildingIsNotSellable, "Building is not sellable.");
    public static readonly ActionResult BuildingIsNotStorable =
        new(ActionResultType.BuildingIsNotStorable, "Building is not storable.");
    /// <summary>
    /// A text search for this message does not find the start state refusal below, because the word
    /// "start" splits the phrase. Comparing Type keeps the two apart reliably.
    /// </summary>
    public static readonly ActionResult InvalidBuildingState =
        new(ActionResultType.InvalidBuildingState, "Invalid building state.");
    public static readonly ActionResult InvalidBuildingStartState =
        new(ActionResultType.InvalidBuildingStartState, "Invalid building start state.");
    /// <summary>
    /// Carries the code InvalidBuildingOperation, and its message speaks of an operation too. Code
    /// that inspects Type has to compare with that value, as no ActionResultType named after the
    /// field is used here.
    /// </summary>
    public static readonly ActionResult InvalidBuildingType =
        new(ActionResultType.InvalidBuildingOperation, "Invalid building operation.");
    /// <summary>
    /// The rejected index is not kept in the result, so log it at the place of the check if it is
    /// needed later.
    /// </summary>
    public static readonly ActionResult InvalidBuildingStorageIndex =
        new(ActionResultType.InvalidBuildingStorageIndex, "Invalid building storage index.");
    /// <summary>
    /// Concerns the state of a production box, while the next two concern an index: the first that
    /// of a box, the second that of a contract. Keeping them apart shows which argument of a
    /// request was refused.
    /// </summary>
    public static readonly ActionResult InvalidProductionBoxState =
        new(ActionResultType.InvalidProductionBoxState, "Invalid production box state.");
    public static readonly ActionResult InvalidProductionBoxIndex =
        new(ActionResultType.InvalidProductionBoxIndex, "Invalid production box index.");
    public static readonly ActionResult InvalidProductionContractIndex =
        new(ActionResultType.InvalidProductionContractIndex, "Invalid production contract index.");
    /// <summary>
    /// Reports an overflow of orders, as opposed to the refusal after it, which is about a box
    /// number that is not available.
    /// </summary>
    public static readonly ActionResult ProductionOrderOverflow =
        new(ActionResultType.ProductionOrderOverflow, "Production order overflow.");
    public static readonly ActionResult ProductionBoxNumberNotAvailable =
        new(ActionResultType.ProductionBoxNumberNotAvailable, "Production box number not available.");
    public static readonly ActionResult InvalidUpgradeLevel =
        new(ActionResultType.InvalidUpgradeLevel, "Invalid upgrade level.");
    /// <summary>
    /// The text is general and names no input, so the log line needs context from the caller to be
    /// of use.
    /// </summary>
    public static readonly ActionResult InvalidInputs =
        new(ActionResultType.InvalidInputs, "Invalid inputs.");
    /// <summary>
    /// Expansion refusals are split in three: the point, the state, and the lack of a border with a
    /// clear area. The last can apply to a point and state that are themselves valid.
    /// </summary>
    public static readonly ActionResult InvalidExpansionPoint =
        new(ActionResultType.InvalidExpansionPoint, "Invalid expansion point.");
    public static readonly ActionResult InvalidExpansionState =
        new(ActionResultType.InvalidExpansionState, "Invalid expansion state.");
    public static readonly ActionResult ExpansionNotBordersWithClearArea =
        new(ActionResultType.ExpansionNotBordersWithClearArea, "Expansion not borders with clear area.");
    /// <summary>
    /// Refuses an update because there is no need for one, which is different from the copter being
    /// in a wrong state, the case of the next refusal.
    /// </summary>
    public static readonly ActionResult CopterUpdatingNotNeeded =
        new(ActionResultType.CopterUpdatingNotNeeded, "Copter updating not needed.");
    public static readonly ActionResult InvalidCopterState =
        new(ActionResultType.InvalidCopterState, "Invalid copter state.");
    /// <summary>
    /// Stands for a command that is itself invalid; CheatNotAvailable further down is the separate
    /// code for cheats that are not available.
    /// </summary>
    public static readonly ActionResult InvalidCheatCommand =
        new(ActionResultType.InvalidCheatCommand, "Invalid cheat command.");
    /// <summary>
    /// Kept apart from TrainNotAvailable because the two call for different reactions: here the
    /// train is already owned, there it cannot be had.
    /// </summary>
    public static readonly ActionResult TrainAlreadyBought =
        new(ActionResultType.TrainAlreadyBought, "Train already bought.");
    public static readonly ActionResult TrainNotAvailable =
        new(ActionResultType.TrainNotAvailable, "Train not available.");
    /// <summary>
    /// Log filters have to use the wording as it stands, "tain carraige", since Message is passed
    /// on unchanged. The carriage state refusal below shares this wording, and a filter on
    /// "carriage" finds neither.
    /// </summary>
    public static readonly ActionResult InvalidTrainCarriageIndex =
        new(ActionResultType.InvalidTrainCarriageIndex, "Invalid tain carraige index.");
    public static readonly ActionResult InvalidTrainCarriageState =
        new(ActionResultType.InvalidTrainCarriageState, "Invalid tain carraige state.");
    /// <summary>
    /// Concerns the train as a whole; a wrong state of a single carriage has its own code above.
    /// </summary>
    public static readonly ActionResult InvalidTrainState =
        new(ActionResultType.InvalidTrainState, "Invalid tain state.");
    public static readonly ActionResult InvalidHouseOfLuckGameState =
        new(ActionResultType.InvalidHouseOfLuckGameState, "Invalid House of Luck game state.");
    public static readonly ActionResult PlaneNotAvailable =
        new(ActionResultType.PlaneNotAvailable, "Plane not available.");
    public static readonly ActionResult InvalidPlaneState =
        new(ActionResultType.InvalidPlaneState, "Invalid plane state.");
    /// <summary>
    /// The plane is addressed by two indexes, a cargo hold and a box, and each has its own code, so
    /// a caller can see which of the two was out of place.
    /// </summary>
    public static readonly ActionResult InvalidPlaneCargoHoldIndex =
        new(ActionResultType.InvalidPlaneCargoHoldIndex, "Invalid plane cargo hold index.");
    public static readonly ActionResult InvalidPlaneCargoBoxIndex =
        new(ActionResultType.InvalidPlaneCargoBoxIndex, "Invalid plane cargo box index.");
    /// <summary>
    /// For a box that was found but is in the wrong state, as against a box index that is not
    /// valid.
    /// </summary>
    public static readonly ActionResult InvalidPlaneCargoBoxState =
        new(ActionResultType.InvalidPlaneCargoBoxState, "Invalid plane cargo box state.");
    public static readonly ActionResult NotSupportedCountdownType =
        new(ActionResultType.NotSupportedCountdownType, "Not supported countdown type.");
    public static readonly ActionResult BuildingNotExists =
        new(ActionResultType.BuildingNotExists, "Building not existst.");
    /// <summary>
    /// Market boxes and global market stalls use different index codes, so a handler for one does
    /// not catch the other.
    /// </summary>
    public static readonly ActionResult InvalidMarketBoxIndex =
        new(ActionResultType.InvalidMarketBoxIndex, "Invalid market box index.");
    public static readonly ActionResult InvalidMarketBoxState =
        new(ActionResultType.InvalidMarketBoxState, "Invalid market box state.");
    /// <summary>
    /// Dealer refusals separate the state of the dealer from the state of the offer, and the rate
    /// index from the offer box index. Choose by the value that failed, not by the screen it came
    /// from.
    /// </summary>
    public static readonly ActionResult InvalidMarketDealerState =
        new(ActionResultType.InvalidMarketDealerState, "Invalid market dealer state.");
    public static readonly ActionResult InvalidMarketDealerRateIndex =
        new(ActionResultType.InvalidMarketDealerRateIndex, "Invalid market dealer rate index.");
    public static readonly ActionResult InvalidMarketDealerOfferState =
        new(ActionResultType.InvalidMarketDealerOfferState, "Invalid market dealer offer state.");
    public static readonly ActionResult InvalidMarketDealerOfferBoxIndex =
        new(ActionResultType.InvalidMarketDealerOfferBoxIndex, "Invalid market dealer offer box index.");
    /// <summary>
    /// A limit on market boxes for cash; the limit itself is not reported and has to be read from
    /// the settings or the profile.
    /// </summary>
    public static readonly ActionResult MarketBoxForCashLimitIsReached =
        new(ActionResultType.MarketBoxForCashLimitIsReached, "Market box for cash limit is reached.");
    public static readonly ActionResult InvalidLaboratorySchemaIndex =
        new(ActionResultType.InvalidLaboratorySchemaIndex, "Invalid laboratory schema index.");
    /// <summary>
    /// The limit on schemas is apart from the schema already being active, because raising the
    /// limit would not help in the second case.
    /// </summary>
    public static readonly ActionResult LaboratorySchemasLimitReached =
        new(ActionResultType.LaboratorySchemasLimitReached, "Laboratory schemas limit reached.");
    public static readonly ActionResult LaboratorySchemaAlreadyActivated =
        new(ActionResultType.LaboratorySchemaAlreadyActivated, "Laboratory schema already activated.");
    /// <summary>
    /// Says that the upgrade is not available, while the next one says that the building is not
    /// upgradeable. Merging them would hide from the caller whether the obstacle lies in the
    /// upgrade or in the building.
    /// </summary>
    public static readonly ActionResult BuildingUpgradeNotAvailable =
        new(ActionResultType.BuildingUpgradeNotAvailable, "Building upgrade not available.");
    public static readonly ActionResult BuildingIsNotUpgradeable =
        new(ActionResultType.BuildingIsNotUpgradeable, "Building is not upgradeable.");
    public static readonly ActionResult NoCompletedBuildingsForUpgrade =
        new(ActionResultType.NoCompletedBuildingsForUpgrade, "No completed buildings for upgrade.");
    /// <summary>
    /// The level needed is not included, so a caller that shows it has to look it up by itself.
    /// </summary>
    public static readonly ActionResult NotEnoughtLevelForBuildingUpgrade =
        new(ActionResultType.NotEnoughtLevelForBuildingUpgrade, "Not enought level for building upgrade.");
    public static readonly ActionResult TrainUpgradeNotAvailable =
        new(ActionResultType.TrainUpgradeNotAvailable, "Train upgrade not available.");
    public static readonly ActionResult TrainIsNotUpgradeable =
        new(ActionResultType.TrainIsNotUpgradeable, "Train is not upgradeable.");
    /// <summary>
    /// Ships have this one upgrade refusal here, while buildings and trains also have a "not
    /// upgradeable" one.
    /// </summary>
    public static readonly ActionResult ShipUpgradeNotAvailable =
        new(ActionResultType.ShipUpgradeNotAvailable, "Ship upgrade not available.");
    /// <summary>
    /// An uncompleted collection is a matter of progress; the next refusal is about a collection
    /// level that is not available.
    /// </summary>
    public static readonly ActionResult MuseumCollectionIsNotCompleted =
        new(ActionResultType.MuseumCollectionIsNotCompleted, "Museum collection is not completed.");
    public static readonly ActionResult MuseumCollectionLevelIsNotAvailable =
        new(ActionResultType.MuseumCollectionLevelIsNotAvailable, "Museum collection level is not available.");
    public static readonly ActionResult AchievementNotReached =
        new(ActionResultType.AchievementNotReached, "Achievement not reached.");
    /// <summary>
    /// Two friendship limits have their own codes: this one for outcoming requests, the next for
    /// ingame friends.
    /// </summary>
    public static readonly ActionResult FriendshipOutcomingLimitReached =
        new(ActionResultType.FriendshipOutcomingLimitReached, "Friendship outcoming limit is reached.");
    public static readonly ActionResult FriendshipIngameFriendsLimitReached =
        new(ActionResultType.FriendshipIngameFriendsLimitReached, "Friendship ingame friends limit reached.");
    /// <summary>
    /// The opposite of the next refusal: here the user has to be in the invite list and is not,
    /// there the user must not be in it yet.
    /// </summary>
    public static readonly ActionResult UserIsNotInInviteList =
        new(ActionResultType.UserIsNotInInviteList, "User is not in invite list.");
    public static readonly ActionResult UserAlreadyInInviteList =
        new(ActionResultType.UserAlreadyInInviteList, "User already in invite list.");
    /// <summary>
    /// Separates a request that is still pending from an existing friendship, which
    /// UserAlreadyIsFriend covers.
    /// </summary>
    public static readonly ActionResult UserAlreadyInOutcomingList =
        new(ActionResultType.UserAlreadyInOutcomingList, "User already in outcoming list.");
    public static readonly ActionResult UserAlreadyIsFriend =
        new(ActionResultType.UserAlreadyIsFriend, "User already is friend.");
    public static readonly ActionResult RewardVideoNotAvailable =
        new(ActionResultType.RewardVideoNotAvailable, "Reward video not available.");
    /// <summary>
    /// The friend, outcoming and incoming lists each have their own code for a bad user id, so the
    /// code tells which lookup failed even though the id is not returned.
    /// </summary>
    public static readonly ActionResult InvalidFriendUserId =
        new(ActionResultType.InvalidFriendUserId, "Invalid friend userId.");
    public static readonly ActionResult InvalidOutcomingUserId =
        new(ActionResultType.InvalidOutcomingUserId, "Invalid outcoming userId.");
    public static readonly ActionResult InvalidIncomingUserId =
        new(ActionResultType.InvalidIncomingUserId, "Invalid incoming userId.");
    public static readonly ActionResult InvalidInviteCode =
        new(ActionResultType.InvalidInviteCode, "Invalid invite code.");
    /// <summary>
    /// Does not say how long to wait. A caller that shows a countdown must compute it from its own
    /// data.
    /// </summary>
    public static readonly ActionResult NotTimeForGeneratingInviteList =
        new(ActionResultType.NotTimeForGeneratingInviteList, "Not time for generating invite list.");
    /// <summary>
    /// Concerns the daily limit, whereas UserAlreadyGotGift concerns one user who has a gift
    /// already; reaching one does not imply the other.
    /// </summary>
    public static readonly ActionResult DailyGiftLimitIsReached =
        new(ActionResultType.DailyGiftLimitIsReached, "Daily gift limit is reached.");
    public static readonly ActionResult FriendGiftNotExist =
        new(ActionResultType.FriendGiftNotExist, "Friend gift not exist.");
    public static readonly ActionResult UserAlreadyGotGift =
        new(ActionResultType.UserAlreadyGotGift, "User already got gift.");
    /// <summary>
    /// Rejects an amount below zero, which is a matter of the input. A valid amount that the player
    /// cannot pay is NotEnoughtCoins.
    /// </summary>
    public static readonly ActionResult NegativeCoinsCount =
        new(ActionResultType.NegativeCoinsCount, "Negative coins count.");
    public static readonly ActionResult MineGameToolCantBeAppliedToTile =
        new(ActionResultType.MineGameToolCantBeAppliedToTile, "Mine game tool cant be applied to tile.");
    /// <summary>
    /// Mine game tools have a shortage code of their own, so handlers of NotEnoughtProducts do not
    /// see this case.
    /// </summary>
    public static readonly ActionResult NotEnoughtMineGameTools =
        new(ActionResultType.NotEnoughtMineGameTools, "Not enought mine game tools.");
    /// <summary>
    /// The tile exists but cannot be reached; a point that is not valid at all gives
    /// InvalidMineTilePoint.
    /// </summary>
    public static readonly ActionResult InaccessibleMineTile =
        new(ActionResultType.InaccessibleMineTile, "Inaccessible mine tile.");
    public static readonly ActionResult MineGameIsNotAvailable =
        new(ActionResultType.MineGameIsNotAvailable, "Mine game is not available.");
    public static readonly ActionResult InvalidMineTilePoint =
        new(ActionResultType.InvalidMineTilePoint, "Invalid mine tile point.");
    public static readonly ActionResult MineTileDoesNotContainTreasure =
        new(ActionResultType.MineTileDoesNotContainTreasure, "Mine tile does not contain the treasure.");
    public static readonly ActionResult InvalidMineTreasureType =
        new(ActionResultType.InvalidMineTreasureType, "Invalid mine treasure type.");
    public static readonly ActionResult NoDamagedMineTiles =
        new(ActionResultType.NoDamagedMineTiles, "No damaged mine tiles.");
    /// <summary>
    /// Length and content of a city name are refused separately, so the player can be told whether
    /// to change the size of the name or its characters. The allowed range is not part of the
    /// result.
    /// </summary>
    public static readonly ActionResult InvalidCityNameLength =
        new(ActionResultType.InvalidCityNameLength, "Invalid city name length.");
    public static readonly ActionResult NotCorrectCityName =
        new(ActionResultType.NotCorrectCityName, "Not correct city name.");
    /// <summary>
    /// Name, description and message of an alliance each have their own length code, which lets a
    /// form mark the field at fault without parsing the text.
    /// </summary>
    public static readonly ActionResult InvalidAllianceNameLength =
        new(ActionResultType.InvalidAllianceNameLength, "Invalid alliance name length.");
    public static readonly ActionResult InvalidAllianceDescriptionLength =
        new(ActionResultType.InvalidAllianceDescriptionLength, "Invalid alliance description length.");
    /// <summary>
    /// About the minimum level set for an alliance. A user who does not reach that level gets
    /// AllianceMinLevelRequirementFailed instead.
    /// </summary>
    public static readonly ActionResult InvalidAllianceMinLevel =
        new(ActionResultType.InvalidAllianceMinLevel, "Invalid alliance min level.");
    public static readonly ActionResult InvalidAllianceCrestPlacement =
        new(ActionResultType.InvalidAllianceCrestPlacement, "Invalid alliance crest placement.");
    public static readonly ActionResult InvalidAllianceType =
        new(ActionResultType.InvalidAllianceType, "Invalid alliance type.");
    /// <summary>
    /// Ranks have three codes: for the participant, for the user, and for the rank promoted to.
    /// InvalidAllianceParticipant after them is about the participant and not a rank.
    /// </summary>
    public static readonly ActionResult InvalidAllianceParticipantRank =
        new(ActionResultType.InvalidAllianceParticipantRank, "Invalid alliance participant rank.");
    public static readonly ActionResult InvalidAllianceUserRank =
        new(ActionResultType.InvalidAllianceUserRank, "Invalid alliance user rank.");
    public static readonly ActionResult InvalidPromotedAllianceParticipantRank =
        new(ActionResultType.InvalidPromotedAllianceParticipantRank, "Invalid promoted alliance participant rank.");
    public static readonly ActionResult InvalidAllianceParticipant =
        new(ActionResultType.InvalidAllianceParticipant, "Invalid alliance participant.");
    /// <summary>
    /// Unlike ProfileRequirementFailed, it hands back no requirement objects, so code that casts
    /// Data to a list must not treat the two alike.
    /// </summary>
    public static readonly ActionResult AllianceMinLevelRequirementFailed =
        new(ActionResultType.AllianceMinLevelRequirementFailed, "Alliance min level requirement failed.");
    public static readonly ActionResult UserAlreadyInAlliance =
        new(ActionResultType.UserAlreadyInAlliance, "User already in alliance.");
    /// <summary>
    /// Being in the incomings of an alliance and having sent a request to it are two codes, so pick
    /// the one that matches the list that was checked.
    /// </summary>
    public static readonly ActionResult UserAlreadyInAllianceIncomings =
        new(ActionResultType.UserAlreadyInAllianceIncomings, "User already in alliance incommings.");
    public static readonly ActionResult UserAlreadySentRequestToAlliance =
        new(ActionResultType.UserAlreadySentRequestToAlliance, "User already sent request to alliance.");
    public static readonly ActionResult UserNotInAlliance =
        new(ActionResultType.UserNotInAlliance, "User not in alliance.");
    public static readonly ActionResult UserNotInAllianceIncommings =
        new(ActionResultType.UserNotInAllianceIncommings, "User not in alliance incommings.");
    /// <summary>
    /// About the user to be excluded, while UserNotInAlliance leaves open which user is meant. The
    /// leader has a separate refusal next.
    /// </summary>
    public static readonly ActionResult ExcludedUserNotInAlliance =
        new(ActionResultType.ExcludedUserNotInAlliance, "Excluded user not in alliance.");
    public static readonly ActionResult ExcludedUserIsAllianceLeader =
        new(ActionResultType.ExcludedUserIsAllianceLeader, "Excluded user is alliance leader.");
    /// <summary>
    /// Three limits with similar texts: the alliance itself, its incomings and its outcomings.
    /// Match on Type, as a search for "limit reached" finds them all and others besides.
    /// </summary>
    public static readonly ActionResult AllianceLimitReached =
        new(ActionResultType.AllianceLimitReached, "Alliance limit reached.");
    public static readonly ActionResult AllianceIncomingsLimitReached =
        new(ActionResultType.AllianceIncomingsLimitReached, "Alliance incomings limit reached.");
    public static readonly ActionResult AllianceOutcomingsLimitReached =
        new(ActionResultType.AllianceOutcomingsLimitReached, "Alliance outcomings limit reached.");
    /// <summary>
    /// The three penalties, for leaving, messaging and requesting products, have separate codes
    /// because each runs on its own action. None of them tells the time left.
    /// </summary>
    public static readonly ActionResult AllianceLeavePenaltyNotExpired =
        new(ActionResultType.AllianceLeavePenaltyNotExpired, "Alliance leave penalty not expired.");
    public static readonly ActionResult AllianceMessagePenaltyNotExpired =
        new(ActionResultType.AllianceMessagePenaltyNotExpired, "Alliance message penalty not expired.");
    public static readonly ActionResult InvalidAllianceMessageLength =
        new(ActionResultType.InvalidAllianceMessageLength, "Invalid alliance message length.");
    public static readonly ActionResult AllianceRequestProductPenaltyNotExpired =
        new(ActionResultType.AllianceRequestProductPenaltyNotExpired, "Alliance request product penalty not expired.");
    public static readonly ActionResult UserAlreadyHasRegattaTask =
        new(ActionResultType.UserAlreadyHasRegattaTask, "User already has regatta task.");
    public static readonly ActionResult PortNotAvailable =
        new(ActionResultType.PortNotAvailable, "Port is not available.");
    public static readonly ActionResult PortShipAlreadyPurchased =
        new(ActionResultType.PortShipAlreadyPurchased, "Port ship already purchased.");
    public static readonly ActionResult PortShipNotPurchased =
        new(ActionResultType.PortShipNotPurchased, "Port ship not purchased.");
    public static readonly ActionResult InvalidPortIslandState =
        new(ActionResultType.InvalidPortIslandState, "Invalid port island state.");
    public static readonly ActionResult InvalidPortShipState =
        new(ActionResultType.InvalidPortShipState, "Invalid port ship state.");
    /// <summary>
    /// Reports the code InvalidPortShipCargoBoxIndex with a text about a cargo box. Handlers have
    /// to test for that value and not for one spelled like the field.
    /// </summary>
    public static readonly ActionResult InvalidPortShipCargoHoldIndex =
        new(ActionResultType.InvalidPortShipCargoBoxIndex, "Invalid port ship cargo box index.");
    public static readonly ActionResult InvalidPortShipChestState =
        new(ActionResultType.InvalidPortShipChestState, "Invalid port ship chest state.");
    public static readonly ActionResult InvalidPortShipBuffsCount =
        new(ActionResultType.InvalidPortShipBuffsCount, "Invalid port ship buffs count.");
    /// <summary>
    /// The text gives the condition that caused the refusal, not the one the action needs: here the
    /// ship is loaded, and in the next refusal the hold is unloaded.
    /// </summary>
    public static readonly ActionResult PortShipIsLoaded =
        new(ActionResultType.PortShipIsLoaded, "Port ship is loaded.");
    public static readonly ActionResult PortShipCargoHoldIsUnloaded =
        new(ActionResultType.PortShipCargoHoldIsUnloaded, "Port ship cargo hold is unloaded.");
    /// <summary>
    /// Repeated buffs are apart from a wrong number of them, since a list of the right length can
    /// still contain duplicates.
    /// </summary>
    public static readonly ActionResult PortShipBuffsDuplicated =
        new(ActionResultType.PortShipBuffsDuplicated, "Port ship buffs duplicated.");
    /// <summary>
    /// Quest refusals follow the life of a quest: not active yet or any more, not completed, and
    /// then, for a single task, already completed.
    /// </summary>
    public static readonly ActionResult QuestIsNotActive =
        new(ActionResultType.QuestIsNotActive, "Quest is not active.");
    public static readonly ActionResult QuestIsNotCompleted =
        new(ActionResultType.QuestIsNotCompleted, "Quest is not completed.");
    public static readonly ActionResult QuestTaskAlreadyCompleted =
        new(ActionResultType.QuestTaskAlreadyCompleted, "Quest task already completed.");
    /// <summary>
    /// An id that is not valid is kept apart from a task whose type does not fit the action.
    /// </summary>
    public static readonly ActionResult InvalidQuestTaskId =
        new(ActionResultType.InvalidQuestTaskId, "Invalid quest task id.");
    public static readonly ActionResult InvalidQuestTaskType =
        new(ActionResultType.InvalidQuestTaskType, "Invalid quest task type.");
    public static readonly ActionResult InvalidHelpTarget =
        new(ActionResultType.InvalidHelpTarget, "Invalid help target.");
    public static readonly ActionResult HelpNotExists =
        new(ActionResultType.HelpNotExists, "Help not exists.");
    /// <summary>
    /// Trains and planes have separate codes for a help request that exists already, so the caller
    /// need not know which vehicle was asked about.
    /// </summary>
    public static readonly ActionResult TrainAlreadyHasHelpRequest =
        new(ActionResultType.TrainAlreadyHasHelpRequest, "Train already has help request.");
    public static readonly ActionResult PlaneAlreadyHasHelpRequest =
        new(ActionResultType.PlaneAlreadyHasHelpRequest, "Plane already has help request.");
    public static readonly ActionResult TutorialStepAlreadyDone =
        new(ActionResultType.TutorialStepAlreadyDone, "Tutorial step already done.");
    public static readonly ActionResult GroundTileNotEditable =
        new(ActionResultType.GroundTileNotEditable, "Ground tile not editable.");
    /// <summary>
    /// The text does not say what kind of slot is meant; the caller's context has to supply it in a
    /// log.
    /// </summary>
    public static readonly ActionResult InvalidSlot =
        new(ActionResultType.InvalidSlot, "Invalid slot.");
    public static readonly ActionResult GlobalMarketNotAvailable =
        new(ActionResultType.GlobalMarketNotAvailable, "Global market not available.");
    /// <summary>
    /// Lack of space, the stall limit and the limit on cash stalls are three different obstacles,
    /// each with its own code. Freeing space does not lift either limit.
    /// </summary>
    public static readonly ActionResult GlobalMarketNotEnoughtSpace =
        new(ActionResultType.GlobalMarketNotEnoughtSpace, "Global market not enought space.");
    public static readonly ActionResult IncorrectGlobalMarketProductPrice =
        new(ActionResultType.IncorrectGlobalMarketProductPrice, "Incorrect global market product price.");
    public static readonly ActionResult GlobalMarketStallsLimitReached =
        new(ActionResultType.GlobalMarketStallsLimitReached, "Global market stalls limit reached.");
    /// <summary>
    /// Uses the code InvalidMarketStallIndex, so a comparison has to name that value; the text
    /// likewise omits the word "global".
    /// </summary>
    public static readonly ActionResult InvalidGlobalMarketStallIndex =
        new(ActionResultType.InvalidMarketStallIndex, "Invalid market stall index.");
    /// <summary>
    /// The count itself is invalid, whereas NotEnoughtProducts means a valid count that the stock
    /// does not cover.
    /// </summary>
    public static readonly ActionResult InvalidProductsCount =
        new(ActionResultType.InvalidProductsCount, "Invalid products count.");
    public static readonly ActionResult GlobalMarketCashStallsLimitReached =
        new(ActionResultType.GlobalMarketCashStallsLimitReached, "Global market cash stalls limit reached.");
    public static readonly ActionResult InvalidTrainOrderId =
        new(ActionResultType.InvalidTrainOrderId, "Invalid train order id.");
    public static readonly ActionResult NotPossibleUpdateTrainOrders =
        new(ActionResultType.NotPossibleUpdateTrainOrders, "Not possible update tain orders.");
    public static readonly ActionResult NoReadyTrucks =
        new(ActionResultType.NoReadyTrucks, "No ready trucks.");
    public static readonly ActionResult GlobalMarketStallVisibilityFailed =
        new(ActionResultType.GlobalMarketStallVisibilityFailed, "Global market stall visibility failed.");
    public static readonly ActionResult NotEnoughtUserLevelForRaiting =
        new(ActionResultType.NotEnoughtUserLevelForRaiting, "Not enought user level for raiting.");
    /// <summary>
    /// Event refusals separate the user's participation, the event being active and the task being
    /// valid, so a caller can offer to join in the first case but not in the second.
    /// </summary>
    public static readonly ActionResult UserNotParticipateInEvent =
        new(ActionResultType.UserNotParticipateInEvent, "User not participate in event.");
    public static readonly ActionResult EventNotActive =
        new(ActionResultType.EventNotActive, "Event not active.");
    public static readonly ActionResult InvalidEventTask =
        new(ActionResultType.InvalidEventTask, "Invalid event task.");
    public static readonly ActionResult InvalidGiftIndex =
        new(ActionResultType.InvalidGiftIndex, "Invalid gift index.");
    public static readonly ActionResult CheatNotAvailable =
        new(ActionResultType.CheatNotAvailable, "Cheat not available.");
    /// <summary>
    /// This text writes "can't" with an apostrophe while the mine tool refusal writes "cant", so
    /// one text filter does not find both.
    /// </summary>
    public static readonly ActionResult EffectCantBeApplied =
        new(ActionResultType.EffectCantBeApplied, "Effect can't be applied.");
    public static readonly ActionResult CopterOrderNotExists =
        new(ActionResultType.CopterOrderNotExists, "Copter order not exists.");
    public static readonly ActionResult DailyQuestNotExists =
        new(ActionResultType.DailyQuestNotExists, "Daily quest not exists.");
    /// <summary>
    /// Daily quests and their tasks are tracked separately: a finished task does not make the quest
    /// complete, and each has its own "not completed" code.
    /// </summary>
    public static readonly ActionResult DailyQuestNotCompleted =
        new(ActionResultType.DailyQuestNotCompleted, "Daily quest not completed.");
    public static readonly ActionResult InvalidDailyQuestTaskIndex =
        new(ActionResultType.InvalidDailyQuestTaskIndex, "Invalid daily quest task index.");
    public static readonly ActionResult DailyQuestTaskNotCompleted =
        new(ActionResultType.DailyQuestTaskNotCompleted, "Daily quest task not completed.");
    /// <summary>
    /// Running out of time is reported apart from an unfinished quest, because more progress cannot
    /// help once the time is up.
    /// </summary>
    public static readonly ActionResult DailyQuestIsTimeUp =
        new(ActionResultType.DailyQuestIsTimeUp, "Daily quest is time up.");
    /// <summary>
    /// Speeding up by ads can fail in three ways: not offered at all, the threshold not reached, or
    /// a contract time longer than the acceleration covers.
    /// </summary>
    public static readonly ActionResult AccelerationForAdsNotAvailable =
        new(ActionResultType.AccelerationForAdsNotAvailable, "Acceleration for ads not available.");
    public static readonly ActionResult AccelerationForAdsTresholdNotReached =
        new(ActionResultType.AccelerationForAdsTresholdNotReached, "Acceleration for ads treshold not reached.");
    public static readonly ActionResult ContractTimeIsBiggerThanAccelerationTime =
        new(ActionResultType.ContractTimeIsBiggerThanAccelerationTime, "Contract time is bigger than acceleration time.");
    /// <summary>
    /// A repeated claim has its own code, so a caller can treat it differently from a permission or
    /// a reward id that is not valid.
    /// </summary>
    public static readonly ActionResult InterserverRewardAlreadyObtained =
        new(ActionResultType.InterserverRewardAlreadyObtained, "Interserver reward already obtained.");
    public static readonly ActionResult InterserverPermissionNotValid =
        new(ActionResultType.InterserverPermissionNotValid, "Interserver permission not valid.");
    public static readonly ActionResult InvalidInterserverRewardId =
        new(ActionResultType.InvalidInterserverRewardId, "Invalid interserver reward id.");
}
