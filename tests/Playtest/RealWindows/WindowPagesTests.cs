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
        // The graphics card outlives a game, and holds what earlier games drew, the same pages too, until they go undrawn.
        // Which pages are the town's and which the window's is told by what this game's frames draw, not by what the card holds.
        using (var earlier = Playtest.Start(Towns.AfterTutorial))
        {
            earlier.Skip(TimeSpan.FromSeconds(60)).OpenSettings();
            Draw();
        }

        using var game = Playtest.Start(Towns.AfterTutorial);
        var town = Draw();
        game.OpenSettings();
        // The letters of the window may grow the glyph page into a new one, which the town's labels then draw too.
        var windowsOwn = Draw().Except(town).Where(page => page.Name != "Glyphs").ToHashSet();
        Assert.NotEmpty(windowsOwn);
        Assert.Superset(windowsOwn, Held());

        game.Press(Key.Escape).WaitUntilGone<SettingsWindow>().Wait(1);
        Draw();
        Assert.Superset(windowsOwn, Held());
        game.Skip(TimeSpan.FromSeconds(GlTextures.KeptUndrawn + 1));
        Draw();
        var later = Held();
        Assert.Empty(later.Intersect(windowsOwn));
        Assert.NotEmpty(later.Intersect(town));

        game.OpenSettings();
        Draw();
        Assert.Superset(windowsOwn, Held());
    }

    /// <summary>Draws a frame with the real renderer, and tells which pages it drew.</summary>
    private static HashSet<Texture> Draw()
    {
        var list = new DrawList();
        GameLoop.Draw(list);
        Screenshots.Take(list, Screen.Width, Screen.Height);
        var drawn = new HashSet<Texture>();
        foreach (var command in list.Commands)
        {
            if (command.Texture is { } page and not RenderTexture)
                drawn.Add(page);
        }

        return drawn;
    }

    /// <summary>What the graphics card holds a copy of.</summary>
    private static HashSet<Texture> Held() => [.. Screenshots.Copied()];
}
