/*
 * Ties state records to their stored bytes and supplies helpers for building the more complex
 * ones. A pin holds both sides, checks them through Wire, and can be used as its record or as its
 * notation inside a larger pin. A public property of Pins has to be a pin, because the registry
 * test walks them by reflection, takes the type argument as the type to write and fetches the
 * value through Named. The profile's bytes are put together by version, since later formats append
 * fields to the earlier ones.
 */
using static Garnock.Serialization.Tests.Binary.Sample;

namespace Garnock.Serialization.Tests.Binary;

/// <summary>
/// Lets code that finds a pin by reflection use it without knowing its type argument.
/// </summary>
internal interface IPin
{
    object Value { get; }

    void AssertBothWays();
}

/// <summary>A record with the bytes that it has to be stored as. In a text it gives the bytes.</summary>
internal sealed record Pin<T>(T Value, string Notation) : IPin where T : notnull
{
    object IPin.Value => Value;

    /// <summary>
    /// Allows a pin to be assigned where its record is expected, as the profile does with Avatar,
    /// Seeds and Friends.
    /// </summary>
    public static implicit operator T(Pin<T> pin) => pin.Value;

    /// <summary>
    /// The static type T picks the serializer, not the class of the value: a pin of AvatarBase has
    /// a kind byte in front, a pin of MaterialReward has none.
    /// </summary>
    public void AssertBothWays() => Wire.AssertBothWays(Value, Notation);

    public override string ToString() => Notation;
}

/// <summary>Every kind of state record. Saved towns depend on these bytes: never change them to pass a test.</summary>
internal static partial class Pins
{
    public static Pin<MaterialReward> Goods => new(new(Wheat, 3), "#11 #3");

    /// <summary>
    /// Inside a list each item gets a kind byte, so Goods appears as 03 followed by its own bytes.
    /// FA000000 is 250 and FEFFFFFF is -2, both with the lowest byte first. The freebie reward, 07,
    /// has no body.
    /// </summary>
    public static Pin<OfferMarketBox> Offer => new(
        new()
        {
            Requirements = [new CashRequirement(1), new CoinsRequirement(2), new MaterialRequirement(Wheat, 3)],
            Rewards =
            [
                new CoinsReward(250), new CashReward(-2), Goods.Value, new XpReward(4), new WingsReward(5),
                new PlayWheelOfLuckFreebieReward(),
            ],
        },
        $"#3 04 #1 05 #2 06 #11 #3  #6 01 FA000000 02 FEFFFFFF 03 {Goods} 04 #4 05 #5 07");

    /// <summary>
    /// Entries are expected in the order they were added, not sorted by number: Mine, 05, comes
    /// before Plane, 01.
    /// </summary>
    public static Pin<RandomSeeds> Seeds =>
        new(new() { Seeds = { [RandomType.Mine] = 7, [RandomType.Plane] = 8 } }, "#2 05 #7 01 #8");

    /// <summary>
    /// In the last group 2F is the key 47, and #600 #60 are the counter's two settings. The 7 added
    /// at 1000 lies in the bucket marked 1060; the 2 added at 1070 is past it and goes to the next,
    /// 1120. The newer bucket is stored first, then a count and the older ones. #9 is the sum, 7 +
    /// 2.
    /// </summary>
    public static Pin<Achievements> Medals => new(
        new()
        {
            Levels = { [(AchievementType)1] = 2 },
            Rewarded = { [(AchievementType)3] = 4 },
            AccumulatedCounters = { [(AchievementType)5] = 6 },
            TimeLimitedCounters = { [(AchievementType)47] = Counter((1000, 7), (1070, 2)) },
        },
        "#1 01 #2  #1 03 #4  #1 05 #6  #1 2F #600 #60 #1000 #9 01 #1120 #2 #1 #1060 #7");

    /// <summary>
    /// A task is a kind byte and its prototype's id, and the counter task adds Current and Need.
    /// Both task prototypes, 37 and 38, are also listed in Story.
    /// </summary>
    public static Pin<Quest> CurrentQuest => new(
        new()
        {
            Prop = Story,
            Tasks =
            [
                new ParameterlessQuestTask { Prop = BuildTask },
                new CounterQuestTask { Prop = TrainTask, Current = 1, Need = 2 },
            ],
        },
        "#39 #2 02 #37 08 #38 #1 #2");

