/*
 * Drives real windows on an X display with xdotool and checks what the program prints, logs,
 * records as sound and returns on exit. Most tests go through StartEcho, whose window prints a
 * line for each event; the last starts the game itself on a display that is missing or lacks GLX.
 * ReadUntil hands back the lines since the previous read, without the awaited one, so the order of
 * reads decides which lines each assertion sees.
 */
using System.Runtime.InteropServices;
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.RealWindows;

public sealed class RealWindowTests
{
    [Fact]
    public void No_instant_click_drag_notch_or_letter_is_lost()
    {
        const string Typed = "Hollow mere, 1100!";
        using var window = StartEcho();

        // X counts y from the top and the echo from the bottom: in a window 450 high, 49 becomes
        // 450 - 1 - 49 = 400.
        window.Xdotool("mousemove", "--window", window.WindowId, "100", "49", "click", "--repeat", "10", "--delay", "0", "1");
        // The pointer still rests at 100, 49, so the drag begins there and ends at 300, 249,
        // echoed as 300 200.
        window.Xdotool("mousedown", "1", "mousemove", "--window", window.WindowId, "300", "249", "mouseup", "1", "click", "3");
        // X reports the wheel as buttons: 4 is a notch up, 5 a notch down.
        window.Xdotool("click", "--repeat", "3", "--delay", "0", "4", "click", "5");
        window.Xdotool("type", "--delay", "0", Typed);
        // F1 makes the echo print "beeped", which marks the end of the input to be compared.
        window.Xdotool("key", "F1");

        string[] click = ["down 100 400", "up 100 400"];
        // Order counts as well as number: 20 lines of clicks, 3 for the drag and right click, 4
        // notches and 18 characters, the first being "text 72" for H.
        string[] expected =
        [
            .. Enumerable.Repeat(click, 10).SelectMany(lines => lines),
            "down 100 400", "up 300 200", "right 300 200",
            "wheel 1", "wheel 1", "wheel 1", "wheel -1",
            .. Typed.Select(letter => $"text {(int)letter}"),
        ];
        Assert.Equal(expected, window.ReadUntil("beeped"));
    }

    [Fact]
    public void The_window_resizes_and_quits_by_way_of_a_pause_without_a_sound_device()
    {
        using var window = StartEcho(("ALSOFT_DRIVERS", "none"));

        window.Xdotool("windowsize", window.WindowId, "1000", "700");
        // The click must wait for the new height, since y = 0 becomes 700 - 1 - 0 = 699 only once
        // the resize has arrived.
        window.ReadUntil("size 1000 700");
        window.Xdotool("mousemove", "--window", window.WindowId, "10", "0", "click", "1", "key", "F1");
        Assert.Equal(["down 10 699", "up 10 699"], window.ReadUntil("beeped"));

        window.Xdotool("key", "Escape");
        Assert.Equal(["pause"], window.ReadUntil("quit"));
        Assert.Equal(0, window.WaitForExit().ExitCode);
        Assert.Contains("No sound device", File.ReadAllText(Path.Combine(window.DataDirectory, "game.log")));
    }

    [Fact]
    public void F11_fills_the_screen_and_returns_and_a_shutdown_lets_the_game_save()
    {
        using var window = StartEcho();

        window.Xdotool("key", "F11");
        // Each size is awaited before the next key. StartEcho has already read the first "size 800
        // 450", so the later wait needs a new one.
        window.ReadUntil("size 1920 1080");
        window.Xdotool("key", "F11");
        window.ReadUntil("size 800 450");

        window.Terminate();
        Assert.Equal(["pause"], window.ReadUntil("quit"));
        Assert.Equal(0, window.WaitForExit().ExitCode);
    }

    [Fact]
    public void Closing_the_terminal_that_started_the_game_lets_it_save_as_a_shutdown_does()
    {
        using var window = StartEcho();

        window.HangUp();
        Assert.Equal(["pause"], window.ReadUntil("quit"));
        Assert.Equal(0, window.WaitForExit().ExitCode);
    }

    [Fact]
    public void A_sound_reaches_the_device()
    {
        var folder = Directory.CreateTempSubdirectory("hollowmere-").FullName;
        var (settings, recording) = (Path.Combine(folder, "alsoft.conf"), Path.Combine(folder, "heard.wav"));
        // OpenAL Soft's wave driver writes the sound to a file, and int16 lets the samples be read
        // as shorts below.
        File.WriteAllText(settings, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={recording}\n");

        using (var window = StartEcho(("ALSOFT_CONF", settings)))
        {
            window.Xdotool("key", "F1");
            window.ReadUntil("beeped");
            window.Xdotool("key", "Escape");
            Assert.Equal(0, window.WaitForExit().ExitCode);
        }

        // Skips past the WAV header, whose bytes would otherwise count as samples. The offset is
        // even, which keeps the 16-bit samples aligned.
        var afterHeader = File.ReadAllBytes(recording).AsSpan(200);
        // The peak of a 16-bit sample is 32767, so silence fails the lower bound and anything much
        // above half scale the upper one.
        Assert.InRange(MemoryMarshal.Cast<byte, short>(afterHeader).ToArray().Max(), 3000, 16000);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_minimised_window_lets_the_sound_device_rest_and_wakes_it_when_shown()
    {
        var folder = Directory.CreateTempSubdirectory("hollowmere-").FullName;
        var (settings, recording) = (Path.Combine(folder, "alsoft.conf"), Path.Combine(folder, "heard.wav"));
        File.WriteAllText(settings, $"[general]\ndrivers=wave\n[wave]\nfile={recording}\n");
        // A new FileInfo for each call, because an instance keeps the length it first read.
        long Written() => new FileInfo(recording).Length;

        using (var window = StartEcho(("ALSOFT_CONF", settings)))
        {
            window.Xdotool("key", "F1");
            window.ReadUntil("beeped");

            window.SetMinimised(true);
            // The first second gives the device time to stop; over the next, the recording must
            // not grow by a single byte.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var whileHidden = Written();
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Assert.Equal(whileHidden, Written());

            window.SetMinimised(false);
            Assert.True(SpinWait.SpinUntil(() => Written() > whileHidden, TimeSpan.FromSeconds(10)), "the device never woke");
            window.Xdotool("key", "Escape");
            Assert.Equal(0, window.WaitForExit().ExitCode);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false, "no display")]
    [InlineData(true, "needs OpenGL")]
    public void A_machine_that_cannot_show_the_game_gets_one_clear_line(bool hasDisplay, string expected)
    {
        // Without a display the window can't open at all; with GLX switched off the display is
        // there but offers no OpenGL context.
        using var game = RealWindow.StartGame(hasDisplay ? new VirtualDisplay("-extension", "GLX") : null);

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(1, exitCode);
        // Trim drops the final newline, so one line gives one element, while a stack trace would
        // give several and fail Single.
        Assert.Contains(expected, Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>
    /// Returns only once the window has its size and the keyboard focus. The key and type commands
    /// name no window, so without focus their input would go elsewhere. The caller disposes the
    /// window.
    /// </summary>
    private static RealWindow StartEcho(params (string Name, string Value)[] environment)
    {
        var window = RealWindow.Start(["echo", "--size", "800x450"], environment);
        window.ReadUntil("size 800 450");
        window.Xdotool("windowfocus", "--sync", window.WindowId);
        return window;
    }
}
