/*
 * Pairs social and alliance records with the exact bytes each must be stored as, in the notation
 * that Wire.Bytes parses. A property builds its record anew on each read, so a test may change one
 * without touching another. Small pins are nested in larger ones twice over: the pin converts
 * implicitly to its record, and interpolated into the outer notation it gives its bytes. A change
 * to Crest therefore reaches Card, Guild and User together.
 */
using static Garnock.Serialization.Tests.Binary.Sample;

namespace Garnock.Serialization.Tests.Binary;

internal static partial class Pins
{
    /// <summary>
    /// The type argument is the base class, so a kind byte comes first: 01 for GameAvatar, while
    /// User shows 02 for SocialAvatar. 41 is the id of Portrait.
    /// </summary>
    public static Pin<AvatarBase> Avatar => new(new GameAvatar { Prop = Portrait }, "01 #41");

    /// <summary>
    /// The dictionaries store no separate key: #1 #1 #2 is the count, the user and the level. Keep
    /// each key equal to the id inside its record.
    /// </summary>
    public static Pin<Friendship> Friends => new(
        new()
        {
            Friends = { [1] = new() { UserId = 1, Level = 2 } },
            Outcomings = { [3] = new() { InvitedId = 3 } },
            Incomings = { [4] = new() { InviterId = 4, IsNew = true } },
            InviteList = new() { NextUpdateTime = 5, Users = [6] },
            InviteCode = "xa",
            LastInviteListUpdateTime = 7,
        },
        "#1 #1 #2  #1 #3  #1 #4 01  #5 #1 #6  'xa' #7");

    public static Pin<MailMessage> Mail => new(
        new() { Id = 1, SenderUserId = 5, ReceiverUserId = 7, Date = 2, Subject = "hi", Message = "there", IsRead = true },
        "#1 #5 #7 #2 'hi' 'there' 01");

    public static Pin<GiftBase> DailyGift =>
        new(new DailyQuestCompletedGift { Id = "d", Rewards = [new XpReward(1)] }, "05 'd' #1 04 #1");

    public static Pin<HelpTargetBase> HelpTarget =>
        new(new TrainHelpTarget { TrainProp = Trains[0], CarriageIndex = 3 }, "01 #19 03");

    /// <summary>
    /// 02 is the kind, then hold and box take one byte each. The train target spends four bytes on
    /// its prototype's id but one on the carriage.
    /// </summary>
    public static Pin<HelpTargetBase> PlaneTarget => new(new PlaneHelpTarget { CargoHoldIndex = 2, CargoBoxIndex = 5 }, "02 02 05");

    public static Pin<GlobalMarketStall> Stall => new(new(new GlobalMarketPublicStallVisibility(), Wheat, 10, 50), "01 #11 #10 #50");

    /// <summary>
    /// A stall starts with its visibility: 01 has no body, 02 has two flag bytes and 03 a user id.
    /// A truck is its kind and prototype id, with no separate key, and a charging one adds EndTime.
    /// </summary>
    public static Pin<GlobalMarket> TradingPost => new(
        new()
        {
            CashMarketStallsCount = 1,
            MaxCapacity = 2,
            Profit = 3,
            MarketStalls =
            [
                Stall,
                new(new GlobalMarketPrivateStallVisibility { IsFriendsVisible = true }, Wheat, 4, 5),
                new(new GlobalMarketSpecialStallVisibility { UserId = 6 }, Wheat, 7, 8),
            ],
            Trucks =
            {
                [Trucks[0]] = new ReadyGlobalMarketTruck { Prop = Trucks[0] },
                [Trucks[1]] = new ChargingGlobalMarketTruck { Prop = Trucks[1], EndTime = 9 },
            },
        },
        $"01 #1 #2 #3  #3 {Stall} 02 01 00 #11 #4 #5 03 #6 #11 #7 #8  #2 01 #22 02 #23 #9");

