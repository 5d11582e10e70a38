namespace Hollowmere.Playtests.Lessons;

public sealed class LaterLessonsTests
{
    private const int House = 9, Mill = 27;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fourth_level_brings_a_cottage_and_a_seventh_field(bool quits)
    {
        using var game = Playtest.Start(Before(House, level: 4));
        var cottages = game.Buildings("Cottage").Count;

        Follow(game, quits);

        Assert.Equal(cottages + 1, game.Buildings("Cottage").Count(house => house.State.Type == BuildingStateType.Completed));
        Assert.InRange(game.Fields.Count, 7, quits ? 8 : 7);
        Assert.True(BuildingSelectManager.Instance.NeedAccelerationPopup);
    }

    [Fact]
    public void A_player_without_money_is_not_sent_to_buy_a_cottage()
    {
        using var game = Playtest.Start(Before(House, level: 4).With(town => (town.Profile.Coins, town.Profile.Cash) = (0, 0)));

        Follow(game, quits: false);

        Assert.Equal(0, game.Profile.Coins);
    }

    [Fact]
    public void The_feed_mill_lesson_leads_from_the_shop_to_the_first_feed()
    {
        using var game = Playtest.Start(Before(Mill, level: 4).With(town => town.Utils.AddProduct(Towns.Product("Wheat"), 2)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<FeedMill>());

        Follow(game, quits: false);

        Assert.IsType<WorkingProductionBox>(((FactoryBuilding)game.Building("Feed Mill 1")).Production.Box);
    }

    private static Town Before(int lesson, int level) => Towns.Bare(level).With(town => town.Profile.TutorialStep = ~(1 << lesson));

    private static void Follow(Playtest game, bool quits)
    {
        Assert.NotNull(Pupil.Lesson);
        if (quits)
            new Pupil(game).FollowLessonsQuittingEverywhere();
        else
            Pupil.Of(game).FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
    }
}
