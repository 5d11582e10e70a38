/*
 * Keeps the player's level and experience, turning experience into levels and level rewards and
 * passing the same gain on to the ratings.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// The event reports level - 1 as the old value, so levels have to be raised one at a time, as
    /// AddXp does.
    /// </summary>
    public void SetLevel(int level, MessengerMode mode)
    {
        Profile.Level = level;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeLevelChanged(Profile.City, new ValueChangedArgs<int> { Old = level - 1, New = level });
    }

    public void SetXp(int xp, MessengerMode mode)
    {
        var old = Profile.Xp;
        Profile.Xp = xp;
        if (mode == MessengerMode.Notify)
            Messenger.InvokeXpChanged(Profile.City, new ValueChangedArgs<int> { Old = old, New = xp });
    }

    /// <summary>Pays the rewards of each level reached. At the last level experience just piles up.</summary>
    public void AddXp(int xp, MessengerMode mode)
    {
        var total = Saturating.Add(Profile.Xp, xp);
        // With 250 points and thresholds of 100 and 120, two levels are gained and 30 points
        // remain.
        while (Profile.Level < Dictionary.MaxLevel && total >= GetXpToNextLevel())
        {
            total -= GetXpToNextLevel();
            SetLevel(Profile.Level + 1, mode);
            // Profile.Level has already been raised, so these are the rewards of the level just
            // reached.
            PerformRewards(Dictionary.Levels[Profile.Level].Rewards);
        }

        SetXp(total, mode);
        AddRatingPoints(xp);
    }

    public int GetXpToNextLevel() =>
        Dictionary.Levels.TryGetValue(Profile.Level, out var level) ? level.XpToNextLevel : int.MaxValue;

    /// <summary>Does nothing: levels are gained only through <see cref="AddXp"/>.</summary>
    public void LevelUp()
    {
    }
}
