namespace Hollowmere.Client.Ui.Tabs;

/// <summary>A tab of the settings window. The active one is moved in front of the others.</summary>
internal sealed class TabSettings : TabBase
{
    internal enum SettingsTabType
    {
        Settings,
        Community,
        News,
        OtherGames,
    }

    /// <summary>The parents of the inactive tabs and of the active one. They cover the same rectangle and have no layout.</summary>
    [Wired] public Node BackPanel { get; set; }

    [Wired] public Node TopPanel { get; set; }

    [Wired] public Node InactiveBG { get; set; }

    [Wired] public Label TitleText { get; set; }

    public TextStyle ActiveStyle { get; set; }

    public TextStyle InactiveStyle { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InactiveColor { get; set; } = Color.White;

    public TabMotion Motion { get; set; } = new();

    public override void SetTabActive()
    {
        if (IsActive)
            return;

        base.SetTabActive();
        Dress(TopPanel, ActiveColor, ActiveStyle);
        Motion.Play(PanelForActiveState, UiNode);
    }

    public override void SetTabInactive()
    {
        base.SetTabInactive();
        Dress(BackPanel, InactiveColor, InactiveStyle);
    }

    private void Dress(Node parent, Color color, TextStyle style)
    {
        InactiveBG.SetActive(!IsActive);
        Node.SetParent(parent);
        TitleText.Color = color;
        TitleText.Style = style;
    }
}
