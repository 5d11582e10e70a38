/*
 * Shows an icon, a value and a description in a gray tooltip while a button is held. FillWith only
 * stores the three, and ShowTooltip writes them into a pooled content, so a refill during a hold
 * is seen at the next showing.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A held icon of something that the academy improves.</summary>
internal sealed class AcademyOfIndustryCharacteristicButton : InteractableRetentionButtonBase
{
    private Sprite? _icon;
    private string _value = "";
    private string _description = "";

    public void FillWith(Sprite? icon, string value, string description) => (_icon, _value, _description) = (icon, value, description);

    public override void ShowTooltip()
    {
        // Goes first because it gives back the last tooltip and content, and would do the same to
        // new ones taken before it.
        base.ShowTooltip();
        var content = TakeContent<AcademyCharContent>();
        content.Icon = _icon;
        content.Value = _value;
        content.Description = _description;
        // Sets CurrentTooltip, without which Show does nothing.
        GetTooltipGray();
        Show(content);
    }
}

internal sealed class AcademyCharContent : Content
{
    [Wired] private IconAmount _figure;
    [Wired] private Label _description;

    public Sprite? Icon { set => _figure.Icon.Sprite = value; }

    public string Value { set => _figure.Amount.Text = value; }

    public string Description { set => _description.Text = value; }

    [Template("Pools/AcademyCharContent")]
    private static Component Template()
    {
        var content = new AcademyCharContent();
        return Kit.Column(6, content._figure = Kit.IconText(size: 32), content._description = Kit.Paragraph(width: 340, size: 25))
            .Also(content);
    }
}
