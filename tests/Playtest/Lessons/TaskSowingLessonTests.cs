namespace Hollowmere.Playtests.Lessons;

public sealed class TaskSowingLessonTests
{
    private const int Lesson = 29;

    [Fact]
    public void The_picked_corn_puts_the_arrow_away_until_it_is_put_back_and_one_field_stays_outlined_until_it_is_sown()
    {
        using var game = Playtest.Start(Towns.Bare(3).With(town => town.Profile.TutorialStep = ~(1 << Lesson)));
        Assert.IsType<TaskWindowTutorial2>(Pupil.Lesson);
        var toolbar = UIRoot.Instance.Toolbar;
        game.WaitFor<TutorialMovie>();
        game.Wait(1);
        var corn = game.Reach(toolbar.Tools[1]);
        var outlined = StarterFields.IdleInTown[0];
        var other = StarterFields.All.First(field => field != outlined);

        game.Press(corn).Wait(1);
        Assert.False(game.IsShown<Arrow>());
        Assert.True(IsOutlined(outlined));
        Assert.False(IsOutlined(other));

        // Pressed and let go in its slot, the corn still counts as picked up; carried off and dropped, it is put back.
        game.Release().Wait(1);
        Assert.False(game.IsShown<Arrow>());
        game.Press(game.Reach(toolbar.Tools[1])).Step(2).MoveTo(corn + new Vector2(0, -40)).Step(2).Release().Wait(1);
        Assert.True(game.IsShown<Arrow>());

        game.Press(game.Reach(toolbar.Tools[1])).Step(2).MoveTo(corn + new Vector2(0, -40)).Step(2);
        game.MoveTo(Playtest.PixelOf(StarterFields.MiddleOf(outlined))).Step(4).Release().Wait(1);
        Assert.NotEqual(ProductionBoxStateType.Idle, outlined.Box.Type);
        Assert.False(IsOutlined(outlined));
        Assert.IsType<TaskWindowTutorial2>(Pupil.Lesson);
    }

    [Fact]
    public void The_corn_movie_carries_the_sowing_title_as_the_wheat_one_does()
    {
        using var game = Playtest.Start(Towns.Bare(3).With(town => town.Profile.TutorialStep = ~(1 << Lesson)));
        var movie = game.Wait(1).WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened);

        var title = Localization.GetLocalizedString("plant_movie", LangSection.Tutorial);
        Assert.Equal(title, movie.RequireContent<MoviePopupContent>().Title);
        Assert.Contains(movie.Node.GetAllInChildren<Label>(), label => label.Text == title && label.Node.ActiveInScene);
    }

    private static bool IsOutlined(DiveBuilding field) =>
        SelectManager.Instance.HasOutline(WorldRoot.Instance.Buildings.GetBuilding(field)!.Node);
}
