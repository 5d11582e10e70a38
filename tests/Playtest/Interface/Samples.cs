using System.Reflection;

namespace Hollowmere.Playtests.Interface;

/// <summary>Puts pieces that a test has made into the running game.</summary>
internal static class Samples
{
    public static void Register(string id, Func<Window> build) => Templates.Register(id, () => build().Node);

    /// <summary>Has the window manager make a window of a test's own, as it makes those of its table while the scene loads.</summary>
    public static void RegisterWindow(Playtest game, string id, Func<Window> build)
    {
        Register(id, build);
        var making = WindowsManager.Instance.InitWindows([new WindowData(id, AlwaysLoadAtStart: true)]);
        game.WaitUntil(() => making.IsDone);
    }

    /// <summary>Popups are all made as the scene loads: one for a test is made at once, as if it had been among them.</summary>
    public static void RegisterPopup(string id, Func<Popup> build)
    {
        Register(id, build);
        var popups = (Dictionary<string, Popup>)typeof(PopupManager)
            .GetField("_popups", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(PopupManager.Instance)!;
        WindowsDatabase.Instantiate<Popup>(id, PopupManager.Instance.Node, made => popups[id] = made);
    }

    /// <summary>Shows a piece in the middle of the screen, on a canvas of its own.</summary>
    public static T OnCanvas<T>(T piece) where T : SceneObject
    {
        Scenes.Persistent.Add(new Canvas { SortingOrder = 1000 }.Holding(piece).Node);
        return piece;
    }
}
