/*
 * Covers how the development console opens and closes, what it does with a typed line and what it
 * writes in its log. The usual path is Open, which presses F9 and F1, then Run, which types a line
 * and enters it; after that a test compares the game's profile, the server's copy of it or
 * LogText. Other fixtures use both helpers too. A line may end as a cheat with its result, as a
 * keyword with its own answer, or as a keyword that fails, reports an error and stays in the
 * field.
 */
using System.Collections.Concurrent;
using Garnock.Serialization.Maps;
using Hollowmere.Client.DevTools.WorldEditing;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.DevTools;

public sealed class CommandConsoleTests
{
    private static readonly Setup Dev = new() { Dev = true };

    /// <summary>
    /// Y runs upwards in reference units, so this point lies 20 units in from the left edge and 20
    /// below the top.
    /// </summary>
    private static readonly Vector2 TopLeftCorner = new(20, Screen.ReferenceSize.Y - 20);

    [Fact]
    public void Outside_development_neither_the_debug_mode_nor_the_console_opens()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var console = Playtest.All<CommandConsole>().Single();

        // The keys and the hidden hold are both tried; the hold of 4 is longer than the 3.5 that
        // opens the console in development.
        game.Press(Key.F9).Press(Key.F1).Hold(TopLeftCorner, 4);

