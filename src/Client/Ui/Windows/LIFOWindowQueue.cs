namespace Hollowmere.Client.Ui.Windows;

/// <summary>A stack of windows of which only the top one shows. Closing it brings back the one beneath.</summary>
internal sealed class LIFOWindowQueue : IWindowQueue
{
    /// <summary>The top comes first.</summary>
    private readonly List<EnqueuedWindow> _queue = [];

    public IEnumerable<EnqueuedWindow> Queue => _queue;

    public Signal<Window> Shown { get; } = new();

    public Signal<Window> Hided { get; } = new();

    /// <param name="removeFirst">Whether the window on top leaves for good, or waits beneath the new one.</param>
    public bool Push(Window window, WindowContentBase? content, bool removeFirst)
    {
        if (_queue is [var top, ..])
        {
            if (removeFirst)
                RemoveWindow(top.Window);
            else
                KeepHidden(top);
        }

        Enqueue(window, content);
        UIRoot.BlockInput(1);
        window.Show(content);
        Shown.Raise(window);
        return true;
    }

    /// <summary>Puts a window on top without showing it.</summary>
    public bool Enqueue(Window window, WindowContentBase? content)
    {
        window.Hiding.Add(OnWindowHiding);
        _queue.Insert(0, new EnqueuedWindow(window, content));
        return true;
    }

    public bool Remove(Window window)
    {
        if (!RemoveWindow(window))
            return false;

        ShowNext();
        return true;
    }

    public bool IsShown(Window window) => _queue is [var top, ..] && top.Window == window;

    /// <summary>Forgets the windows without hiding them.</summary>
    public void ClearQueue() => _queue.Clear();

    private EnqueuedWindow? TopmostEntryOf(Window window) => _queue.Find(entry => entry.Window == window);

    private void KeepHidden(EnqueuedWindow entry)
    {
        _queue.Remove(entry);
        HideWindow(entry.Window);
        Enqueue(entry.Window, entry.Content);
    }

    private bool RemoveWindow(Window window)
    {
        if (TopmostEntryOf(window) is not { } entry)
            return false;

        HideWindow(window);

        // One that refuses to close, as the shop does during its entrance, is still open, and so stays where it is.
        if (window.IsOpen)
        {
            window.Hiding.Add(OnWindowHiding);
            return false;
        }

        _queue.Remove(entry);
        return true;
    }

    private void HideWindow(Window window)
    {
        window.Hiding.Remove(OnWindowHiding);
        if (!window.IsOpen)
            return;

        window.Hide();
        if (!window.IsOpen)
            Hided.Raise(window);
    }

    private void ShowNext()
    {
        if (_queue is not [{ Window.IsOpen: false } top, ..])
            return;

        top.Window.Show(top.Content);
        Shown.Raise(top.Window);
    }

    private void OnWindowHiding(Window sender, WindowEventArgs args)
    {
        sender.Hiding.Remove(OnWindowHiding);
        if (TopmostEntryOf(sender) is { } entry)
            _queue.Remove(entry);
        Hided.Raise(sender);
        ShowNext();
    }
}
