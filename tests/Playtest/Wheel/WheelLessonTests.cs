using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Wheel;

public sealed class WheelLessonTests
{
    private const int Start = 17, Spin = 18;

    [Fact]
    public void A_town_that_has_its_wheel_already_skips_the_way_to_the_quest_and_keeps_its_input()
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Start | 1 << Spin)));

        game.WaitUntil(() => TutorialManager.IsDone(Start)).Wait(1);

        Pupil.AssertInputIsFree();
        Assert.Null(Pupil.Lesson);
    }

    [Fact]
    public void The_lesson_of_a_new_wheel_leads_to_it_and_ends_with_the_first_spin()
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.TutorialStep = ~(1 << Spin)));
        TutorialManager.Instance.TryStartTutorial(Scenes.Find<WheelOfFortune>());
        Assert.IsType<WheelOfFortune>(Pupil.Lesson);

        Pupil.Of(game).FollowLessons();

        var window = game.WaitFor<WheelOfFortuneWindow>();
        game.WaitUntil(() => !window.IsSpinRotating);
        Pupil.AssertInputIsFree();
        Assert.False(window.LockHide);
        game.Press(Key.Escape).WaitUntilGone<WheelOfFortuneWindow>().Rest();
        Assert.NotEqual(0, game.ServerProfile.TutorialStep & (1 << Spin));
    }
}
