/*
 * Draws the level, experience and population bars from the profile. The Update methods write the
 * present values at once. The change handlers let Fill run a bar to its new share instead, and
 * finish with an Update method, so that text and bar end on the profile's own figures.
 */
namespace Hollowmere.Client.Ui.Hud;

// The level, experience and population bars.
partial class GameWindow
{
    private const float BarSeconds = 0.4f;

    [Wired] private Label _levelText;
    [Wired] private Label _expText;
    [Wired] private Slider _expProgress;
    [Wired] private Slider _populationProgress;
    [Wired] private Slider _pendingPopulationProgress;

    [Wired] public Label PopulationText { get; private set; }

    /// <summary>
    /// A level missing from the table, such as one past the last, takes the goal of the table's
    /// last entry.
    /// </summary>
    private static int XpToLeave(int level)
    {
        var levels = Root.DiveDictionary.Levels;
        return (levels.TryGetValue(level, out var prop) ? prop : levels.Values.Last()).XpToNextLevel;
    }

    /// <summary>
    /// A town without room for anyone gives 0 instead of a division by zero.
    /// </summary>
    private static float ShareOfMaxPopulation(int people) =>
        Profile.City.MaxPopulation < 1 ? 0 : (float)people / Profile.City.MaxPopulation;

    private static Tween Fill(Slider bar, float from, float to)
    {
        // An earlier tween on the same bar would go on writing its value against the new one, so
        // it is stopped first.
        bar.KillTweens();
        bar.Value = from;
        return Tween.Value(from, to, BarSeconds, value => bar.Value = value).OwnedBy(bar);
    }

    private void OnLevelChanged(City city, ValueChangedArgs<int> args)
    {
        // A level set without earning it brings no experience change: the bar takes the new level's goal here, and then, past the
        // last level, stands full.
        UpdateExperience();
        UpdateLevel();
        UpdateEditButton();
    }

    private void UpdateLevel()
    {
        var maxLevel = Root.DiveDictionary.MaxLevel;
        _levelText.Text = $"{Math.Min(Profile.Level, maxLevel)}";
        if (Profile.Level > maxLevel)
            _expProgress.Value = _expProgress.Max;
    }

    private void UpdateExperience()
    {
        var goal = XpToLeave(Profile.Level);
        _expText.Text = $"{Profile.Xp}/{goal}";
        _expProgress.Value = (float)Profile.Xp / goal;
    }

    private void OnXpChanged(City city, ValueChangedArgs<int> args) => AnimateExperience(args.Old, args.New);

    private void AnimateExperience(int from, int to)
    {
        if (to < from)
        {
            // The level has already risen: the bar first fills up against the goal just reached.
            _expText.Text = $"{from}/{XpToLeave(Profile.Level - 1)}";
            // Going from 90 to 20 with an old goal of 100 fills the bar from 0.9 to 1, then runs
            // it from 0 to 20 against the new level's goal.
            Fill(_expProgress, (float)from / XpToLeave(Profile.Level - 1), 1).OnComplete(() => AnimateExperience(0, to));
            return;
        }

        float goal = XpToLeave(Profile.Level);
        Fill(_expProgress, from / goal, to / goal).OnComplete(UpdateExperience);
    }

    private void UpdatePopulation()
    {
        PopulationText.Text = $"{Profile.City.Population}/{Profile.City.MaxPopulation}";
        _populationProgress.Value = ShareOfMaxPopulation(Profile.City.Population);
        _pendingPopulationProgress.Value = ShareOfMaxPopulation(Profile.City.PredictedPopulation);
    }

    private void OnPopulationChanged(City city, ValueChangedArgs<int> args)
    {
        Fill(_pendingPopulationProgress, _pendingPopulationProgress.Value, ShareOfMaxPopulation(city.PredictedPopulation));
        // Both bars set out from what they show now, so a change in the middle of a fill causes no
        // jump. The numbers change only when this fill ends.
        Fill(_populationProgress, _populationProgress.Value, ShareOfMaxPopulation(city.Population)).OnComplete(UpdatePopulation);
    }
}
