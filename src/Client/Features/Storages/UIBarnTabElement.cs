namespace Hollowmere.Client.Features.Storages;

/// <summary>A tab of the storage window. Its picture is all that it knows of being selected.</summary>
internal sealed class UIBarnTabElement : Component
{
    private const float Width = 249;
    private const float Height = 80;

    [Wired] private Image _buttonImg;
    [Wired] private Sprite _active;
    [Wired] private Sprite _inActive;

    public BarnTab Type { get; set; }

    [Wired] public Button Button { get; private set; }

    /// <summary>What may be moved, for the tab itself is placed by its row.</summary>
    public UiNode Face => _buttonImg.UiNode;

    public bool IsSelected => _buttonImg.Sprite == _active;

    public static UIBarnTabElement Create(BarnTab type, LocalizationKey text, string icon)
    {
        var face = Kit.Card(Width, Height,
            Kit.Icon(icon, 52).At(Align.Left, 16, 5),
            Kit.Text(text, 27).Stretched(new Insets(72, 16, 16, 6)));
        var tab = new UIBarnTabElement { Type = type, _buttonImg = face, _active = Sprites.Get("Ui/Buttons/Gold"), _inActive = face.Sprite! };
        tab.Button = Kit.Clickable(tab.Named($"{type}").Sized(Width, Height).Holding(face));
        return tab;
    }

    public void SetSelected(bool isSelected) => _buttonImg.Sprite = isSelected ? _active : _inActive;
}
