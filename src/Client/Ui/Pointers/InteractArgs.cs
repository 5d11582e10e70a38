namespace Hollowmere.Client.Ui.Pointers;

/// <summary>Of overlapping things in the world, the one with the higher priority is hit.</summary>
internal enum InteractPriority
{
    Back = -8,
    Default = 0,
    Landscape = 8,
    Selected = 16,
}

internal delegate void InteractDelegate<TArgs>(TArgs args);

internal static class Listeners
{
    /// <summary>The list without any subscription of <paramref name="handler"/>.</summary>
    public static T? Without<T>(T? listeners, T? handler) where T : Delegate => (T?)Delegate.RemoveAll(listeners, handler);
}

internal interface IPointerEventsHandler : IPressHandler, IDragHandler, IHoverHandler
{
    /// <summary>The pointer has been held still for a while.</summary>
    void OnPointerPress(PointerEvent pointer);
}

/// <summary>What an interactable reports. It hands out the same record every time, so don't keep it.</summary>
internal abstract class PointerArgs
{
    public PointerEvent PointerData { get; set; } = new();
}

internal interface IClickArgs
{
    /// <summary>The seconds for which the pointer was down.</summary>
    float ClickDuration { get; set; }
}

internal class InteractArgs(Node source) : PointerArgs
{
    public Node Source { get; } = source;
}

internal sealed class InteractClickArgs(Node source) : InteractArgs(source), IClickArgs
{
    public float ClickDuration { get; set; }
}

internal class InteractGenericArgs<T> : PointerArgs
{
    public T Source { get; init; } = default!;
}

internal sealed class InteractClickGenericArgs<T> : InteractGenericArgs<T>, IClickArgs
{
    public float ClickDuration { get; set; }
}
