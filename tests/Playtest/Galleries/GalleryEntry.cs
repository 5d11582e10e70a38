using System.Reflection;

namespace Hollowmere.Playtests.Galleries;

/// <summary>One picture of the gallery, and the way to it.</summary>
internal sealed class GalleryEntry(GalleryAttribute settings, MethodInfo method)
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        .. from type in typeof(GalleryEntry).Assembly.GetTypes()
           from method in type.GetMethods(Statics)
           from settings in method.GetCustomAttributes<GalleryAttribute>()
           orderby settings.Name
           select new GalleryEntry(settings, method),
    ];

    public string Name => settings.Name;

    private string WindowId => Name.Split('-')[0];

    /// <summary>The ids of the windows and popups that no entry shows.</summary>
    public static List<string> Missing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        return
        [
            .. WindowsDatabase.OfWindows().Collection.Concat(WindowsDatabase.OfPopups().Collection)
                .Select(window => window.UID)
                .Except(All.Select(entry => entry.WindowId), StringComparer.OrdinalIgnoreCase)
                .Where(id => Templates.Get(id).Get<Window>() is not null),
        ];
    }

    /// <summary>Plays the entry in a game of its own, and lists what is wrong with what it shows.</summary>
    /// <param name="picture">Where to save the picture, if one is wanted.</param>
    public List<string> Show(Setup setup, int? level = null, string? picture = null)
    {
        using var game = Playtest.Start(StartingTown(level), setup with { Dev = settings.Dev, ShowsOffers = settings.Offers });
        game.ComparesWithServer = false;
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 1 ? [game] : [game, Name], null);
        game.Wait(settings.Settle);
        if (picture is not null)
            game.Screenshot(picture);

        var faults = ScreenChecks.FindFaults();
        if (IsWindowMissing())
            faults.Add($"The window '{WindowId}' is not open.");
        else if (HasDeadCloseButton(game))
            faults.Add("Its close button does nothing.");
        return faults;
    }

    /// <summary>A click on it must close the window, or else bring up a question.</summary>
    private bool HasDeadCloseButton(Playtest game)
    {
        var window = Playtest.All<Window>().Find(window => window.Node.Name == WindowId);
        var close = window?.Node.Get<WindowFrame>()?.CloseButton;
        if (window is not { LockHide: false } || close is not { IsRunning: true, IsUsable: true })
            return false;
        if (PointerRouter.Hit(Playtest.PixelOf(close)) != close.Node)
            return false;

        var before = game.VisibleTexts();
        game.Tap(close).Wait(settings.Settle);
        return window.IsOpen && game.VisibleTexts().Count == before.Count;
    }

    private Town StartingTown(int? level) => settings.Town is { } property
        ? (Town)method.DeclaringType!.GetProperty(property, Statics)!.GetValue(null)!
        : Towns.Level(settings.RisesALevel ? Math.Min(level ?? settings.Level, Towns.Config.MaxLevel - 1) : level ?? settings.Level);

    private bool IsWindowMissing() =>
        Templates.Contains(WindowId) && Templates.Get(WindowId).Get<Window>() is { } original &&
        !Playtest.All<Window>().Exists(window => window.GetType() == original.GetType());
}

/// <summary>Thrown by an entry whose moment cannot come about in the town it was given.</summary>
internal sealed class CannotHappenException(string reason) : Exception(reason);
