/*
 * Supplies a filled sample of each message that travels outside a batch, together with the
 * notation of the bytes expected for it. Samples creates the messages from the registry in
 * MessageBase and has Fill set their properties by reflection, with ValueOf choosing a value for
 * each property type. Table holds the expected notation, one message per line, and Notations
 * splits it into a dictionary keyed by class name. The two sides meet through that name, so a new
 * message needs a line in Table and, if it uses a new type, perhaps an entry in Parts.
 */
using System.Collections;
using System.Reflection;
using static Garnock.Serialization.Tests.Binary.Pins;

namespace Garnock.Serialization.Tests.Binary;

/// <summary>
/// The bytes of every message outside a batch. In a sample, a number is the position of its property in the class and a text
/// is its property's name, so that two fields in the wrong order show.
/// </summary>
internal static class MessagePins
{
    /// <summary>
    /// A line holds the class name, the key and the body. A number after # is an int, bare hex
    /// digits are raw bytes, a quoted word is a text, and braces insert another pin's notation.
    /// Most keys from 4 on are followed by #1000, the Time that Fill gives to commands derived from
    /// ShareProfileCommandBase. Notations splits this text at line breaks, so it first turns the
    /// breaks inside the profile's notation into spaces. Static fields are initialized in textual
    /// order, so Table must stay above Notations.
    /// </summary>
    private static readonly string Table = $"""
        LoginCommand #2 'Login' 'Password'
        RegisterCommand #3
        SetGroundTileCommand #4 #1000 0141 #1
        SetRoadTileCommand #5 #1000 0141 #1
        BuildCommand #6 #1000 #1 #100 0242 01 00
        MoveBuildingCommand #7 #1000 0141 0242 01
        SellBuildingCommand #8 #1000 0141
        FinishBuildingCommand #9 #1000 0141 01
        ActivateBuildingCommand #10 #1000 0141 01
        AccelerateBuildingConstructionCommand #11 #1000 0141
        StartBuildingContractCommand #12 #1000 0141 02 03 01
        FinishBuildingContractCommand #13 #1000 0141 02
        UpgradeBarnCommand #14 #1000 0141 01
        AccelerateBuildingContractCommand #15 #1000 0141 #2
        StartFactoryContractCommand #16 #1000 0141 02 01
        FinishFactoryContractCommand #17 #1000 0141 02
        SellProductsCommand #18 #1000 #11 #2
        StartExpansionCleaningCommand #19 #1000 0141 01
        AccelerateExpansionCleaningCommand #20 #1000 0141
        FinishExpansionCleaningCommand #21 #1000 0141
        UpdateCopterCommand #22 #1000
        RefuseCopterOrderCommand #23 #1000 #17
        CompleteCopterOrderCommand #24 #1000 #17 01
        AccelerateRefuseCopterOrderCommand #25 #1000 #17
        CheatCommand #26 #1000 'Command'
        BuyProductsCommand #27 #1000 #11 #2
        BuyProductionBuildingBoxCommand #28 #1000 0141 01
        AccelerateFactoryProductionCommand #29 #1000 0141
        BuyFactoryBoxCommand #30 #1000 0141 01
        AccelerateTrainCommand #31 #1000 #19
        BuyTrainCommand #32 #1000 #19 01
        LoadTrainCarriageCommand #33 #1000 #19 #2 01
        DetrainCarriageCommand #34 #1000 #19 #2
        LoadPlaneCommand #35 #1000 #1 #2
        SendPlaneCommand #36 #1000
        AcceleratePlaneCommand #37 #1000
        SpinWheelOfLuckCommand #38 #1000
        BuyProductAtMarketCommand #39 #1000 #1 01
        UpdateMarketFriendsBoxesCommand #40 #1000
        AccelerateMarketUpdateCommand #41 #1000
        HireMarketDealerCommand #42 #1000 #1
        FindProductWithMarketDealerCommand #43 #1000 #11
        BuyProductFromMarketDealerCommand #44 #1000 #1 01
        StartCountdownCommand #45 #1000 #2
        ActivateLaboratorySchemaCommand #46 #1000 #1 01
        ResetProfileCommand #47
        SellMuseumCollectionCommand #48 #1000 #34
        GetAchievementRewardCommand #49 #1000 02
        PayHouseOfLuckCommand #50 #1000 01
        SendFriendshipInvitationByCodeCommand #51 'InviteCode'
        SendFriendshipInvitationCommand #52 #1
        AcceptFriendshipCommand #53 #1
        RejectFriendshipInvitationCommand #54 #1
        RemoveFriendshipInvitationCommand #55 #1
        RemoveFriendshipCommand #56 #1
        UpdateFriendshipInviteListCommand #57
        SendGiftToFriendCommand #58 #1
        TakeGiftFromFriendCommand #59 #1 'gift'
        AddGlobalMarketStallCommand #60 {Stall}
        RequestHelpCommand #61 {HelpTarget}
        BuyFromGlobalMarketStallCommand #62 #1 #2 #3
        ActivateTrainCommand #63 #1000 #2 #19
        BuyMarketBoxCommand #64 #1000
        BuyCoinsCommand #65 #1000 #1
        SetTutorialStepCommand #66 #1000 #1
        MineGameApplyToolCommand #67 #1000 #35 0242
        MineGamePickTreasureCommand #68 #1000 0141
        MineGamePickCashChestTreasureCommand #69 #1000 0141 01
        BuyKitCommand #70 #1000 #36
        SetCityNameCommand #71 #1000 'CityName'
        ConnectFacebookAccountCommand #72 'CurrentAccessToken' 'FacebookAccessToken'
        SwitchSocialAccountCommand #73 'SwitchToken'
        SetSocialInfoCommand #74 'NickName' {Avatar}
        CreateAllianceCommand #75 {Card}
        PutBuildingToStorateCommand #76 #1000 0141
        PlaceBuildingFromStorageCommand #77 #1000 #1 0242 01
        ChangeAllianceCommand #78 {Card}
        ApplyPaymentCommand #79
        JoinToOpenAllianceCommand #80 #1
        LeaveAllianceCommand #81
        SendRequestToAllianceCommand #82 #1
        AcceptAllianceRequestCommand #83 #1
        RejectAllianceRequestCommand #84 #1
        ExcludeFromAllianceCommand #85 #1
        SyncCommand #86
        ChangeAllianceParticipantRankCommand #87 #1 02
        UpgradeBuildingCommand #88 #1000 #100 02 01
        UpgradeTrainCommand #89 #1000 #19 02 01
        RequestAllianceForProductCommand #90 #11
        GiveProductToAllianceParticipantCommand #91 #1
        OpenThanksfullLattersCommand #92 #1 #1
        ConnectGoogleAccountCommand #93 'CurrentAccessToken' 'GoogleAccessToken'
        StartRegattaTaskCommand #94 #1
        GetRegattaTaskSlotsCommand #95
        GetUserInfosCommand #96 #1 #1
        SendAllianceMessageCommand #97 'Message'
        FindAlliancesCommand #98 'Name' #2
        GetUserProfileCommand #99 #1
        StartPortIslandDiscoveringCommand #100 #1000 #24 01
        FinishPortIslandDiscoveringCommand #101 #1000 #24
        BuyPortShipCommand #102 #1000 #27 01
        SendPortShipCommand #103 #1000 #27 #24 #1 #30 01
        UnloadPortShipCommand #104 #1000 #27 #2
        OpenPortShipChestCommand #105 #1000 #27
        AcceleratePortShipCommand #106 #1000 #27
        UpgradePortShipCommand #107 #1000 #27 01
        CompleteQuestCommand #108 #1000 #39
        CompleteGiveMeSomethingQuestTaskCommand #109 #1000 #39 #2
        AcceleratePortIslandCommand #110 #1000 #24
        BuildingOverbuildCommand #111 #1000 0141 01
        SendAllianceChatMessageCommand #112 'Message'
        GiveHelpCommand #113 #1 {HelpTarget} 01
        GetGameIdsCommand #114 #1 'ExternalIds'
        TakeHelpCommand #115 {HelpTarget}
        SetAvatarCommand #116 #1000 #41
        GetGlobalMapCommand #117
        SwapGlobalMapSlotsCommand #118 #1 #2
        UpdateTrainOrdersCommand #119 #1000
        BuyTruckCommand #120 #1000 #22 01
        TakeProfitFromGlobalMarketCommand #121
        SendMailMessageCommand #122 #1 'Subject' 'Message'
        DeleteMailMessagesCommand #123 #1 #1
        ReadMailMessagesCommand #124 #1 #1
        BuyGlobalMarketStallCommand #125 #1000
        ClearGlobalMarketStallCommand #126 #1
        GetGlobalLeadboardCommand #127 01
        GetUsersLeadboardCommand #128 #1 01 #1 #2
        StartUserRatingsCommand #129
        FinishUserRatingsCommand #130 #1 #44
        GetUserRatingBoardsCommand #131 #1 #44
        GetUserAllianceCommand #132
        TakeGiftCommand #133 #1 'GiftIds'
        GetAlliancesCommand #134 #1 #1
        GetUserActiveEventsCommand #135
        WatchRewardVideoCommand #136 #1000 #43
        WriteSettingsCommand #137 #1 03 'Values'
        CompleteDailyQuestCommand #138 #1000
        CompleteDailyQuestTaskCommand #139 #1000 #1
        UpdateDailyQuestCommand #140 #1000
        AccelerateBuildingConstructionForAdsCommand #141 #1000 0141
        AccelerateDiveContractForAdsCommand #142 #1000 0141 #2
        AccelerateExpansionCleaningForAdsCommand #143 #1000 0141
        AccelerateFactoryProductionForAdsCommand #144 #1000 0141
        AccelerateRefuseCopterOrderForAdsCommand #145 #1000 #17
        AccelerateTrainForAdsCommand #146 #1000 #19
        SpinWheelOfLuckForAdsCommand #147 #1000
        AccelerateAnimalDiveContractForAdsCommand #148 #1000 0141 #2
        SetReferrerCommand #150 #1000 'ReferrerId'
        LoginWithPellicorCommand #151 #2 'Sign' 'PellicorToken' 'LoginAccessToken' 'FacebookToken' 'GoogleToken'
        ConnectPellicorAccountCommand #152 'CurrentAccessToken' 'PellicorToken' 'FacebookToken' 'GoogleToken'
        ObtainRewardForConnectingPellicorCommand #153 #1000 'RewardToken'
        SuccessEvent #1001 'Message'
        ErrorEvent #1002 #1 'Message'
        LoggedEvent #1003 #1 'Sign' 'GameServerUrl' 'NotifierServerUrl' 'PaymentServerUrl' 'DictionaryUrl' 'DictionaryVersion'
        RegisteredEvent #1004 {Profile}
        FriendshipInviteListUpdatedEvent #1007 #1 #1 #2
        SocialAlreadyConnectedEvent #1008 #1 'LocalSwitchToken' 'ServerSwitchToken'
        GameIdsObtainedEvent #1009 #1 'Social2GameIds' #1
        AllianceChangedEvent #1010 {Guild}
        PaymentsAppliedEvent #1011 #1 'pack'
        SocialConnectedEvent #1012
        UserInfosObtainedEvent #1013 #1 {User}
        FindAlliancesCompletedEvent #1014 #1 {Card}
        UserProfileObtainedEvent #1015 {Profile}
        FriendGiftObtainedEvent #1016 'Id' #2
        MailsUpdatedEvent #1017 02 #1 #2
        MailSentEvent #1018 #1 #2
        GlobalLeadboardObtainedEvent #1019 01 #1 {Row}
        UsersLeadboardObtainedEvent #1020 #1 01 #1 {Row}
        RatingBoardObtainedEvent #1021 #1 {League}
        RatingRewardsObtainedEvent #1022 #44 #2
        SocialSwitchedEvent #1023 #1 'Sign'
        AlliancesObtainedEvent #1024 #1 {Card}
        UserActiveEventsObtainedEvent #1025 #1 {Contest}
        DailyRewardEvent #1026 #1 #1 04 #2
        MaintenanceEvent #1027 #1 #2 #3
        TrainOrdersUpdatedEvent #1028 {Orders}
        CheckRassinhronEvent #1029 'SessionId' 'SnapshotMd5' 'Payload'
        RewardForConnectingPellicorObtainedEvent #1030 'RewardToken'
        """;

