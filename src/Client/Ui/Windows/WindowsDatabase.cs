using System.Reflection;

namespace Hollowmere.Client.Ui.Windows;

/// <summary>
/// Has a window made as the main scene loads. Any other is made when it is first asked for, so this is for those that must
/// listen to the game, or be found in the scene, before they have ever been shown. Popups are all made as the scene loads.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class LoadAtStartAttribute : Attribute;

/// <summary>A window's id, which is also the name of its template.</summary>
/// <param name="UseSceneHook">The window stands in the scene already, in a node of this name.</param>
/// <param name="PlayerLevel">For information only: nothing is gated by it.</param>
internal sealed record WindowData(string UID, bool AlwaysLoadAtStart, bool UseSceneHook = false, int PlayerLevel = 0);

/// <summary>The id of a window, as a building's art record names it.</summary>
internal sealed record WindowUID(string UID)
{
    public override string ToString() => UID;
}

/// <summary>A table of windows or of popups: the templates that their classes declare.</summary>
internal sealed class WindowsDatabase(IEnumerable<WindowData> collection) : Asset
{
    public const string PopupsPath = "UI/PopupsDatabase";

    private static readonly ILookup<bool, WindowData> DeclaredByIsPopup = (
        from type in typeof(Window).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(Window))
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from template in method.GetCustomAttributes<TemplateAttribute>()
        orderby template.Name.ToUpperInvariant()
        select (Type: type, Data: new WindowData(template.Name, type.IsDefined(typeof(LoadAtStartAttribute)))))
        .ToLookup(entry => entry.Type.IsAssignableTo(typeof(Popup)), entry => entry.Data);

    public IReadOnlyList<WindowData> Collection { get; } = [.. collection];

    public static WindowsDatabase OfWindows() => new(DeclaredByIsPopup[false]);

    [Record(PopupsPath)]
    public static WindowsDatabase OfPopups() => new(DeclaredByIsPopup[true]);

    /// <summary>Makes a closed window from its template; null if there is none, or if it is of something else.</summary>
    /// <param name="register">Gets the window before its hooks run, for they may ask for it.</param>
    public static T? Instantiate<T>(string id, Node parent, Action<T> register) where T : Window
    {
        if (!Templates.Contains(id) || Templates.Build(id).Get<T>() is not { } window)
            return null;

        register(window);

        // It is switched on for a moment, so that its components are created before anyone fills them.
        window.Node.Name = Templates.Names.First(name => name.Equals(id, StringComparison.OrdinalIgnoreCase));
        window.Node.SetActive(true);
        window.Node.SetParent(parent);
        window.Node.SetActive(false);
        return window;
    }
}
