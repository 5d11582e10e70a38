namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>The base of what is shown inside a tooltip or a character's popup.</summary>
internal class Content : Component
{
    /// <summary>The tooltip that shows it, which sets this before it opens.</summary>
    public Window? Tooltip { get; set; }
}
