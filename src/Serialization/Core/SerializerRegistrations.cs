/*
 * Names the serializer classes from which the registry builds its instances, one per class. The
 * using directives bring in the namespaces that hold them, so a serializer in a new namespace
 * needs a directive as well as an entry. Once built, the instances are looked up by Serialization,
 * which asks for a subject type and the message's format version. The comments within the list
 * group entries by area and have no effect on the look-up.
 */
using Garnock.Serialization.Binary.Alliances;
using Garnock.Serialization.Binary.Avatars;
using Garnock.Serialization.Binary.Buildings;
using Garnock.Serialization.Binary.Buildings.States;
using Garnock.Serialization.Binary.ChatMessages;
using Garnock.Serialization.Binary.Copters;
using Garnock.Serialization.Binary.Events;
using Garnock.Serialization.Binary.Expansions;
using Garnock.Serialization.Binary.Freebies;
using Garnock.Serialization.Binary.Friendships;
using Garnock.Serialization.Binary.Gifts;
using Garnock.Serialization.Binary.GlobalMaps;
using Garnock.Serialization.Binary.GlobalMarkets;
using Garnock.Serialization.Binary.Helps;
using Garnock.Serialization.Binary.Markets;
using Garnock.Serialization.Binary.MineGames;
using Garnock.Serialization.Binary.Misc;
using Garnock.Serialization.Binary.Planes;
using Garnock.Serialization.Binary.Ports;
using Garnock.Serialization.Binary.Productions;
using Garnock.Serialization.Binary.Protocol.Commands;
using Garnock.Serialization.Binary.Protocol.Events;
using Garnock.Serialization.Binary.Quests;
using Garnock.Serialization.Binary.Ratings;
using Garnock.Serialization.Binary.Requirements;
using Garnock.Serialization.Binary.Rewards;
using Garnock.Serialization.Binary.Tasks;
using Garnock.Serialization.Binary.Trains;

namespace Garnock.Serialization.Core;

