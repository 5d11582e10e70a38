/*
 * Gathers configuration that is reached by role instead of through a list: settings objects for
 * the features, direct references to particular products, buildings and other prototypes, and
 * plain numbers. Many references start as null despite their non-nullable types, so they have to
 * be assigned before use, while the lists start empty. The one piece of logic turns
 * InviteCodePattern into a table of characters, which InviteCodeChars caches.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>Game-wide values, the features' settings, and the prototypes that the rules know by role.</summary>
public sealed class Constants
{
    public UISettings UISettings { get; internal set; } = null!;

    /// <summary>Stands for a cell without a road.</summary>
    public RoadTile EmptyRoadTile { get; internal set; } = null!;

    public AirportBuildingProp Airport { get; internal set; } = null!;
    public PortBuildingProp Port { get; internal set; } = null!;
    public CopterSettings CopterSettings { get; internal set; } = null!;
    public TrainSettings TrainSettings { get; internal set; } = null!;
    public PlaneSettings PlaneSettings { get; internal set; } = null!;
    public ExpansionSettings ExpansionSettings { get; internal set; } = null!;
    public Product Milk { get; internal set; } = null!;
    public Product Egg { get; internal set; } = null!;
    public Product Wool { get; internal set; } = null!;
    public Product Honey { get; internal set; } = null!;
    public ProductType MineralProductType { get; internal set; } = null!;
    public ShopItemCategory AbsentShopItemCategory { get; internal set; } = null!;
    public FriendshipSettings Friendship { get; internal set; } = null!;
    public MainWindowGemsSettings MainWindowGems { get; internal set; } = null!;
    public FriendGiftSettings FriendGiftSettings { get; internal set; } = null!;
    public MineGameProp MineGame { get; internal set; } = null!;
    public AllianceSettings AllianceSettings { get; internal set; } = null!;
    public GameAvatarProp DefaultAvatar { get; internal set; } = null!;
    public WheelOfLuckSettings WheelOfLuck { get; internal set; } = null!;
    public GlobalMarketSettings GlobalMarketSettings { get; internal set; } = null!;

    /// <summary>The user ids of the bot players.</summary>
    public PrivateList<IntItem> Bots { get; internal set; } = [];

    /// <summary>One line for each position of an invite code, holding that position's alphabet.</summary>
    public string InviteCodePattern { get; internal set; } = "";

    public int LeadboardUpdateInterval { get; internal set; }
    public RatingSettings RatingSettings { get; internal set; } = null!;

    /// <summary>
    /// Has no setter and exists from construction on, unlike the settings that are assigned later.
    /// </summary>
    public EventSettings EventSettings { get; } = new();

    /// <summary>One generator for each day of the daily bonus.</summary>
    public PrivateList<RewardGeneratorBase> DailyRewards { get; internal set; } = [];

    public RewardVideoRestriction RewardVideoRestriction { get; internal set; } = null!;
    public CoinsExchangeRate CoinsExchangeRate { get; internal set; } = null!;
    public PrivateList<RewardBase> MaintenanceCompensation { get; internal set; } = [];
    public PrivateList<RewardBase> DownloadNewVersionCompensation { get; internal set; } = [];
    public int PellicorConnectRewardCash { get; internal set; }
    public double MarketMarkup { get; internal set; }
    public int AchievementTimeLimitedCounterBucketInterval { get; internal set; }
    public int DailyFriendsGiftsCount { get; internal set; }
    public int CityNameLength { get; internal set; }
    public int BuildingSellingCashToCoins { get; internal set; }
    public double BuildingSellingWriteDownFactor { get; internal set; }

    /// <summary>
    /// Computed on the first read and kept, so InviteCodePattern must be set before then; a later
    /// change to it has no effect here. The arrays are handed out uncopied, so a caller that writes
    /// to them alters the cached table.
    /// </summary>
    public char[][] InviteCodeChars => field ??= SelectInviteCodeChars();

    /// <summary>
    /// Builds a fresh table at each call. For example, the lines AB and 123 give two rows, {A, B}
    /// and {1, 2, 3}: row 0 serves a code's first character and row 1 its second. Rows may differ
    /// in length.
    /// </summary>
    public char[][] SelectInviteCodeChars()
    {
        var alphabets = new List<char[]>();
        using var lines = new StringReader(InviteCodePattern);
        // ReadLine accepts both Windows and Unix line ends and returns null at the end. A line
        // break after the last line adds no row, but a blank line in between adds an empty one,
        // which shifts the positions after it.
        while (lines.ReadLine() is { } line)
            alphabets.Add(line.ToCharArray());

        return [.. alphabets];
    }
}
