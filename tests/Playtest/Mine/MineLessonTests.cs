using Hollowmere.Client.Tutorial.Steps;
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Mine;

public sealed class MineLessonTests
{
    private const int StartStep = 19;
    private const int Step = 20;

    [Fact]
    public void The_ruined_tower_is_shown_on_the_global_map()
    {
        using var game = Playtest.Start(Towns.Level(22).With(town =>
        {
            town.Profile.TutorialStep &= ~(1 << StartStep);
            var built = town.Profile.City.Buildings.First(building => building.Prop.Name == MineSteps.Tower);
            town.Utils.RemoveBuilding(built);
            var ruin = town.Utils.CreateBuilding(built.Prop);
            ruin.Point = built.Point;
            town.Utils.AddBuilding(ruin);
        }));
        Assert.IsNotType<CompletedBuildingState>(game.Building(MineSteps.Tower).State);

        Pupil.Of(game).FollowLessons();

        Assert.True(TutorialManager.IsDone(StartStep));
        Assert.True(GlobalMapState.Instance.IsOpen);
        game.WaitFor<CharacterPopup>(popup => popup.WindowState == WindowState.Opened);
        Pupil.AssertInputIsFree();
    }

    [Fact]
    public void The_lesson_leads_over_the_map_to_the_board_and_ends_with_a_blow_of_the_pick()
    {
        using var game = Playtest.Start(MineSteps.Drilling().With(town =>
        {
            MineBoard.Lay(town, "DDDDDDD", "DDDDDDD");
            town.Profile.TutorialStep &= ~(1 << Step);
        }));
        var picks = game.Stock("Pick");
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<MiningTowerTutorial>());

        Pupil.Of(game).FollowLessons();

        Assert.True(TutorialManager.IsDone(Step));
        Assert.Equal(picks - 1, game.Stock("Pick"));
        var window = game.WaitFor<DrillingStation>(station => station.IsOpen);
        game.Settle(window);
        window.AssertShowsGrid(game.Profile.MineGame!);
        Pupil.AssertInputIsFree();
        game.AssertInStep();
    }
}