/// <summary>Every serializer, in the order in which the registry takes them. The order shows only in the text that a
/// failed look-up quotes.</summary>
internal static class SerializerRegistrations
{
    /// <summary>
    /// A new serializer has to be added here, or the registry makes no instance of it. For a
    /// polymorphic family, list the inheritance serializer and that of each concrete class:
    /// PlaneSerializer writes a key and then looks up LoadingPlane, so it cannot work without
    /// LoadingPlaneSerializer. Some entries stand beside numbered variants, such as
    /// ProfileSerializer and ProfileSerializer_V2 to ProfileSerializer_V7; each is an entry in its
    /// own right, and its Version says from which format version it applies. Because typeof is
    /// used, a renamed or deleted class shows up when compiling. The field is readonly but the
    /// array's elements are not, so callers must leave them unchanged.
    /// </summary>
    public static readonly Type[] InOrder =
    [
        // Trains
        typeof(IdleTrainSerializer), typeof(StayingTrainSerializer), typeof(TrainSerializer),
        typeof(TravellingTrainSerializer),
        // Trains.Orders
        typeof(TrainOrderSerializer), typeof(TrainOrdersSerializer),
        // Trains.OrderItems
        typeof(TrainOrderItemSerializer), typeof(TrainProductOrderItemSerializer), typeof(TrainSpecialOrderItemSerializer),
        // Trains.Carriages
        typeof(DeliveredCarriageSerializer), typeof(DetrainedCarriageSerializer), typeof(LoadedCarriageSerializer),
        typeof(OrderCarriageSerializer), typeof(SpecialCarriageSerializer), typeof(TrainCarriageSerializer),
        // Tasks
        typeof(CounterTaskSerializer), typeof(TaskSerialization),
        // Tasks.Triggers
        typeof(FinishContractTaskTriggerSerializer), typeof(FinishCopterOrderTaskTriggerSerializer),
        typeof(FinishPlaneOrderTaskTriggerSerializer), typeof(FinishTrainOrderTaskTriggerSerializer),
        typeof(SaleFromBarnTaskTriggerSerializer), typeof(SpendCoinsOnBuildTriggerActionSerializer),
        typeof(SpendCoinsOnStartContractTriggerActionSerializer), typeof(SpendCoinsTriggerActionSerializer),
        typeof(SpendCoinsTriggerSerializer), typeof(StartAnyContractTaskTriggerSerializer), typeof(TaskTriggerSerializer),
        // Rewards
        typeof(CashRewardSerializer), typeof(CoinsRewardSerializer), typeof(MaterialRewardSerializer),
        typeof(PlayWheelOfLuckFreebieRewardSerializer), typeof(RewardSerialization), typeof(WingsRewardSerializer),
        typeof(XpRewardSerializer),
        // Requirements
        typeof(CashRequirementSerializer), typeof(CoinsRequirementSerializer), typeof(MaterialRequirementSerializer),
        typeof(ProfileRequirementSerializer),
        // Ratings
        typeof(RatingGroupSerializer), typeof(RatingParticipantSerializer), typeof(RatingPointsSerializer),
        // Ports
        typeof(PortSerializer),
        // Ports.Ships
        typeof(PortShipSerializer), typeof(StayingPortShipSerializer), typeof(TravelingPortShipSerializer),
        // Ports.Islands
        typeof(AvailablePortIslandSerializer), typeof(DiscoveredPortIslandSerializer),
        typeof(DiscoveringPortIslandSerializer), typeof(PortIslandSerializer),
        // Planes
        typeof(CargoHoldSerializer), typeof(InactivePlaneSerializer), typeof(LoadingPlaneSerializer),
        typeof(PlaneSerializer), typeof(TravellingPlaneSerializer),
        // Planes.CargoBoxes
        typeof(PlaneCargoBoxSerializer), typeof(PlaneLoadedCargoBoxSerializer), typeof(PlaneOrderCargoBoxSerializer),
        // Quests
        typeof(QuestChapterSerializer), typeof(QuestPropSerializer), typeof(QuestSerialization),
        // Quests.Tasks
        typeof(CounterQuestTaskSerializer), typeof(ParameterlessQuestTaskSerializer), typeof(QuestTaskSerializer),
        // Protocol.Events
        typeof(AllianceChangedEventSerializer), typeof(AlliancesObtainedEventSerializer),
        typeof(CheckRassinhronEventSerializer), typeof(DailyRewardEventSerializer), typeof(ErrorEventSerializer),
        typeof(FindAlliancesCompletedEventSerializer), typeof(FriendGiftObtainedEventSerializer),
        typeof(FriendshipInviteListUpdatedEventSerializer), typeof(GameIdsObtainedEventSerializer),
        typeof(GlobalLeadboardObtainedEventSerializer), typeof(LoggedEventSerializer), typeof(MailSentEventSerializer),
        typeof(MailsUpdatedEventSerializer), typeof(MaintainanceEventSerializer), typeof(MultiEventSerializer),
        typeof(EventSerializer), typeof(PaymentsAppliedEventSerializer), typeof(RatingBoardObtainedEventSerializer),
        typeof(RatingRewardsObtainedEventSerializer), typeof(RegisteredEventSerializer),
        typeof(RewardForConnectingPellicorObtainedEventSerializer), typeof(SocialAlreadyConnectedEventSerializer),
        typeof(SocialConnectedEventSerializer), typeof(SocialSwitchedEventSerializer), typeof(SuccessEventSerializer),
        typeof(TrainOrdersUpdatedEventSerializer), typeof(UserActiveEventsObtainedEventSerializer),
        typeof(UserInfosObtainedEventSerializer), typeof(UserProfileObtainedEventSerializer),
        typeof(UsersLeadboardObtainedEventSerializer),
        // Protocol.Commands
        typeof(AccelerateAnimalDiveContractForAdsCommandSerializer),
        typeof(AccelerateBuildingConstructionCommandSerializer),
        typeof(AccelerateBuildingConstructionForAdsCommandSerializer), typeof(AccelerateBuildingContractCommandSerializer),
        typeof(AccelerateDiveContractForAdsCommandSerializer), typeof(AccelerateExpansionCleaningCommandSerializer),
        typeof(AccelerateExpansionCleaningForAdsCommandSerializer), typeof(AccelerateFactoryProductionCommandSerializer),
        typeof(AccelerateFactoryProductionForAdsCommandSerializer), typeof(AccelerateMarketUpdateCommandSerializer),
        typeof(AcceleratePlaneCommandSerializer), typeof(AcceleratePortIslandCommandSerializer),
        typeof(AcceleratePortShipCommandSerializer), typeof(AccelerateRefuseCopterOrderCommandSerializer),
        typeof(AccelerateRefuseCopterOrderForAdsCommandSerializer), typeof(AccelerateTrainCommandSerializer),
        typeof(AccelerateTrainForAdsCommandSerializer), typeof(AcceptAllianceRequestCommandSerializer),
        typeof(AcceptFriendshipCommandSerializer), typeof(ActivateBuildingCommandSerializer),
        typeof(ActivateLaboratorySchemaCommandSerializer), typeof(ActivateTrainCommandSerializer),
        typeof(AddGlobalMarketStallCommandSerializer), typeof(ApplyPaymentCommandCommandSerializer),
        typeof(BuildCommandSerializer), typeof(BuildCommandSerializer_v2), typeof(BuildingOverbuildCommandSerializer),
        typeof(BuyCoinsCommandSerializer), typeof(BuyFactoryBoxCommandSerializer),
        typeof(BuyFromGlobalMarketStallCommandSerializer), typeof(BuyGlobalMarketStallCommandSerializer),
        typeof(BuyKitCommandSerializer), typeof(BuyMarketBoxCommandSerializer), typeof(BuyPortShipCommandSerializer),
        typeof(BuyProductAtMarketCommandSerializer), typeof(BuyProductFromMarketDealerCommandSerializer),
        typeof(BuyProductionBuildingBoxCommandSerializer), typeof(BuyProductsCommandSerializer),
        typeof(BuyTrainCommandSerializer), typeof(BuyTruckCommandSerializer), typeof(ChangeAllianceCommandSerializer),
        typeof(ChangeAllianceParticipantRankCommandSerializer), typeof(CheatCommandSerializer),
        typeof(ClearGlobalMarketStallCommandSerializer), typeof(CommandsSerializer),
        typeof(CompleteCopterOrderCommandSerializer), typeof(CompleteDailyQuestCommandSerializer),
        typeof(CompleteDailyQuestTaskCommandSerializer), typeof(CompleteGiveMeSomethingQuestTaskCommandSerializer),
        typeof(CompleteQuestCommandSerializer), typeof(ConnectFacebookAccountCommandSerializer),
        typeof(ConnectGoogleAccountCommandSerializer), typeof(ConnectPellicorAccountCommandSerializer),
        typeof(CreateAllianceCommandSerializer), typeof(DeleteMailMessagesCommandSerializer),
        typeof(DetrainCarriageCommandSerializer), typeof(ExcludeFromAllianceCommandSerializer),
        typeof(FindAlliancesCommandSerializer), typeof(FindProductWithMarketDealerCommandSerializer),
        typeof(FinishBuildingCommandSerializer), typeof(FinishBuildingContractCommandSerializer),
        typeof(FinishExpansionCleaningCommandSerializer), typeof(FinishFactoryContractCommandSerializer),
        typeof(FinishPortIslandDiscoveringCommandSerializer), typeof(FinishUserRatingsCommandSerializer),
        typeof(GetAchievementRewardCommandSerializer), typeof(GetAlliancesCommandSerializer),
        typeof(GetGameIdsCommandSerializer), typeof(GetGlobalMapCommandSerializer),
        typeof(GetGlobalLeadboardCommandSerializer), typeof(GetRegattaTaskSlotsCommandSerializer),
        typeof(GetUserActiveEventsCommandSerializer), typeof(GetUserAllianceCommandSerializer),
        typeof(GetUserInfosCommandSerializer), typeof(GetUserProfileCommandSerializer),
        typeof(GetUserRatingBoardsCommandSerializer), typeof(GetUsersLeadboardCommandSerializer),
        typeof(GiveHelpCommandSerializer), typeof(GiveProductToAllianceParticipantCommandSerializer),
        typeof(HireMarketDealerCommandSerializer), typeof(JoinToOpenAllianceCommandSerializer),
        typeof(LeaveAllianceCommandSerializer), typeof(LoadPlaneCommandSerializer),
        typeof(LoadTrainCarriageCommandSerializer), typeof(LoginCommandSerializer),
        typeof(LoginWithPellicorCommandSerializer), typeof(MineGameApplyToolCommandSerializer),
        typeof(MineGamePickCashChestTreasureCommandSerializer), typeof(MineGamePickTreasureCommandSerializer),
        typeof(MoveBuildingCommandSerializer), typeof(MultiCommandSerializer), typeof(MultiCommandSerializer_v2),
        typeof(ObtainRewardForConnectingPellicorCommandSerializer), typeof(SetReferrerCommandSerializer),
        typeof(SpinWheelOfLuckForAdsCommandSerializer), typeof(StartUserRatingsCommandSerializer),
        typeof(TakeGiftCommandSerializer), typeof(UpdateDailyQuestCommandSerializer),
        typeof(WatchRewardVideoCommandSerializer), typeof(WriteSettingsCommandSerializer),
        typeof(OpenPortShipChestCommandSerializer), typeof(OpenThanksfullLattersCommandSerializer),
        typeof(PayHouseOfLuckCommandSerializer), typeof(PlaceBuildingFromStorageCommandSerializer),
        typeof(PutBuildingToStorateCommandSerializer), typeof(ReadMailMessagesCommandSerializer),
        typeof(RefuseCopterOrderCommandSerializer), typeof(RegisterCommandSerializer),
        typeof(RejectAllianceRequestCommandSerializer), typeof(RejectFriendshipInvitationCommandSerializer),
        typeof(RemoveFriendshipCommandSerializer), typeof(RemoveFriendshipInvitationCommandSerializer),
        typeof(RequestAllianceForProductCommandSerializer), typeof(RequestHelpCommandSerializer),
        typeof(ResetProfileCommandSerializer), typeof(SellBuildingCommandSerializer),
        typeof(SellMuseumCollectionCommandSerializer), typeof(SellProductsCommandSerializer),
        typeof(SendAllianceChatMessageCommandSerializer), typeof(SendAllianceMessageCommandSerializer),
        typeof(SendFriendshipInvitationByCodeCommandSerializer), typeof(SendFriendshipInvitationCommandSerializer),
        typeof(SendGiftToFriendCommandSerializer), typeof(SendMailMessageCommandSerializer),
        typeof(SendPlaneCommandSerializer), typeof(SendPortShipCommandSerializer),
        typeof(SendRequestToAllianceCommandSerializer), typeof(SetAvatarCommandSerializer),
        typeof(SetCityNameCommandSerializer), typeof(SetGroundTileCommandSerializer), typeof(SetRoadTileCommandSerializer),
        typeof(SetSocialInfoCommandSerializer), typeof(SetTutorialStepCommandSerializer),
        typeof(SpinWheelOfLuckCommandSerializer), typeof(StartBuildingContractCommandSerializer),
        typeof(StartCountdownCommandSerializer), typeof(StartExpansionCleaningCommandSerializer),
        typeof(StartFactoryContractCommandSerializer), typeof(StartPortIslandDiscoveringCommandSerializer),
        typeof(StartRegattaTaskCommandSerializer), typeof(SwapGlobalMapSlotsCommandSerializer),
        typeof(SwitchSocialAccountCommandSerializer), typeof(SyncCommandSerializer),
        typeof(TakeGiftFromFriendCommandSerializer), typeof(TakeHelpCommandSerializer),
        typeof(TakeProfitFromGlobalMarketCommandSerializer), typeof(UnloadPortShipCommandSerializer),
        typeof(UpdateCopterCommandSerializer), typeof(UpdateFriendshipInviteListCommandSerializer),
        typeof(UpdateMarketFriendsBoxesCommandSerializer), typeof(UpdateTrainOrdersCommandSerializer),
        typeof(UpgradeBarnCommandSerializer), typeof(UpgradeBuildingCommandSerializer),
        typeof(UpgradePortShipCommandSerializer), typeof(UpgradeTrainCommandSerializer),
        // Productions
        typeof(PausedProductionBoxSerializer), typeof(CompletedProductionBoxSerializer),
        typeof(IdleProductionBoxSerializer), typeof(ProductionBoxSerializer), typeof(WorkingProductionBoxSerializer),
        // Misc
        typeof(BuffSerializer), typeof(BundleSerializer), typeof(CashChestSerializer), typeof(CitySerializer),
        typeof(DailyQuestSerializer), typeof(FriendGiftSerialization), typeof(LeadboardItemSerializer),
        typeof(MailMessageSerializer), typeof(MapSerializer), typeof(ProfileSerializer), typeof(ProfileSerializer_V2),
        typeof(ProfileSerializer_V3), typeof(ProfileSerializer_V4), typeof(ProfileSerializer_V5),
        typeof(ProfileSerializer_V6), typeof(ProfileSerializer_V7), typeof(RandomSeedsSerializer),
        typeof(RewardVideoCounterSerializer), typeof(RewardVideoSerializer), typeof(UserAllianceEventsSerializer),
        typeof(WheelOfLuckSerializer), typeof(StorageSerializer), typeof(UserAllianceSerializer),
        typeof(UserInfoSerializer), typeof(AchievementsSerializer),
        // MineGames
        typeof(MineGameSerializer), typeof(MineGridSerializer), typeof(MineTileSerializer),
        // MineGames.MineTreasures
        typeof(MineCashChestTreasureSerializer), typeof(MineRewardTreasureSerializer), typeof(MineTreasureSerializer),
        // Markets
        typeof(MarketSerializer),
        // Markets.Dealers
        typeof(ActiveMarketDealerSerializer), typeof(DiscountMarketDealerSerializer), typeof(MarketDealerSerializer),
        typeof(NotActiveMarketDealerSerializer),
        // Markets.DealerOffers
        typeof(FoundMarketDealerOfferSerializer), typeof(MarketDealerOfferSerializer),
        typeof(ReadyMarketDealerOfferSerializer), typeof(RestMarketDealerOfferSerializer),
        // Markets.Boxes
        typeof(EmptyMarketBoxSerializer), typeof(KitOfferMarketBoxSerializer), typeof(MarketBoxSerializer),
        typeof(OfferMarketBoxSerializer), typeof(SaleOfferMarketBoxSerializer),
        // Helps
        typeof(HelpRequestSerializer),
        // Helps.HelpTargets
        typeof(HelpTargetSerialization), typeof(PlaneHelpTargetSerializer), typeof(TrainHelpTargetSerializer),
        // GlobalMarkets
        typeof(GlobalMarketSerializer), typeof(GlobalMarketStallSerializer),
        // GlobalMarkets.Trucks
        typeof(ChargingGlobalMarketTruckSerializer), typeof(GlobalMarketTruckSerializer),
        typeof(ReadyGlobalMarketTruckSerializer),
        // GlobalMarkets.StallVisibilities
        typeof(GlobalMarketPrivateStallVisibilitySerializer), typeof(GlobalMarketPublicStallVisibilitySerializer),
        typeof(GlobalMarketSpecialStallVisibilitySerializer), typeof(GlobalMarketStallVisibilitySerializer),
        // GlobalMaps
        typeof(GlobalMapSerailizer), typeof(GlobalMapSlotSerailizer),
        // Gifts
        typeof(CompensationGiftSerializer), typeof(DailyQuestCompletedGiftSerializer),
        typeof(DownloadNewVersionGiftSerializer), typeof(EventIntermediateRewardGiftSerializer), typeof(GiftSerializer),
        // Friendships
        typeof(FriendInfoSerializer), typeof(FriendshipIncomingInvitationSerializer),
        typeof(FriendshipInviteListSerializer), typeof(FriendshipOutcomingInvitationSerializer),
        typeof(FriendshipSerializer),
        // Expansions
        typeof(ExpansionObjectSerializer),
        // Expansions.States
        typeof(CanRemoveExpansionObjectStateSerializer), typeof(CleaningExpansionObjectStateSerializer),
        typeof(ExpansionObjectStateSerializer), typeof(NeedCleaningExpansionObjectStateSerializer),
        // Events
        typeof(EventAllianceProgresSerializer), typeof(EventGroupSerializer), typeof(EventUserProgresSerializer),
        // Copters
        typeof(CopterSerializer), typeof(CopterOrderSerializer),
        // Copters.States
        typeof(CopterOrderStateSerializer), typeof(IdleCopterOrderStateSerializer),
        typeof(RefuseCopterOrderStateSerializer),
        // ChatMessages
        typeof(ChatMessageSerializer), typeof(InvitationChatMessageSerializer), typeof(PromotionChatMessageSerializer),
        typeof(TalkChatMessageSerializer),
        // Freebies
        typeof(PlayWheelOfLuckFreebieSerializer), typeof(FreebieSerializer),
        // Buildings
        typeof(AcademyOfIndustryBuildingSerializer), typeof(AirportBuildingSerializer), typeof(BarnBuildingSerializer),
        typeof(BuildingSerializer), typeof(CommunityBuildingSerializer), typeof(DecorationBuildingSerializer),
        typeof(FactoryBuildingSerializer), typeof(DiveBuildingSerializer), typeof(HouseBuildingSerializer),
        typeof(HouseOfLuckBuildingSerializer), typeof(LaboratoryBuildingSerializer), typeof(MarketBuildingSerializer),
        typeof(MineBuildingSerializer), typeof(MuseumBuildingSerializer), typeof(PortBuildingSerializer),
        // Buildings.States
        typeof(BuildingStateSerializer), typeof(CompletedBuildingStateSerializer),
        typeof(ConstructionBuildingStateSerializer), typeof(NeedActivationBuildingStateSerializer),
        typeof(NeedFinishingBuildingStateSerializer),
        // Avatars
        typeof(AvatarSerializer), typeof(GameAvatarSerializer), typeof(SocialAvatarSerializer),
        // Alliances
        typeof(AllianceCrestSerializer), typeof(AllianceInfoSerializer), typeof(AllianceParticipantSerializer),
        typeof(AllianceSerializer), typeof(AllianceMessageSerializer),
    ];
}
