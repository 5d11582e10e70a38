/*
 * Follows the leaderboard's tutorial lesson from its start to its end, and checks that input is
 * free again and the lesson is stored as done.
 */
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Leaderboards;

public sealed class LeaderboardLessonTests
{
    private const int Lesson = 14;

    [Fact]
    public void The_lesson_leads_to_the_board_explains_it_and_closes_it_again()
    {
        // Each lesson is one bit. All bits but bit 14 are set, so every other lesson counts as
        // done and this one is left to start.
        using var game = Playtest.Start(Towns.Bare(15).With(town => town.Profile.TutorialStep = ~(1 << Lesson)));
        Assert.IsType<LeaderBoardTutorial>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.False(game.IsShown<EventsLeaderboardWindow>());
        Assert.True(TutorialManager.IsDone(Lesson));
        game.Rest();
        Assert.NotEqual(0, game.ServerProfile.TutorialStep & (1 << Lesson));
    }
}
