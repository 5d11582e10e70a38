/*
 * Shows a laboratory scheme with its name, description and time, and below them either the count
 * of ready copies or the price. Schema and Requirements are only stored when set; Apply turns them
 * into text and rows, so it must run after them. Time writes to its label at once.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A scheme of the laboratory, with its price or the number of ready-made copies.</summary>
internal sealed class SchemaContent : Content
{
    private static readonly LocalizationKey InStorage = new(LangSection.New_Windows, "Laboratory_in_storage_title");

    [Wired] private Label _schemaName;
    [Wired] private Label _schemaDesc;
    [Wired] private Label _time;
    [Wired] private Label _inStorageLabel;
    [Wired] private PriceList _prices;

    public LaboratorySchemaProp? Schema { get; set; }

    public RequirementBase[] Requirements { get; set; } = [];

    /// <summary>In seconds.</summary>
    public int Time { set => _time.Text = TextUtils.SecondsToString(value, 2); }

    public void Apply(int schemaCountInStorage)
    {
        // A missing scheme throws here, before a label is touched.
        var name = Schema?.Name ?? throw new InvalidOperationException("The content has no scheme.");
        _schemaName.Text = Localization.GetLocalizedString(name, LangSection.LaboratorySchemes);
        _schemaDesc.Text = Localization.GetLocalizedString($"{name}_description", LangSection.LaboratorySchemes);

        var isInStorage = schemaCountInStorage > 0;
        // Cleared on both paths, so that no rows of an earlier scheme remain. With 3 copies the
        // list is hidden and the label tells 3; with 0 the rows are built below.
        _prices.Clear();
        _prices.SafeActive(!isInStorage);
        _inStorageLabel.SafeActive(isInStorage);
        if (isInStorage)
        {
            _inStorageLabel.Text = InStorage.Format(schemaCountInStorage);
            return;
        }

        foreach (var requirement in Requirements.SelectMany(LinesOf))
            ApplyRequrement(requirement);
    }

    public void ApplyRequrement(RequirementBase requirement) => _prices.AddWithStock(requirement);

    /// <summary>
    /// For an OrRequirement, only the alternatives that pass the check with money give rows. Of "(A
    /// and B) or C", both passing gives A, B and C, and C alone passing gives C; if none passes,
    /// there is no row. Other requirements stay one row.
    /// </summary>
    private static IEnumerable<RequirementBase> LinesOf(RequirementBase requirement) => requirement is OrRequirement either
        ? either.Requirements.Where(Utils.CanPassProfileRequirementUsingMoney).SelectMany(MembersOf)
        : [requirement];

    private static IEnumerable<RequirementBase> MembersOf(RequirementBase alternative) =>
        alternative is AndRequirement all ? all.Requirements : [alternative];

    [Template("Pools/SchemaContent")]
    private static Component Template()
    {
        var content = new SchemaContent { _time = Kit.IconText("Icons/Clock", size: 25).As(out var clock).Amount };
        return Kit.Column(8,
            Kit.Row(24, content._schemaName = Kit.Text("", 30).Tinted(Kit.Navy).Fitted(), clock),
            content._schemaDesc = Kit.Paragraph(width: 440, size: 25),
            content._prices = PriceList.Create(),
            content._inStorageLabel = Kit.Body().Tinted(Kit.Enough).Fitted()).Also(content);
    }
}
