using System.Reflection;

namespace Hollowmere.Client.Ui.Windows;

/// <summary>A popup that the game also opens through the window manager, which then has one of its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class AlsoAWindowAttribute : Attribute;

/// <summary>A window's id, which is also the name of its template.</summary>
/// <param name="AlwaysLoadAtStart">Made as the main scene loads; the window manager makes no other.</param>
/// <param name="UseSceneHook">The window stands in the scene already, in a node of this name.</param>
/// <param name="PlayerLevel">For information only: nothing is gated by it.</param>
internal sealed record WindowData(string UID, bool AlwaysLoadAtStart, bool UseSceneHook = false, int PlayerLevel = 0);

/// <summary>The id of a window, as a building's art record names it.</summary>
internal sealed record WindowUID(string UID)
{
    public override string ToString() => UID;
}

/// <summary>A table of windows or of popups: the templates that their classes declare, each made as the main scene loads.</summary>
internal sealed class WindowsDatabase(IEnumerable<WindowData> collection) : Asset
{
    public const string PopupsPath = "UI/PopupsDatabase";

    private readonly List<WindowData> _collection = [.. collection];

    private static readonly (Type Type, WindowData Data)[] Declared = [..
        from type in typeof(Window).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(Window))
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from template in method.GetCustomAttributes<TemplateAttribute>()
        orderby template.Name.ToUpperInvariant()
        select (type, new WindowData(template.Name, AlwaysLoadAtStart: true))];

    /// <summary>A copy of the records, in the table's order.</summary>
    public WindowData[] Collection => [.. _collection];

    public static WindowsDatabase OfWindows() =>
        new(from entry in Declared where !IsPopup(entry.Type) || entry.Type.IsDefined(typeof(AlsoAWindowAttribute)) select entry.Data);

    [Record(PopupsPath)]
    public static WindowsDatabase OfPopups() => new(from entry in Declared where IsPopup(entry.Type) select entry.Data);

    private static bool IsPopup(Type type) => type.IsAssignableTo(typeof(Popup));

    /// <summary>Makes a closed window from its template; null if there is none, or if it is of something else.</summary>
    /// <param name="register">Gets the window once its components are created, before it is switched off.</param>
    public static T? Instantiate<T>(string id, Node parent, Action<T>? register = null) where T : Window
    {
        if (!Templates.Contains(id) || Templates.Build(id).Get<T>() is not { } window)
            return null;

        // It is switched on for a moment, so that its components are created before anyone fills them.
        window.Node.Name = Templates.Spelling(id)!;
        window.Node.SetActive(true);
        window.Node.SetParent(parent);
        register?.Invoke(window);
        window.Node.SetActive(false);
        return window;
    }
}