    /// <summary>
    /// Candidates for property types that ValueOf can't make from a position or a name; the first
    /// one that fits is used. An object that fits several property types must therefore stand
    /// behind the more fitting ones. LeadboardId.Plane is listed because it would otherwise get the
    /// general enum value 2, while the lines for leaderboards expect 01. The objects are created
    /// once and shared by the samples, so changing one inside a sample changes it in the others
    /// too.
    /// </summary>
    private static readonly object[] Parts =
    [
        Sample.Buildings[0], Sample.Config.GroundTiles[1], Sample.Config.RoadTiles[1], Sample.Wheat, Sample.Kit, Sample.Trucks[0],
        Sample.Trains[0], Sample.Customer, Sample.Islands[0], Sample.Ships[0], Sample.ShipBuff, Sample.Collection, Sample.Tool,
        Sample.Story, Sample.Portrait, Sample.Video, Sample.Week, Sample.Pack, LeadboardId.Plane, (byte)3, new XpReward(2),
        new FriendGift { Id = "gift" }, Avatar.Value, HelpTarget.Value, Card.Value, Stall.Value, Profile.Value, Guild.Value,
        User.Value, Row.Value, League.Value, Contest.Value, Orders.Value,
    ];

    /// <summary>The notation of each message, by the name of its class.</summary>
    public static Dictionary<string, string> Notations { get; } = Table
        .Replace(Profile.Notation, Profile.Notation.Replace('\n', ' '))
        .Split('\n')
        .Select(line => line.Split(' ', 2))
        .ToDictionary(line => line[0], line => line[1]);

