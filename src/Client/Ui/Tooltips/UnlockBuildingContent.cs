/*
 * Fills a tooltip with a building's name, description, unlock costs and rendered picture. The
 * template builds the pieces and stores them in the fields, so it has to run before Building is
 * set. Setting Building then writes every piece in one pass, and a click on the button raises
 * Applied with null.
 */
namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>A building that waits to be restored or enlarged, and what that costs.</summary>
internal sealed class UnlockBuildingContent : Content, IActionContent
{
    public const string TITLE_KEY = "UnlockPopup_title_";
    public const string DESC_KEY = "UnlockPopup_desc_";

    [Wired] private Label _title;
    [Wired] private Label _description;
    [Wired] private PriceList _prices;
    [Wired] private RawImage _icon;

    public Signal<object?> Applied { get; } = new();

    [Wired] public Button Button { get; private set; }

    /// <summary>
    /// Reads the building once, on assignment; assign it again to show a later change of level or
    /// cost.
    /// </summary>
    public BuildingBase Building
    {
        set
        {
            _title.Text = Localization.GetLocalizedString(TITLE_KEY + value.Prop.Name, LangSection.Popups);
            _description.Text = Describe(value);
            // Without this, a second assignment would add its costs below the former ones.
            _prices.Clear();
            foreach (var requirement in value.Prop.PreConstructionRequirements)
                _prices.AddCost(requirement);
            _icon.Texture = Render(GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById[value.Prop.Id]);
        }
    }

    protected override void OnDisable()
    {
        // HasInstance is asked first, so that Instance isn't touched when there is no renderer.
        if (_icon.Texture is not null && PrefabRenderer.HasInstance)
            PrefabRenderer.Instance.Flush();
    }

    private static string Describe(BuildingBase building)
    {
        var text = Localization.GetLocalizedString(DESC_KEY + building.Prop.Name, LangSection.Popups);
        // Both numbers are raised by one for display: level 0 with a maximum of 2 reads "1/3", on
        // a line of its own.
        return Utils.IsMultibuilding(building)
            ? $"{text}\n{Utils.GetMultibuildingLevel(building) + 1}/{Utils.GetMultibuildingMaxLevel(building) + 1}"
            : text;
    }

    private static Texture Render(BuildingAsset asset)
    {
        if (asset.Preview is { } preview)
            return PrefabRenderer.Instance.Renderer(preview);

        // With no preview, TemplatePrefab must be set. The asset's references go onto a clone,
        // which keeps them off the shared prefab.
        var view = asset.TemplatePrefab!.Node.Clone();
        view.Require<BuildingController>().ApplyViewReferences(asset);
        return PrefabRenderer.Instance.Renderer(view);
    }

    [Template("Pools/UnlockBuildingContent")]
    private static Component Template()
    {
        var content = new UnlockBuildingContent();
        return Kit.Column(18,
            content._title = Kit.Text("", 42, 760).Tinted(Kit.Navy),
            Kit.Row(26,
                Kit.Stage(330, 320, content._icon = new RawImage().Sized(300, 300)),
                content._description = Kit.Paragraph(width: 410, align: Align.Left)),
            content._prices = PriceList.Create(size: 36),
            content.Button = Kit.Button(
                new LocalizationKey(LangSection.Popups, "UnlockPopup_button"), () => content.Applied.Raise(null), width: 340))
            .Also(content);
    }
}
