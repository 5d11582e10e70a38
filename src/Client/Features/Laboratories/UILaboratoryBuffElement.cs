/*
 * Shows one running buff as a row with an icon, a description and a countdown. Template builds the
 * row, FillWith gives it a buff, and OnUpdate then keeps the time current through ShowTime. The
 * row remembers the seconds it last wrote, so the text is made again only when that number
 * changes.
 */
namespace Hollowmere.Client.Features.Laboratories;

/// <summary>A running scheme: what it does, and how long it has left.</summary>
internal sealed class UILaboratoryBuffElement : Component, IPoolableObject
{
    public const string TemplateId = "Laboratory/Buff";
    public const float Width = 700;
    public const float Height = 116;
    private const int TimeUnits = 3;

    [Wired] private Image _mainImage;
    [Wired] private Label _description;
    [Wired] private Label _timer;

    private Buff? _buffProp;
    private int? _secondsShown;

    public Label Timer => _timer;

    public Label Description => _description;

    public Buff? BuffProp => _buffProp;

    public void FillWith(Buff buffProp)
    {
        _buffProp = buffProp;
        _description.Text = Localization.GetLocalizedString($"{buffProp.Type}_description", LangSection.LaboratorySchemes);
        // A type without a sprite leaves the picture as it is.
        if (ProjectIcons.Instance.GetSchemaSprite(buffProp.Type) is { } icon)
            _mainImage.Sprite = icon;
        // Null equals no number, so the call below writes the time at once, whatever the row
        // showed for its last buff.
        _secondsShown = null;
        ShowTime();
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }

    protected override void OnUpdate() => ShowTime();

    private void ShowTime()
    {
        if (_buffProp is null)
            return;

        // Past its end a buff stays at zero until its row is taken away: EndTime 100 at time 130
        // gives 0, not -30.
        var seconds = Math.Max(0, _buffProp.EndTime - GameRoot.Instance.UserProfile.Time);
        if (seconds != _secondsShown)
            _timer.Text = TextUtils.SecondsToString(seconds, TimeUnits);
        _secondsShown = seconds;
    }

    [Template(TemplateId)]
    private static Component Template()
    {
        var row = new UILaboratoryBuffElement
        {
            _mainImage = Kit.Icon(size: 86),
            // A longer description takes a second line rather than shrinking.
            _description = Kit.Body(width: 340, align: Align.Left).Sized(340, Height - 24),
            _timer = Kit.IconText("Icons/Clock", size: 26).As(out var clock).Amount,
        };
        // The description starts at 126: 20 before the icon, 86 for the icon and a gap of 20. A
        // change of the icon's size moves it too.
        return Kit.Slot(Width, Height, row._mainImage.At(Align.Left, 20), row._description.At(Align.Left, 126),
            clock.At(Align.Right, -24)).Node.Add(row);
    }
}
