using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;
using Hollowmere.Playtests.Settings;

namespace Hollowmere.Playtests.RealWindows;

/// <summary>What the graphics card keeps of a window's pictures, in the real renderer.</summary>
public sealed class WindowPagesTests
{
    [Fact]
    public void A_closed_windows_pages_go_after_a_while_and_come_back_when_it_opens_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // The graphics card outlives a game: pages that an earlier game in this process drew go before the town's are taken.
        game.Skip(TimeSpan.FromSeconds(GlTextures.KeptUndrawn + 1));
        var town = Drawn();
        game.OpenSettings();
        // The letters of the window may grow the glyph page into a new one, which the town's labels then draw too.
        var windowsOwn = Drawn().Except(town).Where(page => page.Name != "Glyphs").ToHashSet();
        Assert.NotEmpty(windowsOwn);

        game.Press(Key.Escape).WaitUntilGone<SettingsWindow>().Wait(1);
        Assert.Superset(windowsOwn, Drawn().ToHashSet());
        game.Skip(TimeSpan.FromSeconds(GlTextures.KeptUndrawn + 1));
        var later = Drawn();
        Assert.Empty(later.Intersect(windowsOwn));
        Assert.NotEmpty(later.Intersect(town));

        game.OpenSettings();
        Assert.Superset(windowsOwn, Drawn().ToHashSet());
    }

    /// <summary>Draws a frame, and tells what the graphics card holds after it.</summary>
    private static Texture[] Drawn()
    {
        Screenshots.Take();
        return Screenshots.Copied();
    }
}