    /// <summary>
    /// Glyph ids take one byte each here: 48, 49 and 50 are 30, 31 and 32 in hexadecimal.
    /// </summary>
    public static Pin<AllianceCrest> Crest =>
        new(new() { Shape = Glyphs[0], Symbol = Glyphs[1], Background = Glyphs[2], Color = 255 }, "30 31 32 FF");

    public static Pin<AllianceInfo> Card => new(
        new()
        {
            Id = 1,
            Name = "Oaks",
            Description = "Old",
            MinLevel = 2,
            Type = AllianceType.ByRequest,
            Language = 4,
            Crest = Crest,
            Participants =
            [
                new() { UserId = 5, Level = 6, GiftsCount = 7, IsAtRegatta = true, Rank = AllianceParticipantRank.Elder },
            ],
        },
        $"#1 'Oaks' 'Old' #2 03 04 {Crest} #1 #5 #6 #7 01 03");

    /// <summary>
    /// A chat message is a kind byte, sender, time and then its own fields: 02 #3 #4 #5 02 is an
    /// invitation from 3 at time 4 with reviewer 5, and the last 02 is Reject.
    /// </summary>
    public static Pin<Alliance> Guild => new(
        new()
        {
            Info = Card,
            Incomings = [new() { UserId = 1, Level = 2 }],
            Messages = [new() { Message = "m", SenderUserId = 3, Time = 4 }],
            ChatMessages =
            [
                new TalkChatMessage { SenderId = 1, Time = 2, Text = "t" },
                new InvitationChatMessage { SenderId = 3, Time = 4, ReviewerId = 5, Result = InvitationResult.Reject },
                new PromotionChatMessage
                {
                    SenderId = 6, Time = 7, ReviewerId = 8, Trend = PromotionTrend.Promote, Rank = AllianceParticipantRank.Elder,
                },
            ],
        },
        $"01 {Card} #1 #1 #2  #1 'm' #3 #4  #3 01 #1 #2 't' 02 #3 #4 #5 02 03 #6 #7 #8 01 03");

    public static Pin<UserAlliance> Membership => new(
        new() { NextJoinTime = 1, NextProductRequestTime = 2, NextMessageTime = 3, LeaveCount = 4, AllianceOutcommings = [5] },
        "01 00 #1 #2 #3 #4 #1 #5");

    public static Pin<UserAllianceEvents> Festivals => new(new() { CurrentEvents = [Festival] }, "#1 #42");

    /// <summary>
    /// The crest has a 01 byte in front of it here but none in Card. The last 01 is NeedHelp.
    /// </summary>
    public static Pin<UserInfo> User => new(
        new()
        {
            UserId = 1,
            Level = 2,
            NickName = "Bo",
            CityName = "Fen",
            Avatar = new SocialAvatar { PhotoUrl = "url" },
            AllianceCrest = Crest,
            NeedHelp = true,
        },
        $"#1 #2 'Bo' 'Fen' 02 'url' 01 {Crest} 01");

    public static Pin<LeadboardItem> Row =>
        new(new() { UserId = 1, CurrentPoints = 2, PreviousPoints = 3, LastUpdateTime = 4 }, "#1 #2 #3 #4");

    /// <summary>
    /// The period is an int32 id here, #44, while the profile's rating points store the same id in
    /// one byte, 2C.
    /// </summary>
    public static Pin<RatingGroup> League => new(
        new() { Id = 1, Period = Week, EndTime = 2, Participants = [new() { UserId = 3, Points = 4 }] },
        "#1 #44 #2 #1 #3 #4");

    public static Pin<EventGroup> Contest => new(
        new()
        {
            Id = 1,
            EventId = 2,
            EndTime = 3,
            AlliancesProgress = [new() { AllianceId = 4, Points = 5 }],
            UsersProgress = [new() { AllianceId = 6, UserId = 7, Points = 8 }],
        },
        "#1 #2 #3 #1 #4 #5 #1 #6 #7 #8");
}
