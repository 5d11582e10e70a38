/*
 * Follows the opening lessons from a new town until a given movie scene is active, then checks by
 * screen rectangles that the opened popup's stand overlaps none of the listed nodes of the bakery
 * or cowshed window.
 */
using Hollowmere.Client.Features.AnimalFarms;
using Hollowmere.Client.Features.Factories;

namespace Hollowmere.Playtests.Lessons;

/// <summary>A movie that explains an open window leaves what the window shows, and what the lesson points at, in sight.</summary>
public sealed class OpeningMovieTests
{
    [Fact]
    public void The_bakery_movie_leaves_the_bakery_in_sight()
    {
        using var game = Playtest.Start(Towns.New);
        new Pupil(game).FollowUntil(static () => Scenes.Find<BakeryMovieTutorial>() is { Node.ActiveInScene: true });
        var bakery = game.WaitFor<Factory>();

        AssertInSight(game, [bakery.Frame.Title.UiNode, bakery.BoxSprite.UiNode, .. bakery.Toolbar.Tools.Select(static tool => tool.UiNode)]);
    }

    [Fact]
    public void The_cowshed_movies_leave_the_cowshed_in_sight()
    {
        using var game = Playtest.Start(Towns.New);
        var pupil = new Pupil(game);
        pupil.FollowUntil(static () => Scenes.Find<CowTutorialAnimation>() is { Node.ActiveInScene: true });
        var cowshed = game.WaitFor<AnimalDive>();
        // Take(4) limits the check to the first four slots, and would pass over a shorter list
        // without failing.
        AssertInSight(game, [cowshed.Frame.Title.UiNode, .. cowshed.Slots.Take(4).Select(static slot => slot.UiNode),
            .. cowshed.Toolbar.Tools.Select(static tool => tool.UiNode)]);

        // The same pupil plays on in the same game, so this wait must follow the first; the
        // toolbar's tools are left out this time.
        pupil.FollowUntil(static () => Scenes.Find<CowCollecTutorialAnimation>() is { Node.ActiveInScene: true });
        AssertInSight(game, [cowshed.Frame.Title.UiNode, .. cowshed.Slots.Take(4).Select(static slot => slot.UiNode)]);
    }

    private static void AssertInSight(Playtest game, UiNode[] inSight)
    {
        // The rectangle is read once, so the popup must have reached Opened before its place
        // counts.
        var movie = game.WaitFor<MoviePopup>(static popup => popup.WindowState == WindowState.Opened).Stand.WorldRect;
        // Assert.All tries each node before failing, and the name tells which ones were covered.
        Assert.All(inSight, node => Assert.False(movie.Overlaps(node.WorldRect), node.Name));
    }
}