    /// <summary>
    /// After the count, 8, each line of the notation is one task, and the last line holds the
    /// rewards and IsActive. The trigger's kind follows the IsRewarded byte. A coin trigger nests
    /// an action with a kind of its own: in 05 01 FF, 05 is the trigger, 01 the build action and FF
    /// the Undefined building type.
    /// </summary>
    public static Pin<DailyQuest> Daily => new(
        new()
        {
            Tasks =
            [
                new CounterTask
                {
                    Current = 1,
                    Need = 2,
                    IsRewarded = true,
                    Trigger = new FinishContractTaskTrigger { Product = Wheat },
                },
                Task(new FinishCopterOrderTaskTrigger()),
                Task(new FinishTrainOrderTaskTrigger()),
                Task(new FinishPlaneOrderTaskTrigger()),
                Task(new SpendCoinsTaskTrigger { Action = new SpendCoinsOnBuildTriggerAction { BuildingType = BuildingType.Undefined } }),
                Task(new SpendCoinsTaskTrigger { Action = new SpendCoinsOnStartContractTriggerAction() }),
                Task(new SaleFromBarnTaskTrigger()),
                Task(new StartAnyContractTaskTrigger { ProductType = Crops }),
            ],
            Rewards = [new XpReward(9)],
            IsActive = true,
        },
        """
        #8
        01 #1 #2 01 01 #11 #0
        01 #0 #0 00 02 #0
        01 #0 #0 00 03 #0
        01 #0 #0 00 04 #0
        01 #0 #0 00 05 01 FF #0
        01 #0 #0 00 05 02 #0
        01 #0 #0 00 06 #0
        01 #0 #0 00 07 #12 #0
        #1 04 #9 01
        """);

    /// <summary>
    /// Four tiles make two rows of two, rows 10 and 11. A tile is its prototype (2E is 46),
    /// strength, light and a treasure flag, so 2E000001 is followed by a treasure: 01 02 #1 01 #100
    /// is one reward of 100 coins, and 02 2D is chest 45. Backgrounds are kept apart at the end:
    /// 010A 2F puts Fossil, 47, at column 1, row 10, the place of the second tile.
    /// </summary>
    public static Pin<MineGame> Mine => new(
        new()
        {
            Prop = Config.Constants.MineGame,
            Deep = 9,
            Grid = Shaft(
                top: 10,
                new() { Prop = Rock, Strength = 1, IsInLight = true },
                new() { Prop = Rock, Strength = 2, BackgroundProp = Fossil },
                new()
                {
                    Prop = Rock,
                    Treasure = new MineRewardTreasure { RewardType = MineRewardTreasureType.Coins, Rewards = [new CoinsReward(100)] },
                },
                new() { Prop = Rock, Treasure = new MineCashChestTreasure { CashChest = new() { Prop = Chest } } }),
        },
        "01 #9 #2 #10 #11  2E010100  2E020000  2E000001 01 02 #1 01 #100  2E000001 02 2D  #1 010A 2F");

    public static Pin<Bundle> Art => new(new() { Name = "n", Url = "u", Hash = "h", UseSdHd = true }, "'n' 'u' 'h' 01");

    /// <summary>A profile that uses everything; see <see cref="ProfileNotation"/> for its older formats.</summary>
    public static Pin<UserProfile> Profile => new(
        new()
        {
            Id = 1,
            GameVersion = "1.0",
            NickName = "Ada",
            CityName = "Mere",
            Avatar = Avatar,
            RegistrationDate = 2,
            LastVisitDate = 3,
            VisitsCount = 4,
            IsDonator = true,
            Xp = 5,
            Level = 6,
            Coins = 7,
            Cash = 8,
            Wings = 9,
            ExpansionsCount = 10,
            Time = 11,
            City = Town,
            RandomSeeds = Seeds,
            Achievements = Medals,
            Friendship = Friends,
            FriendsReceivedGift = [12],
            FriendGifts = { ["g"] = new() { Id = "g", SenderId = 13 } },
            TutorialStep = 14,
            ThankfulLetters = [15],
            CompletedQuests = [Story],
            CurrentQuests = [CurrentQuest],
            HelpRequests = { [HelpTarget] = new() { HelperId = 16, Target = HelpTarget } },
            GlobalMap = new() { Slots = { [17] = new(17, 18) } },
            GlobalMarket = TradingPost,
            WheelOfLuck = new() { NextSpinTime = 19, Rewards = [new CashReward(1)] },
            TrainOrders = Orders,
            MailMessages = { [1] = Mail },
            RatingPoints = { [Week] = new() { GroupId = 20, Period = Week, EndTime = 21, Points = 22 } },
            Freebies = [new PlayWheelOfLuckFreebie()],
            RewardVideos = { [Video] = new() { RewardVideoProp = Video, Counter = Views } },
            AbGroup = 23,
            Settings = { [200] = "on" },
            Gifts =
            {
                ["a"] = new EventIntermediateRewardGift { Id = "a", EventProp = Festival, IntermediateRewardIndex = 2 },
                ["b"] = new CompensationGift { Id = "b", Rewards = [new CashReward(1)] },
                ["c"] = new DownloadNewVersionGift { Id = "c" },
            },
            DailyQuest = Daily,
            QuestChapters = [Chapter],
            DailyTime = 24,
            DailyQuestDays = 25,
            DailyQuestTime = 26,
            AdsPlacementCounters = { [AdsPlacementType.PlayWheelOfLuck] = Views },
            ReferrerId = "ref",
            ObtainedInterserverRewards = ["link"],
            MineGame = Mine,
            MineGameGeneratorStep = 27,
        },
        ProfileNotation(Versions.Mine));

