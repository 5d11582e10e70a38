namespace Hollowmere.Client.Ui.Windows;

/// <summary>The open windows of one <see cref="QueueLevel"/>.</summary>
internal interface IWindowQueue
{
    IEnumerable<EnqueuedWindow> Queue { get; }

    Signal<Window> Shown { get; }

    Signal<Window> Hided { get; }

    bool Push(Window window, WindowContentBase? content, bool removeFirst);

    bool Enqueue(Window window, WindowContentBase? content);

    bool Remove(Window window);

    bool IsShown(Window window);

    void ClearQueue();
}

/// <summary>One showing of a window. A window may have several, so they are told apart by identity.</summary>
internal sealed class EnqueuedWindow(Window window, WindowContentBase? content)
{
    public Window Window { get; } = window;

    public WindowContentBase? Content { get; } = content;
}