    /// <summary>
    /// The query is lazy, so each enumeration creates and fills new messages. The four excluded
    /// classes have no line in Table: two are the batches, and MapUpdatedEvent has no serializer
    /// for the version under test. Any other class added to the registry turns up here by itself
    /// and needs its line.
    /// </summary>
    public static IEnumerable<MessageBase> Samples => MessageBase.Id2Message.Values
        .Select(create => create())
        .Where(message => message is not (MultiCommand or MultiEvent or MapUpdatedEvent or GroundTileSetEvent))
        .Select(Fill);

    /// <summary>
    /// Gives each property declared by the message's own class a value that depends on its
    /// position, counted from 1, then sets what that pass can't. ActivateTrainCommand shows the
    /// use: its body is #2 #19, so the number, which is the second property, is written before the
    /// train.
    /// </summary>
    private static MessageBase Fill(MessageBase message)
    {
        // DeclaredOnly leaves out inherited properties, which keeps the positions tied to the
        // message's own class.
        var properties = message.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        // GetProperties promises no order. Metadata tokens follow the declaration order in the
        // class, so sorting by them makes the positions repeatable. Moving a property in a message
        // class therefore changes the numbers expected in Table, even if the wire format stays the
        // same.
        foreach (var (index, property) in properties.OrderBy(property => property.MetadataToken).Index())
            property.SetValue(message, ValueOf(property.PropertyType, index + 1, property.Name));

        // Time belongs to the base class and is missed by the loop above. The value 1000 is far
        // from any position, so it can't be mistaken for a property's number.
        if (message is ShareProfileCommandBase command)
            command.Time = 1000;
        // The loop sets every bool to true. With UseMoney turned off, the command's two flags
        // differ and end the line as 01 00, so swapping them in the writer would show.
        if (message is BuildCommand build)
            build.UseMoney = false;
        return message;
    }

