namespace Hollowmere.Client.Ui.UiKit;

/// <summary>A button of the kit. It turns grey while it isn't interactable.</summary>
internal sealed class KitButton : RetentionButton
{
    private Hue? _shownHue;

    /// <summary>Buttons with a text or a caption have one.</summary>
    [Wired(Optional = true)] public Label Label { get; set; }

    public Image? Icon { get; set; }

    /// <summary>The start of the names of its sprites, one for each hue. Without it the button is only tinted.</summary>
    public string? SpriteFamily { get; set; }

    public Hue Hue { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Dress();
    }

    protected override void OnLateUpdate() => Dress();

    private void Dress()
    {
        var hue = Interactable ? Hue : Hue.Grey;
        if (SpriteFamily is null || hue == _shownHue)
            return;

        _shownHue = hue;
        Node.Require<Image>().Sprite = Sprites.Get($"{SpriteFamily}{hue}");
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.Node.Parent == Node && label.Style != TextStyle.Plain && label.OutlineColor != Kit.Navy)
                label.OutlineColor = Kit.EdgeOf(hue);
        }
    }
}