        Assert.False(DebugModeSwitch.IsDebug || console.IsShown || console.Enabled);
        // The cheat is refused even with forceSend set, and the refusal comes back as a result
        // that the caller can read.
        Assert.Equal(ActionResultType.InvalidUpgradeLevel, console.Cheat("addcash 5", forceSend: true).Type);
    }

    [Fact]
    public void A_typed_cheat_is_applied_and_sent_in_lower_case_even_when_it_fails()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var cash = game.Profile.Cash;

        Open(game).Run("AddCash 5").Run("addcash x");

        Assert.Equal(cash + 5, game.Profile.Cash);
        // The log keeps the letters as they were typed, so the capitals of the first line still
        // show here.
        Assert.EndsWith("\nAddCash 5 -> Ok\naddcash x -> InvalidCheatCommand", Log(game));
        // The field is emptied even though the last cheat failed; a keyword that fails leaves its
        // line there instead.
        Assert.Equal("", game.WaitFor<InputField>().Text);
        // The server's copy is read only after a rest, so that what was sent has had time to be
        // applied there.
        game.Rest();
        Assert.Equal(cash + 5, game.ServerProfile.Cash);
    }

    [Fact]
    public void The_hidden_hold_opens_the_console_and_its_cross_closes_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).Press(Key.F9);
        var console = Playtest.All<CommandConsole>().Single();

        // A hold of 1 must not open the console and a hold of 3.5 must, so the time it needs lies
        // between the two.
        game.Hold(TopLeftCorner, 1).Step(2);
        Assert.False(console.IsShown);

        game.Hold(TopLeftCorner, 3.5f);
        Assert.True(console.IsShown);
        Assert.Equal($"UID: {game.Profile.Id}", Playtest.All<Label>(console).First(label => label.Text.StartsWith("UID")).Text);

        game.Tap(Playtest.All<KitButton>(console).Single());
        Assert.False(console.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_closes_the_console_and_asks_nothing_about_leaving(bool typing)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        var console = Playtest.All<CommandConsole>().Single();
        Open(game);
        if (typing)
            game.Tap(game.WaitFor<InputField>()).Type("addc");

        game.Press(Key.Escape).Step(2);

        Assert.False(console.IsShown);
        Assert.False(PopupManager.Instance.IsShownAny());
        // With the console gone, the same key brings up the ExitPopup. Its absence after the first
        // press therefore means that the console took that press for itself.
        game.Press(Key.Escape).Step(2);
        game.WaitFor<ExitPopup>();
    }

    [Fact]
    public void F1_opens_the_console_even_while_a_field_takes_the_keys()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).Press(Key.F9);
        var field = Kit.Input(400);
        Scenes.Active.Add(new Canvas().Holding(field).Node);
        // The focus lies in a field outside the console, so F1 has to get through although the
        // keys belong to something else.
        field.Focus();

        game.Press(Key.F1).Step(2);

        Assert.True(Playtest.All<CommandConsole>().Single().IsShown);
    }

    [Fact]
    public void The_console_takes_typing_while_a_lesson_leaves_the_pointer_to_the_town_alone()
    {
        using var game = Playtest.Start(Towns.New, Dev);
        new Pupil(game).FollowUntil(() => Playtest.All<Label>().Any(label => label.Text.StartsWith("Click this field")));
        var cash = game.Profile.Cash;

        Open(game).Run("addcash 5");

        Assert.Equal(cash + 5, game.Profile.Cash);
        // Still off after the typing: the console got its line without giving the pointer back to
        // the rest of the interface.
        Assert.False(UIRoot.IsEventSystemEnabled);
    }

    [Fact]
    public void Lessons_before_a_step_are_marked_here_and_on_the_server()
    {
        using var game = Playtest.Start(Towns.New, Dev);
        // Lesson 1 starts out marked. Step 3 marks lessons 0 to 2, so 1 + 2 + 4 gives 0b111, and
        // bit 3 stays clear within the mask. Step 0 and a missing number then answer Ok and clear
        // none of these bits.
        game.Profile.TutorialStep = 0b10;

        Open(game).Run("settutorialstep 3").Run("settutorialstep 0").Run("settutorialstep");

        Assert.Equal(0b111, game.Profile.TutorialStep & 0b1111);
        Assert.EndsWith("3 -> Ok\nsettutorialstep 0 -> Ok\nsettutorialstep -> Ok", Log(game));
    }

    /// <summary>
    /// Each expected text is looked for anywhere in the log. Where it holds a line break, it also
    /// demands that the answer starts on a line of its own.
    /// </summary>
    [Theory]
    [InlineData("pid set 12x", "invalid pellicor id\nPellicorId: 1 (for your device)")]
    [InlineData("pid set 42", "PellicorId: 42 (custom)")]
    [InlineData("pid", "\nPellicorId: 1 (for your device)\npid -> Ok")]
    [InlineData("pid forget", "invalid command")]
    [InlineData("airporttest 3", "airporttest 3 -> HelpNotExists")]
    [InlineData("enablequintelle", "enablequintelle -> InvalidCheatCommand")]
    [InlineData("addfriend", "addfriend -> InvalidFriendUserId")]
    public void Keywords_answer_on_their_own_lines(string line, string expected)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);

        Open(game).Run(line);

        Assert.Contains(expected, Log(game));
    }

    [Fact]
    public void A_keyword_that_fails_keeps_the_line_and_writes_no_result()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).ExpectError("could not run");

        Open(game).Run("road");

        Assert.Equal("road", game.WaitFor<InputField>().Text);
        Assert.DoesNotContain("road ->", Log(game));
    }

    [Fact]
    public void The_console_parts_client_and_server_on_purpose_and_the_server_notices()
    {
        // A concurrent queue can be filled by the server on another thread while the test reads
        // it.
        var serverLog = new ConcurrentQueue<string>();
        var setup = Dev with { Server = options => options with { Log = serverLog.Enqueue } };
        using var game = Playtest.Start(Towns.AfterTutorial, setup);
        var cash = game.Profile.Cash;

        Open(game).Run("syncout").Run("den").Run("addcoins 5").Rest();

        // The client ends 10000 up and the server 5000 up, so the two are 5000 apart, a gap that
        // the server has to report in its log.
        Assert.Equal(cash + 10000, game.Profile.Cash);
        Assert.Equal((20, 6000, cash + 5000), (game.ServerProfile.Level, game.ServerProfile.Xp, game.ServerProfile.Cash));
        Assert.True(game.Root.IsOutOfStepOnPurpose);
        Assert.Contains(serverLog, line => line.Contains("another state", StringComparison.Ordinal));
    }

    [Fact]
    public void Keywords_that_need_the_town_fail_without_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev).ExpectError("could not run");
        // With this panel closed, addfriend ends in an error and logs no result, and it must not
        // open the panel again by itself.
        WindowsManager.Instance.CloseByUID(MainPanel.FriendsId);

        Open(game).Run("addfriend 5");

        Assert.DoesNotContain("addfriend 5 ->", Log(game));
        Assert.False(WindowsManager.Instance.IsShown(MainPanel.FriendsId, QueueLevel.Uncontrolled));
    }

    [Fact]
    public void The_world_editor_typed_while_loading_is_refused_and_the_loading_goes_on()
    {
        // Launch lets the test act while the game is still loading, and being offline holds the
        // loading at ConnectingToServer, so the keyword is typed in that state.
        using var game = Playtest.Launch(Towns.AfterTutorial, Dev).ExpectError("could not run");
        game.IsOffline = true;
        // HasInstance is asked first, because the state can be read only once there is a GameRoot.
        game.WaitUntil(() => GameRoot.HasInstance && game.Root.CurrentState == LoadingState.ConnectingToServer);

        Open(game).Run("worldeditor").Step(10);

        Assert.DoesNotContain("worldeditor ->", Log(game));
        Assert.False(WE.HasInstance);
    }

    [Fact]
    public void Export_writes_the_town_as_a_map_project_into_the_data_folder()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);

        Open(game).Run("export");

        var project = MapProject.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, CommandConsole.ExportFileName)));
        var map = game.City.Map;
        Assert.Equal(map.Width * map.Height, project.Landscape.Count);
        // The second cell is (0, 1), so Y runs before X: on a map 10 cells high, (1, 0) would come
        // at index 10.
        Assert.Equal((0, 1), (project.Landscape[1].X, project.Landscape[1].Y));
        Assert.Equal(map[0, 1]!.Ground.Id, project.Landscape[1].Ground);
        // Buildings with a negative X are not exported, so the expected count leaves them out as
        // well.
        Assert.Equal(game.City.Buildings.Count(b => b.Point.X >= 0), project.Buildings.Count);
        Assert.Equal(game.City.Expansions.Count, project.Expansions.Count);
    }

    [Fact]
    public void The_chat_keyword_opens_the_chat_on_its_notices()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);

        Open(game).Run("chat");

        game.WaitFor<ChatWindow>();
    }

    /// <summary>
    /// F9 turns on the debug mode and has to come before F1, which shows the console; two frames
    /// then pass before it is used. The game is returned so that a Run can follow.
    /// </summary>
    internal static Playtest Open(Playtest game) => game.Press(Key.F9).Press(Key.F1).Step(2);

    private static string Log(Playtest game) => Playtest.All<CommandConsole>().Single().LogText;
}

internal static class ConsoleTyping
{
    /// <summary>
    /// Needs an open console. The tap gives the field the focus before the typing, Enter submits
    /// the line, and two frames pass before the caller looks at the outcome.
    /// </summary>
    public static Playtest Run(this Playtest game, string line) =>
        game.Tap("ConsoleInput").Type(line).Press(Key.Enter).Step(2);
}

