using Hollowmere.Client.Features.AnimalFarms;
using Hollowmere.Client.Features.Factories;
using Hollowmere.Client.Features.Shops;
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Playtests.Lessons;

/// <summary>
/// A movie that explains an open window leaves the whole window, and what the lesson points at, in sight; the arrow leaves
/// the titles and the buttons that it points at.
/// </summary>
public sealed class OpeningSightTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_bakery_movie_leaves_the_bakery_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = "ru" });
        new Pupil(game).FollowUntil(static () => Scenes.Find<BakeryMovieTutorial>() is { Node.ActiveInScene: true });
        var bakery = game.WaitFor<Factory>();

        AssertInSight(game, [bakery.Frame.Body, bakery.BoxSprite.UiNode, FrameOf(bakery.Toolbar)]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_cowshed_movies_leave_the_cowshed_in_sight(int width, int height)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = "ru" });
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Scenes.Find<CowTutorialAnimation>() is { Node.ActiveInScene: true });
        var cowshed = game.WaitFor<AnimalDive>();
        AssertInSight(game, [cowshed.Frame.Body, FrameOf(cowshed.Toolbar)]);

        pupil.FollowUntil(static () => Scenes.Find<CowCollecTutorialAnimation>() is { Node.ActiveInScene: true });
        AssertInSight(game, [cowshed.Frame.Body]);
    }

    [Fact]
    public void The_arrow_leaves_the_shop_button_and_title_and_the_tasks_button_in_sight()
    {
        using var game = Playtest.Start(Towns.New);
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Arrow.Instance.Node.ActiveInScene && Scenes.Find<MainPanel>() is { } panel
            && Vector2.Distance(Arrow.Instance.UiNode.WorldRect.Center, panel.ShopButton.UiNode.WorldRect.Center) < 300);
        AssertTouchesRim(game.Wait(0.5f).WaitFor<MainPanel>().ShopButton.UiNode.WorldRect);

        pupil.FollowUntil(static () => Scenes.Find<ShopWindow>() is { IsOpen: true } && Arrow.Instance.Node.ActiveInScene);
        var shop = game.Wait(0.5f).WaitFor<ShopWindow>();
        Assert.False(Arrow.Instance.UiNode.WorldRect.Overlaps(shop.Frame.Title.UiNode.WorldRect));

        pupil.FollowUntil(static () => Pupil.Lesson is FirstTaskTutorial && !Scenes.Find<TaskWindow>().IsAlive()
            && Arrow.Instance.Node.ActiveInScene);
        AssertTouchesRim(game.Wait(0.5f).WaitFor<MainPanel>().TaskButton.UiNode.WorldRect);
    }

    // The tip touches the button's rim, to be clicked there, and leaves the rest of it in sight.
    private static void AssertTouchesRim(RectF button)
    {
        var arrow = Arrow.Instance.UiNode.WorldRect;
        Assert.True(Math.Abs(arrow.Center.Y - button.Center.Y) > arrow.Height / 2 + button.Height / 4);
    }

    private static UiNode FrameOf(Toolbar toolbar) => toolbar.SizeTarget ?? toolbar.UiNode;

    private static void AssertInSight(Playtest game, UiNode[] inSight)
    {
        var movie = game.WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened).Screen;
        RectF[] card = [movie.WorldRect, .. movie.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)];
        Assert.All(inSight, node => Assert.DoesNotContain(card, part => part.Overlaps(node.WorldRect)));
    }
}
