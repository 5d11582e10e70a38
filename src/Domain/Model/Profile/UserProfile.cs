namespace Garnock.Domain.Model.Data;

// A profile read from an older format keeps these values for what that format lacks, so collections start empty
// rather than absent: the rules read them without a test.
/// <summary>The whole state of one player. Times are game time: whole seconds since 1970-01-01 UTC.</summary>
public sealed class UserProfile
{
    public int Id { get; set; }

    /// <summary>The version of the client that last stored the state.</summary>
    public string GameVersion { get; set; } = "";

    public string NickName { get; set; } = "";
    public string CityName { get; set; } = "";
    public AvatarBase Avatar { get; set; } = null!;
    public int RegistrationDate { get; set; }
    public int LastVisitDate { get; set; }
    public int VisitsCount { get; set; }

    /// <summary>The player has paid real money.</summary>
    public bool IsDonator { get; set; }

    public string ReferrerId { get; set; } = "";
    public int Level { get; set; }

    /// <summary>Experience gathered inside the current level.</summary>
    public int Xp { get; set; }

    public int Coins { get; set; }

    /// <summary>The premium currency.</summary>
    public int Cash { get; set; }

    /// <summary>The leaderboard currency.</summary>
    public int Wings { get; set; }

    /// <summary><see cref="Wings"/> at the last leaderboard snapshot. Not stored.</summary>
    public int WingsPrevious { get; set; }

    public City City { get; set; } = null!;

    /// <summary>How many common plots the player has started to clear.</summary>
    public int ExpansionsCount { get; set; }

    /// <summary>"Now" for every rule.</summary>
    public int Time { get; set; }

    public Friendship Friendship { get; set; } = new();
    public RandomSeeds RandomSeeds { get; set; } = new();
    public Achievements Achievements { get; set; } = new();

    /// <summary>The friends who already got a gift from this player in the current gift period.</summary>
    public SlotSet<int> FriendsReceivedGift { get; set; } = [];

    /// <summary>Unopened gifts from friends, by gift id.</summary>
    public SlotDictionary<string, FriendGift> FriendGifts { get; set; } = [];

    /// <summary>A bit for each finished tutorial step.</summary>
    public int TutorialStep { get; set; }

    public MineGame? MineGame { get; set; }
    public int MineGameGeneratorStep { get; set; }

    // The rules read the alliance membership, but no stored format or server answer carries it.
    public int AllianceId { get; internal set; }
    public UserAlliance? Alliance { get; internal set; }
    public RegattaTask? RegattaTask { get; internal set; }

    /// <summary>Not stored: assembling the profile rebuilds it.</summary>
    public UserAllianceEvents AllianceEvents { get; set; } = new();

    public List<int> ThankfulLetters { get; set; } = [];
    public List<QuestProp> CompletedQuests { get; set; } = [];
    public List<Quest> CurrentQuests { get; set; } = [];
    public List<QuestChapter> QuestChapters { get; set; } = [];
    public SlotDictionary<HelpTargetBase, HelpRequest> HelpRequests { get; set; } = [];
    public GlobalMap GlobalMap { get; set; } = new();
    public WheelOfLuck? WheelOfLuck { get; set; }
    public GlobalMarket? GlobalMarket { get; set; }
    public TrainOrders TrainOrders { get; set; } = new();
    public SlotDictionary<int, MailMessage> MailMessages { get; set; } = [];
    public SlotDictionary<RatingPeriod, UserRatingPeriodPoints> RatingPoints { get; set; } = [];

    /// <summary>Gifts waiting to be taken, by gift id.</summary>
    public SlotDictionary<string, GiftBase> Gifts { get; set; } = [];

    /// <summary>When the daily bonus was last given.</summary>
    public int DailyTime { get; set; }

    /// <summary>The daily quest streak, in days.</summary>
    public int DailyQuestDays { get; set; }

    /// <summary>The start of the current daily quest day.</summary>
    public int DailyQuestTime { get; set; }

    /// <summary>Limits all reward videos together. Not stored.</summary>
    public RewardVideo? GeneralRewardVideo { get; set; }

    public SlotDictionary<RewardVideoProp, RewardVideo> RewardVideos { get; set; } = [];
    public List<FreebieBase> Freebies { get; set; } = [];

    /// <summary>Group 0 takes the first value of every A/B number of the configuration, any other group the second.</summary>
    public int AbGroup { get; set; }

    public SlotDictionary<byte, string> Settings { get; set; } = [];
    public DailyQuest? DailyQuest { get; set; }
    public SlotDictionary<AdsPlacementType, RewardVideoCounter> AdsPlacementCounters { get; set; } = [];
    public SlotSet<string> ObtainedInterserverRewards { get; set; } = [];

    /// <summary>Shows a credit that the server has already granted. Raises no event.</summary>
    public void AddFakeCash(int cash) => Cash = Math.Max(Saturating.Add(Cash, cash), 0);

    /// <inheritdoc cref="AddFakeCash"/>
    public void AddFakeCoins(int coins) => Coins = Math.Max(Saturating.Add(Coins, coins), 0);
}
