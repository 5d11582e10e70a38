/*
 * Opens windows beside one another without closing any; an entry lasts from Enqueue to Remove, and
 * the subscription made in between turns a window's own hiding into Hided.
 */
namespace Hollowmere.Client.Ui.Windows;

/// <summary>Windows that are open side by side. One that hides itself stays listed until it is removed.</summary>
internal sealed class UncontrolledWindowQueue : IWindowQueue
{
    private readonly List<EnqueuedWindow> _windows = [];

    public IEnumerable<EnqueuedWindow> Queue => _windows;

    public Signal<Window> Shown { get; } = new();

    public Signal<Window> Hided { get; } = new();

    /// <summary>
    /// The removeFirst flag changes nothing here, as no window displaces another.
    /// </summary>
    public bool Push(Window window, WindowContentBase? content, bool removeFirst) => Enqueue(window, content);

    public bool Enqueue(Window window, WindowContentBase? content)
    {
        if (IsShown(window))
            return false;

        _windows.Add(new EnqueuedWindow(window, content));
        window.Hiding.Add(OnWindowHiding);
        window.Show(content);
        UIRoot.BlockInput(1);
        Shown.Raise(window);
        return true;
    }

    public bool Remove(Window window)
    {
        if (EntryOf(window) is not { } entry)
            return false;

        // Hide raises Hiding even on a closed window, so staying subscribed would raise Hided
        // twice for one removal.
        window.Hiding.Remove(OnWindowHiding);
        window.Hide();
        Hided.Raise(window);
        // Handlers of Hided still find the window listed, as its entry goes only now.
        _windows.Remove(entry);
        return true;
    }

    /// <summary>
    /// Tests the list, not the window's state.
    /// </summary>
    public bool IsShown(Window window) => EntryOf(window) is not null;

    /// <summary>The panels outlast a reload of the town.</summary>
    public void ClearQueue()
    {
    }

    private EnqueuedWindow? EntryOf(Window window) => _windows.Find(entry => entry.Window == window);

    private void OnWindowHiding(Window sender, WindowEventArgs args) => Hided.Raise(sender);
}
