using Hollowmere.Client.Features.Tasks;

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

    /// <summary>
    /// The arrow at the first task's button, turned a little off straight across, points in from the button's right edge as a
    /// straight one does, its tip by the edge rather than over the button, however far the button swells as it pulses: both at
    /// the show button, after the tasks are explained, and at the collect button, once the corn is sown.
    /// </summary>
    [Theory]
    [InlineData(false, 1024, 768, "en")]
    [InlineData(true, 1024, 768, "en")]
    [InlineData(false, 1280, 720, "ru")]
    [InlineData(true, 1920, 1080, "ru")]
    public void The_arrow_at_the_first_task_s_button_points_in_from_its_right_edge(bool collects, int width, int height, string language)
    {
        var town = Towns.Bare(3).With(static town => town.Profile.TutorialStep = ~((1 << 8) | (1 << Lesson)));
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(() => (collects ? Pupil.Lesson is TaskWindowTutorial2 : Pupil.Lesson is TaskWindowTutorial)
            && Arrow.Instance.Node is { ActiveInScene: true, Rotation: -85 });
        var row = Playtest.All<TaskElement>(game.WaitFor<TaskWindow>()).First(static row => row.Node.ActiveInScene);
        var button = collects ? row.CollectButton.UiNode : row.ShowButton.UiNode;

        // A straight arrow stands 8 units inside the edge, and its picture, drawn back from there, bobs back further.
        var (deepest, farthest) = (12 * Arrow.Instance.Node.Root.LocalScale.X, 45 * Arrow.Instance.Node.Root.LocalScale.X);
        var faults = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var (edge, tip) = (button.WorldRect.XMax, ArrowPicture.Drawn().Min(static point => point.X));
            if (tip < edge - deepest || tip > edge + farthest)
                faults.Add($"The arrow's tip at x {tip} stands off the right edge of the button at {button.WorldRect}.");
        }

        Assert.True(faults is [], string.Join(Environment.NewLine, faults.Distinct().Take(5)));
    }

    private static bool IsOutlined(DiveBuilding field) =>
        SelectManager.Instance.HasOutline(WorldRoot.Instance.Buildings.GetBuilding(field)!.Node);
}
