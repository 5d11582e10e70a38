using Hollowmere.Playtests.Trading;

namespace Hollowmere.Playtests.Lessons;

public sealed class TradeLessonTests
{
    private const int Start = 15, Trade = 16;

    [Fact]
    public void The_old_exchange_is_shown_at_its_level_and_explained_once_it_is_open_again()
    {
        using var game = Playtest.Start(Towns.Bare(17).With(town =>
            (town.Profile.TutorialStep, town.Profile.Cash) = (~(1 << Start | 1 << Trade), 500)));
        var exchange = game.Building(TradeTowns.Exchange);
        Assert.IsType<TradeStart>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();
        game.Tap(game.WaitFor<Button>(within: game.WaitFor<UnlockBuildingContent>()));
        game.WaitUntil(() => exchange.State.Type == BuildingStateType.Construction).Skip(TimeSpan.FromHours(3)).Step();
        game.Tap("Finish");
        if (Pupil.Lesson is null)
            game.Tap("Action", within: game.WaitFor<Popup>()).WaitUntil(() => Pupil.Lesson is not null);

        Assert.IsType<TradeTutorial>(Pupil.Lesson);
        Pupil.Of(game).FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.True(game.WaitFor<TradeExchangeWindow>().IsOpen);
        Assert.Equal(~0, game.ServerProfile.TutorialStep);
        Assert.IsType<LoadingPlane>(game.ServerProfile.City.Plane);
    }
}
