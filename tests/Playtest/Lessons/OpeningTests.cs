namespace Hollowmere.Playtests.Lessons;

public sealed class OpeningTests
{
    [Fact]
    public void A_newcomer_who_only_follows_the_pointers_gets_through_the_opening()
    {
        using var game = Playtest.Start(Towns.New);
        var pupil = new Pupil(game);

        pupil.FollowLessons();

        Pupil.AssertInputIsFree();
        Assert.Equal(game.Profile.TutorialStep, game.ServerProfile.TutorialStep);
    }
}
