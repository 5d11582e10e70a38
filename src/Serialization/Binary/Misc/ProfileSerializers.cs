/*
 * Describes the user profile as a chain of formats, each registered with the version it starts
 * from. Every later Fields method calls the one before it and appends its own fields, so V7 runs
 * back through V6 to the first layout. A change to an earlier Fields method therefore moves the
 * bytes of all the formats after it. New data belongs in a new format at the end of the chain.
 */
namespace Garnock.Serialization.Binary.Misc;

/// <summary>
/// The first profile format. Each later one is the one before it with more fields at its end. The records and the settings
/// are found missing by the writers that handle them, when their turn comes.
/// </summary>
internal sealed class ProfileSerializer() : RecordSerializer<UserProfile>(Fields, since: Versions.Initial)
{
    /// <summary>
    /// The CheckedFirst calls set the order in which missing values are looked for, ahead of the
    /// written fields and apart from their order: ThankfulLetters is checked before FriendGifts but
    /// written after it. The calls from Id onwards set the byte order, so moving one of them
    /// changes the format. Settings opts out with checkedFirst: false and is checked only when it
    /// is written.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => layout
        .CheckedFirst(p => p.GameVersion)
        .CheckedFirst(p => p.NickName)
        .CheckedFirst(p => p.CityName)
        .CheckedFirst(p => p.FriendsReceivedGift)
        .CheckedFirst(p => p.ThankfulLetters)
        .CheckedFirst(p => p.FriendGifts)
        .CheckedFirst(p => p.CompletedQuests)
        .CheckedFirst(p => p.CurrentQuests)
        .CheckedFirst(p => p.HelpRequests)
        .CheckedFirst(p => p.MailMessages)
        .CheckedFirst(p => p.RatingPoints)
        .CheckedFirst(p => p.Freebies)
        .CheckedFirst(p => p.RewardVideos)
        .CheckedFirst(p => p.Gifts)
        .Int(p => p.Id)
        .String(p => p.GameVersion)
        .String(p => p.NickName)
        .String(p => p.CityName)
        .Nullable(p => p.Avatar)
        .Int(p => p.RegistrationDate)
        .Int(p => p.LastVisitDate)
        .Int(p => p.VisitsCount)
        .Bool(p => p.IsDonator)
        .Int(p => p.Xp)
        .Int(p => p.Level)
        .Int(p => p.Coins)
        .Int(p => p.Cash)
        .Int(p => p.Wings)
        .Int(p => p.ExpansionsCount)
        .Int(p => p.Time)
        .Nullable(p => p.City)
        .Nullable(p => p.RandomSeeds)
        .Nullable(p => p.Achievements)
        .Nullable(p => p.Friendship)
        .List(p => p.FriendsReceivedGift, Codec.Int)
        .Keyed(p => p.FriendGifts, each => each.Id)
        .Int(p => p.TutorialStep)
        .List(p => p.ThankfulLetters, Codec.Int)
        .List(p => p.CompletedQuests)
        .List(p => p.CurrentQuests)
        .Keyed(p => p.HelpRequests, each => each.Target)
        .Nullable(p => p.GlobalMap)
        .Nullable(p => p.GlobalMarket)
        .Nullable(p => p.WheelOfLuck)
        .Nullable(p => p.TrainOrders)
        .Keyed(p => p.MailMessages, each => each.Id)
        .Keyed(p => p.RatingPoints, each => each.Period)
        .List(p => p.Freebies)
        .Keyed(p => p.RewardVideos, each => each.RewardVideoProp!)
        .Int(p => p.AbGroup)
        .Map(p => p.Settings, Codec.SettingKey, Codec.String, checkedFirst: false)
        .Keyed(p => p.Gifts, each => each.Id);
}

internal sealed class ProfileSerializer_V2() : RecordSerializer<UserProfile>(Fields, since: Versions.BuildCommandVersion)
{
    /// <summary>
    /// A profile without a daily quest goes through NullAs, with DailyQuest.Empty standing for
    /// null, so the record itself needs no separate mark for absence.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer.Fields(layout)
        .Nullable(p => p.DailyQuest, Codec.Record<DailyQuest>().NullAs(DailyQuest.Empty));
}

internal sealed class ProfileSerializer_V3() : RecordSerializer<UserProfile>(Fields, since: Versions.QuestChapters)
{
    /// <summary>
    /// The chapters follow the daily quest, since V2's fields are laid out first.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer_V2.Fields(layout)
        .List(p => p.QuestChapters);
}

internal sealed class ProfileSerializer_V4() : RecordSerializer<UserProfile>(Fields, since: Versions.QuestChaptersAndDailyQuest)
{
    /// <summary>
    /// Three plain numbers, kept apart from the DailyQuest record that V2 placed earlier in the
    /// stream.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer_V3.Fields(layout)
        .Int(p => p.DailyTime)
        .Int(p => p.DailyQuestDays)
        .Int(p => p.DailyQuestTime);
}

internal sealed class ProfileSerializer_V5() : RecordSerializer<UserProfile>(Fields, since: Versions.AccelerationForAds)
{
    /// <summary>
    /// The counters use RewardVideoCounter's own record, which starts at this same version. The
    /// first format's RewardVideos write their counters inline instead.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer_V4.Fields(layout)
        .Map(p => p.AdsPlacementCounters, Codec.Enum<AdsPlacementType>(), Codec.Record<RewardVideoCounter>())
        .String(p => p.ReferrerId);
}

internal sealed class ProfileSerializer_V6() : RecordSerializer<UserProfile>(Fields, since: Versions.InterserverRewards)
{
    /// <summary>
    /// The rewards are kept as strings, not as reward records.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer_V5.Fields(layout)
        .List(p => p.ObtainedInterserverRewards, Codec.String);
}

internal sealed class ProfileSerializer_V7() : RecordSerializer<UserProfile>(Fields, since: Versions.Mine)
{
    /// <summary>
    /// The generator step sits beside the game and not inside it, so it is stored even when
    /// MineGame is null.
    /// </summary>
    public static Layout<UserProfile> Fields(Layout<UserProfile> layout) => ProfileSerializer_V6.Fields(layout)
        .Nullable(p => p.MineGame)
        .Int(p => p.MineGameGeneratorStep);
}
