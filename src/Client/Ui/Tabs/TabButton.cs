namespace Hollowmere.Client.Ui.Tabs;

/// <summary>A button with two looks, for a strip of tabs that its owner switches itself.</summary>
internal sealed class TabButton : Component
{
    [Wired] public Node SelectedBackground { get; set; }

    [Wired] public Node UnselectedBackground { get; set; }

    [Wired] public Label LabelElement { get; set; }

    public Color SelectedLabelColor { get; set; } = Color.White;

    public Color UnselectedLabelColor { get; set; } = Color.White;

    /// <summary>The label is plain while the tab isn't selected.</summary>
    public TextStyle SelectedLabelStyle { get; set; }

    /// <summary>For the owner to keep with the tab.</summary>
    public Action? Action { get; set; }

    public RetentionButton Button => Node.Require<RetentionButton>();

    public string Label
    {
        get => LabelElement.Text;
        set => LabelElement.Text = value;
    }

    public bool IsSelected
    {
        get => SelectedBackground.Active;
        set
        {
            SelectedBackground.SetActive(value);
            UnselectedBackground.SetActive(!value);
            LabelElement.Color = value ? SelectedLabelColor : UnselectedLabelColor;
            LabelElement.Style = value ? SelectedLabelStyle : TextStyle.Plain;
        }
    }
}