    /// <summary>
    /// Picks a value in a fixed order: position, name, true or a point first, then Parts, then the
    /// enum value 2, and last a collection with one entry. A Point at position 2 becomes (2, 0x42),
    /// written as 0242, so its two coordinates can't be swapped unnoticed either.
    /// </summary>
    private static object ValueOf(Type type, int position, string name)
    {
        object[] plain = [position, name, true, new Point(position, 0x40 + position), new GlobalMapSlot(position, 99)];
        if (plain.Concat(Parts).FirstOrDefault(type.IsInstanceOfType) is { } value)
            return value;
        // Has to come after the search through Parts, where an enum may have a value of its own.
        // The number 2 is used whether or not the enum defines a name for it.
        if (type.IsEnum)
            return Enum.ToObject(type, 2);

        // Needs a parameterless constructor; CreateInstance throws for a type without one, which
        // means that Parts lacks an entry.
        var collection = Activator.CreateInstance(type)!;
        // Items are made by the same rules with the collection's own position and name. A list of
        // ints at position 1 is thus written as #1 #1, a count and an item, and
        // GameIdsObtainedEvent's dictionary as #1 'Social2GameIds' #1.
        var items = Array.ConvertAll(type.GenericTypeArguments, item => ValueOf(item, position, name));
        (collection as IList)?.Add(items[0]);
        (collection as IDictionary)?.Add(items[0], items[1]);
        // A type that is neither IList nor IDictionary, such as a set, comes back empty without an
        // error, since both casts above give null.
        return collection;
    }
}
