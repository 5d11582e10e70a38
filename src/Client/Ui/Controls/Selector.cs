namespace Hollowmere.Client.Ui.Controls;

/// <summary>A choice among some texts that goes round and round.</summary>
internal sealed class Selector : Component
{
    public Label? Text { get; set; }

    /// <summary>Raised by every choice, also of the same option.</summary>
    public Signal<int> ValueChanged { get; } = new();

    public string[] Options
    {
        get;
        set
        {
            field = value;
            CurrentIndex = 0;
        }
    } = [];

    /// <summary>-1 when there are no options.</summary>
    public int CurrentIndex
    {
        get;
        set
        {
            field = value < 0 ? 0 : Math.Min(value, Options.Length - 1);
            Text?.Text = CurrentValue;
            ValueChanged.Raise(field);
        }
    }

    public string CurrentValue => Options.ElementAtOrDefault(CurrentIndex) ?? "";

    public void Next() => CurrentIndex = CurrentIndex < Options.Length - 1 ? CurrentIndex + 1 : 0;

    public void Previous() => CurrentIndex = CurrentIndex > 0 ? CurrentIndex - 1 : Options.Length - 1;
}
