/*
 * Reports level-ups and unlocked achievements. On a level change, OnLevelChanged sends the
 * level-up report, adds a conversion at levels 10 and 20, and starts listening to the trade
 * leaderboard once the level equals its threshold. OnAchievementLevelUp finds the achievement's
 * rewards in DiveDictionary and passes the cash and XP to TrackAchievement.
 */
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    /// <summary>Reports the balances as they are without the new level's own reward.</summary>
    public void TrackLevelUp()
    {
        var rewards = Root.DiveDictionary.Levels.TryGetValue(Profile.Level, out var level) ? level.Rewards : [];
        var coinsReward = rewards.OfType<CoinsReward>().LastOrDefault()?.Coins ?? 0;
        var cashReward = rewards.OfType<CashReward>().LastOrDefault()?.Cash ?? 0;
        // The rewards are looked up now but the balances are read a frame later, when the level's
        // rewards have been paid, so the subtraction gives the balance without them: 500 coins
        // after a reward of 100 is reported as 400.
        NextFrame(() =>
        {
            EventParameters Wallet() => new() { ["coins"] = Profile.Coins - coinsReward, ["cash"] = Profile.Cash - cashReward };

            // Wallet() builds a new set on each call, so the product counts folded in here go to
            // _devToDev and not into the log entry below.
            var resources = CurrencyProducts()
                .Aggregate(Wallet(), (all, product) => all.With(product.Name, Utils.GetProductsCount(product)));
            _devToDev?.TrackLevelUp(Profile.Level, resources);
            LogEvent("DEV TO DEV", "LevelUp", Wallet().With("level", Profile.Level));
        });
    }

    public void TrackAchievement(int level, int achievement, string name, int cashValue, int xpValue) =>
        TrackCustonEvent(ACHIEVEMENT_UNLOCKED, new()
        {
            ["achievement_level"] = level,
            ["achievement_number"] = achievement,
            ["achievement_name"] = name,
            ["cash_received"] = cashValue,
            ["xp_received"] = xpValue,
        });

    private void OnLevelChanged(ValueChangedArgs<int> change)
    {
        TrackLevelUp();
        if (change.New is 10 or 20)
            TrackConversion($"reached_level_{change.New}", sink => sink.ParameterTitleLevel, change.New);
        if (Profile.Level == TradeLeaderboardLevel)
            ListenToTradeLeaderboard();
    }

    private void OnAchievementLevelUp(AchievementArgs args)
    {
        if (!Root.DiveDictionary.Achievements.TryGetValue(args.AchievementType, out var achievement))
            return;

        // The profile's level for this type is also the index into the achievement's own levels. A
        // level without a cash or XP reward reports 0 for it.
        var level = Profile.Achievements.Levels[args.AchievementType];
        var rewards = achievement.Levels[level].Rewards;
        var cash = rewards.FindOne<CashReward>()?.Cash ?? 0;
        var xp = rewards.FindOne<XpReward>()?.Xp ?? 0;
        TrackAchievement(level, (int)args.AchievementType, achievement.Name, cash, xp);
    }
}
