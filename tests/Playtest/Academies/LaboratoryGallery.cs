/*
 * Sets up views of the laboratory and its teaching movies for the gallery. An entry names a
 * property that builds its town, or just a level, and its method then taps the laboratory or plays
 * a lesson up to the movie.
 */
using Hollowmere.Playtests.Galleries;
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Academies;

internal static class LaboratoryGallery
{
    private static Town Running => Towns.Level(25).With(town =>
    {
        // The gems have to be in store before the scheme is activated, as money is not used for
        // it.
        town.Utils.AddProduct(Towns.Product("Gem1"), 4);
        town.Actions.ActivateLaboratorySchema(0, useMoney: false);
    });

    [Gallery(LaboratoryWindow.Id, Town = nameof(Running))]
    private static void Laboratory(Playtest game) => game.TapBuilding("Laboratory");

    [Gallery(LaboratoryWindow.Id + "-idle", Level = 25)]
    private static void IdleLaboratory(Playtest game) => game.TapBuilding("Laboratory");

    /// <summary>
    /// The mask sets every bit of the tutorial step but 23 to 26, leaving those four steps
    /// unmarked.
    /// </summary>
    private static Town Lessons => AcademyTowns.Quiet(("Gem1", 4), ("Iron Ore", 6))
        .With(static town => town.Profile.TutorialStep = ~(1 << 23 | 1 << 24 | 1 << 25 | 1 << 26));

    [Gallery("Movie-laboratory", Town = nameof(Lessons))]
    private static void SchemeMovie(Playtest game) => WatchMovie<LaboratoryTutorialStart, LaboratoryMovieTutorial>(game);

    [Gallery("Movie-processing", Town = nameof(Lessons))]
    private static void OreMovie(Playtest game) => WatchMovie<ProcessingFactoryTutorialStart, ProcessingMovieTutorial>(game);

    private static void WatchMovie<TLesson, TMovie>(Playtest game) where TLesson : TutorialBase where TMovie : TutorialMovie
    {
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<TLesson>());
        Pupil.Of(game).FollowUntil(static () => Scenes.Find<TMovie>() is { Node.ActiveInScene: true });
        game.Wait(1.2f);
    }
}
