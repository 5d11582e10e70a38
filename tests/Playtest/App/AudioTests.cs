/*
 * Checks music, effects and loops against the sounds that the test platform records and what the
 * audio manager reports. A test raises game events or calls the manager, usually steps the game so
 * that the change takes hold, and then looks sounds up by file name without folder or extension.
 */
namespace Hollowmere.Playtests.App;

public sealed class AudioTests
{
    [Fact]
    public void The_jingle_gives_way_to_the_theme_only_after_the_first_levels()
    {
        // The block disposes of the newcomer's game before the second one starts, so the shared
        // AudioManager.Instance is read for one game at a time.
        using (var newcomer = Playtest.Start(Towns.New))
            Assert.Equal((true, false), (newcomer.Heard(AudioManager.LoadingMusic), newcomer.Heard(AudioManager.ThemeMusic)));

        using var game = Playtest.Start(Towns.AfterTutorial);
        Assert.True(AudioManager.Instance.IsMusicPlaying(AudioManager.ThemeMusic));
    }

    [Fact]
    public void Building_spending_cash_and_taking_rewards_are_heard_once_also_after_a_restart()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Reloading first means that a handler left over from before the restart would show up as
        // a doubled effect. Clearing the sounds after the wait leaves only what the events below
        // cause.
        game.Root.Reload();
        game.WaitForTown().Wait(1).Platform.Sounds.Clear();

        var house = game.City.Buildings.First();
        foreach (var state in new BuildingStateBase[] { new ConstructionBuildingState(), new NeedFinishingBuildingState(), new CompletedBuildingState() })
            game.Api.Messenger.InvokeBuildingStateChanged(game.City, new BuildingStateChangedArgs { Building = house, NewState = state });

        game.Api.Messenger.InvokeCashChanged(game.City, new ValueChangedArgs<int> { Old = 1, New = 5 });
        game.Api.Messenger.InvokeCashChanged(game.City, new ValueChangedArgs<int> { Old = 5, New = 1 });
        foreach (var source in new[] { "animal_dive", "quest" })
        {
            var taken = new RewardTakeEventArgs { Rewards = [], SourceId = source, CanvasPosition = Vector2.Zero };
            EventMessenger.Instance.RewardTaked.Raise(this, taken);
        }

        game.Step(2);

        // Seven events give five effects, in this order: three building states make two sounds, a
        // rise and a fall in cash make one between them, and each reward source has its own. Loops
        // are left out because music and ambience are not answers to these events.
        Assert.Equal(["build_start", "build_end", "ui_cash", "ui_gather", "wheel_win"], game.Platform.Sounds.Where(sound => !sound.Loops).Select(NameOf));
    }

    [Fact]
    public void A_loop_is_stopped_only_by_its_own_key_and_held_by_a_pause()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var audio = AudioManager.Instance;
        audio.PlayUiSound("airport_fly_loop", loop: true);
        // A stop for another key must leave the loop alone, which the paused but not stopped pair
        // below confirms.
        audio.StopUiSound("ui_popup");
        audio.PauseAllSounds();
        var loop = game.Step().Platform.Sounds.Single(sound => NameOf(sound) == "airport_fly_loop");
        Assert.Equal((true, false), (loop.IsPaused, loop.IsStopped));

        audio.ResumeAllSounds();
        game.Step();
        Assert.False(loop.IsPaused);

        audio.StopUiSound("airport_fly_loop");
        Assert.True(loop.IsStopped);
    }

    [Fact]
    public void The_ambience_follows_the_view_from_the_streets_into_the_wild_and_onto_the_map()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).Wait(2);
        var (townAtHome, natureAtHome) = (Gain(game, "town"), Gain(game, "nature"));
        var wilds = game.City.Expansions.Select(plot => plot.Point.Get3DPosition()).ToList();
        // Picks the plot with the most plots within 14 units, itself included, so the camera looks
        // at dense wilds and not at a lone plot near the streets.
        var thicket = wilds.MaxBy(plot => wilds.Count(other => Vector3.Distance(plot, other) < 14));

        game.Scene.CameraController.MoveCameraToPosition(thicket.XY());
        game.Wait(5);
        Assert.True(Gain(game, "town") < townAtHome);
        Assert.True(Gain(game, "nature") > natureAtHome);

        AudioManager.Instance.AmbientSounds.PlayGlobalMapSound();
        game.Step();
        Assert.Equal((0, true), (Gain(game, "nature"), Gain(game, "global_map") > 0));
    }

    private static string NameOf(HeardSound sound) => Path.GetFileNameWithoutExtension(sound.Clip.Name);

    /// <summary>
    /// Adds up the running sounds of that name. A loop that is absent or stopped therefore reads as
    /// 0 and does not fail the lookup.
    /// </summary>
    private static float Gain(Playtest game, string loop) =>
        game.Platform.Sounds.Where(sound => !sound.IsStopped && NameOf(sound) == loop).Sum(sound => sound.Gain);
}
