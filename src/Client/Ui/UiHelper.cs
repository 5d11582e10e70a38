namespace Hollowmere.Client.Ui;

/// <summary>Ways to switch, fill and call things that may be absent.</summary>
internal static class UiHelper
{
    /// <param name="sortingOrder">For the node's canvas, if it has one.</param>
    public static void SafeActive(this Node? node, bool value = true, int? sortingOrder = null)
    {
        if (!node.IsAlive())
            return;

        node.SetActive(value);
        if (sortingOrder is not null)
            node.Get<Canvas>()?.SortingOrder = sortingOrder;
    }

    /// <param name="onUpdate">Called if the component's node was switched.</param>
    public static void SafeActive(this Component? component, bool value = true, Action? onUpdate = null)
    {
        if (!component.IsAlive() || component.Node.Active == value)
            return;

        component.Node.SetActive(value);
        onUpdate?.Invoke();
    }

    /// <summary>Tells whether the text was written. Null is written as the empty text, also over an empty one.</summary>
    public static bool SafeSetText(this Label? label, string? text, Action? actionOnChange = null)
    {
        if (!label.IsAlive() || label.Text == text)
            return false;

        label.Text = text;
        actionOnChange?.Invoke();
        return true;
    }

    /// <summary>Shows or hides a group, together with its controls. One that already has that opacity is left as it is.</summary>
    public static void SafeShowCanvas(this CanvasGroup? group, bool value = true, float showAlpha = 1, float hideAlpha = 0)
    {
        if (!group.IsAlive() || (value ? group.Alpha >= showAlpha : group.Alpha == hideAlpha))
            return;

        group.Alpha = value ? showAlpha : hideAlpha;
        group.BlocksPointer = group.Interactable = value;
    }

    public static void SafeCall(this Action? action) => action?.Invoke();

    public static void SafeCall<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeCall<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void SafeCall<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) =>
        action?.Invoke(first, second, third);

    public static void SafeCall<T>(this Signal<T>? signal, T value) => signal?.Raise(value);

    public static void SafeAddToList<T>(T? item, ICollection<T>? list)
    {
        if (item is not null)
            list?.Add(item);
    }

    /// <summary>Wraps a text in a colour tag; an empty one stays empty.</summary>
    public static string SetColorTag(this string text, string color) =>
        string.IsNullOrEmpty(text) ? text : $"<color={color}>{text}</color>";

    public static string SetColorTag(this string text, Color color) => text.SetColorTag(color.ToHexString());
}

internal static class ColorUtils
{
    private const int OpaqueLength = 7;

    /// <summary>"#RRGGBBAA", or "#RRGGBB".</summary>
    public static string ToHexString(this Color color, bool ignoreAlpha = false)
    {
        var text = $"#{color.ToHex()}";
        return ignoreAlpha ? text[..OpaqueLength] : text;
    }
}

internal static class TypeExtensions
{
    public static string GetFullNameWithAssembly(this Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";
}
