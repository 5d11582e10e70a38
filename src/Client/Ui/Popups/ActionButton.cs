/*
 * Puts a cash check between a button's click and its action. Create builds the button and adds
 * this component to its node, Set stores the requirements and the caption, and a click then raises
 * Released or Failed. No cash is taken here, so whoever listens to Released does the paying.
 */
namespace Hollowmere.Client.Ui.Popups;

/// <summary>The button of an action that may cost cash. If the player lacks that, it shows the shortage instead.</summary>
internal class ActionButton : Component
{
    private const string Gap = "  ";

    private static readonly LocalizationKey DefaultText = new(LangSection.New_Popups, "DictionaryVersion_Button");

    private IEnumerable<ProfileRequirementBase>? _requirements;

    public Label? Label { get; set; }

    /// <summary>The action may go on.</summary>
    public Signal Released { get; } = new();

    /// <summary>The player lacked the cash.</summary>
    public Signal Failed { get; } = new();

    public string? SourceId { get; set; }

    public string? ItemId { get; set; }

    public static ActionButton Create(float width = 380, Hue hue = Hue.Green)
    {
        var button = Kit.Button("", hue: hue, width: width, height: 92).Named("Action");
        return button.Node.Add(new ActionButton { Label = button.Label });
    }

    /// <summary>A price and the word for the action.</summary>
    public static string LabelFor(IEnumerable<RequirementBase>? price, string? action) =>
        TextUtils.RequirementsToString(price ?? []) + Gap + action;

    public virtual void Set(
        string content, IEnumerable<ProfileRequirementBase>? requirements, string? sourceId = null, string? itemId = null)
    {
        _requirements = requirements;
        SourceId = sourceId;
        ItemId = itemId;
        // LabelFor yields the bare gap when both the price text and the action word are empty, and
        // the default caption then stands in.
        Label.SafeSetText(content == Gap ? DefaultText.GetLocalizedString() : content);
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked.Add(OnButtonClick);

    protected virtual void OnButtonClick()
    {
        // Only the first cash requirement counts. With null, or a list that holds only other
        // kinds, there is no price and the click is released.
        var price = _requirements?.OfType<CashRequirement>().FirstOrDefault();
        if (price is null || MainSceneManager.Instance.GameAPI.Utils.HasEnoughtCash(price.Cash))
        {
            Released.Raise();
            return;
        }

        // Hiding comes first, so that it can't take down what the handler shows next.
        PopupManager.Instance.HideAll();
        ActionErrorsHandler.Instance.ShowCashRequirement(sourceId: SourceId, itemId: ItemId);
        Failed.Raise();
    }
}
