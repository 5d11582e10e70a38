namespace Hollowmere.Client.Ui.Popups;

/// <summary>A small window that opens over everything else, and that the player may accept.</summary>
internal class Popup : Window
{
    public Popup()
    {
        OpenSound = WindowSoundType.Popup;
        CloseSound = WindowSoundType.None;
    }

    /// <summary>Runs the content's callbacks once each, the last pushed first. It doesn't close the popup.</summary>
    public virtual void Accept()
    {
        if (CurrentContent is not PopupContentBase content)
            return;

        while (content.Callbacks.TryPop(out var callback))
            callback();
    }
}

internal class PopupContentBase : WindowContentBase
{
    /// <summary>What accepting the popup does.</summary>
    public Stack<Action> Callbacks { get; } = [];
}

/// <summary>A popup that hands a value back to whoever opened it.</summary>
internal class ResultPopup : Popup
{
    public override void Accept() => Accept(null);

    public virtual void Accept(object? result)
    {
        var content = CurrentContent as ResultPopupContentBase;
        base.Accept();
        while (content is not null && content.ResultCallbacks.TryPop(out var callback))
            callback(result);
    }
}

internal class ResultPopupContentBase : PopupContentBase
{
    public Stack<Action<object?>> ResultCallbacks { get; } = [];

    public void Push(Action<object?> callback) => ResultCallbacks.Push(callback);
}