    public static Pin<RewardVideoCounter> Views => new(new() { PeriodStartTime = 1, LastWatchTime = 2, Count = 3 }, "#1 #2 #3");

    /// <summary>
    /// Gives the profile's bytes in one format by joining the parts added up to it: version 6 takes
    /// the parts of 1, 3, 5 and 6. Versions 2 and 4 add no part, so 4 gives the same as 3. A new
    /// field needs a part of its own at the end, with its value set in Profile too; changing an
    /// older part would change what is expected of formats already in use.
    /// </summary>
    public static string ProfileNotation(int version)
    {
        (int Since, string Fields)[] additions =
        [
            (1, $"""
                #1 '1.0' 'Ada' 'Mere' {Avatar} #2 #3 #4 01 #5 #6 #7 #8 #9 #10 #11 {Town} {Seeds} {Medals} {Friends}
                #1 #12  #1 'g' #13  #14  #1 #15  #1 #39  #1 {CurrentQuest}  #1 #16 {HelpTarget}  #1 #17 #18  {TradingPost}
                01 #19 #1 02 #1  {Orders}  #1 {Mail}  #1 #20 2C #21 #22  #1 01  #1 #43 {Views}  #23  #1 C8 'on'
                #3 02 'a' #42 02  03 'b' #1 02 #1  04 'c' #0
                """),
            (3, $"{Daily}"),
            (5, "#1 #40"),
            (6, "#24 #25 #26"),
            (7, $"#1 08 {Views} 'ref'"),
            (8, "#1 'link'"),
            (9, $"{Mine} #27"),
        ];
        // The listed order is the stored order, because filtering keeps it. The line breaks and
        // double spaces inside the parts do no harm, as Wire.Bytes drops empty pieces.
        return string.Join(' ', additions.Where(addition => addition.Since <= version).Select(addition => addition.Fields));
    }

    /// <summary>
    /// Fills the grid row by row, two tiles to a row, so pass the tiles in pairs: Chunk would hand
    /// over an odd last tile as a row of one.
    /// </summary>
    public static MineGrid Shaft(int top, params MineTile[] tiles)
    {
        var grid = new MineGrid(width: 2) { YTop = top };
        foreach (var row in tiles.Chunk(2))
            grid.AddLine(row);
        return grid;
    }

    /// <summary>
    /// The name must be that of a public property: GetProperty gives null for an unknown one, and
    /// the call on it then throws a NullReferenceException.
    /// </summary>
    public static IPin Named(string name) => (IPin)typeof(Pins).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// Leaves the progress at its defaults, which gives the 01 #0 #0 00 before the trigger in each
    /// line of Daily that uses it.
    /// </summary>
    private static CounterTask Task(TaskTriggerBase trigger) => new() { Trigger = trigger };

    /// <summary>
    /// Both settings are stored with the counter, so changing 600 or 60 here changes the notation
    /// of Medals and of the profile.
    /// </summary>
    private static TimeLimitedCounter Counter(params (int Time, int Value)[] additions)
    {
        var counter = new TimeLimitedCounter(timeLimit: 600, bucketTimeInterval: 60);
        foreach (var (time, value) in additions)
            counter.AddValue(time, value);
        return counter;
    }
}
