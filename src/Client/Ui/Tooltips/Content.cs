namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>
/// The base of what is shown inside a tooltip or a character's popup. Its owner takes it from a pool and gives it back.
/// </summary>
internal class Content : Component
{
    /// <summary>The tooltip that shows it, which sets this before it opens.</summary>
    public Tooltip? Tooltip { get; set; }

    protected static GameUtils Utils => MainSceneManager.Instance.GameAPI.Utils;
}

/// <summary>A content with a button. The character's popup that shows it accepts with the value that is raised.</summary>
internal interface IActionContent
{
    Signal<object?> Applied { get; }
}
