/*
 * Runs the laboratory window, from taking a building to starting its schemes. ShowBefore sets
 * TargetBuilding, OnTargetBuildingSet keeps that laboratory's prop, and from the prop come the
 * tools in the tray. A tool let go over the drop zone passes through OnToolReleased to
 * ActivateSchema, which starts the scheme by its index, hands on a refusal and redraws the lists.
 * From ShowAfter to HideAfter the window also listens for buffs added or removed, and redraws
 * while it is open.
 */
namespace Hollowmere.Client.Features.Laboratories;

/// <summary>The laboratory: a scheme dropped on it starts a buff for a while. It lists the running buffs and the gems at hand.</summary>
internal sealed partial class LaboratoryWindow : BuildingWindow
{
    public const string Id = "LaboratoryWindow";
    private const string HelpPool = "helperLaboratory";
    private const int BuffsInAdvance = 9;
    private const int LastPlaceholder = 2;

    private static readonly LocalizationKey _alreadyActivatedKey = Key("AlreadyActive");

    /// <summary>
    /// Null until InitPool has run, so BuffRows can be read only after that.
    /// </summary>
    private UIPool<UILaboratoryBuffElement> _buffsPool;
    private bool _poolInited;
    /// <summary>
    /// Null until a laboratory has been the target; after that it is kept from one showing to the
    /// next.
    /// </summary>
    private LaboratoryBuildingProp? _laboratoryBuildingProp;
    private GameMessenger? _messenger;

    /// <summary>The schemes of this showing, in the laboratory's order.</summary>
    public List<Tool> Tools { get; } = [];

    /// <summary>The buffs of the laboratory shown, or null for another building.</summary>
    public List<Buff>? Buffs => (TargetBuilding as LaboratoryBuilding)?.Buffs;

    public IReadOnlyList<UILaboratoryBuffElement> BuffRows => _buffsPool.GetActived();

    public IReadOnlyList<Node> Placeholders => _buffsList;

    public Toolbar SchemasToolbar => _schemasToolbar;

    /// <summary>Where a scheme is dropped.</summary>
    public UiNode DropZone => _dropZone;

    private static GameRoot Root => GameRoot.Instance;

    public static LocalizationKey Key(string token) => new(LangSection.Windows, $"Laboratory_{token}");

    /// <summary>
    /// Rebuilds the rows and leaves at most one free slot showing, the next one to be taken. With
    /// no buffs that is slot 0, with one buff slot 1, with two slot 2, and with three or more none.
    /// </summary>
    public void UpdateSchemasAndBuffs()
    {
        InitPool();
        _buffsPool.DestroyAll();
        foreach (var placeholder in _buffsList)
            placeholder.SetActive(false);

        var buffs = Buffs ?? [];
        if (buffs.Count == 0)
            _buffsList[0].SetActive(true);
        foreach (var (i, buff) in buffs.Index())
        {
            _buffsPool.Get(_buffContainerTransform).FillWith(buff);
            // A fourth buff still gets a row, but there is no fourth slot; Math.Min keeps its
            // index at 2, inside the array.
            _buffsList[Math.Min(i, _buffsList.Length - 1)].SetActive(false);
            if (i < LastPlaceholder && i + 1 < _buffsList.Length)
                _buffsList[i + 1].SetActive(true);
        }

        // Counts go to labels by position. Gems beyond the last label are left out, and a label
        // without a gem keeps its text.
        foreach (var (k, gem) in Root.DiveDictionary.Constants.MainWindowGems.Items.Index().Take(_availableGemsList.Length))
            _availableGemsList[k].Text = $"{Root.API.Utils.GetProductsCount(gem)}";
    }

    /// <param name="item">The scheme's tool, for the analytics.</param>
    /// <param name="useMoney">Pays in cash for the gems that are missing.</param>
    public ActionResult ActivateSchema(int index, string item, bool useMoney)
    {
        // The index counts in the prop's Schemas, not in Tools, and the requirements tracked below
        // are read with the same index.
        var result = MainSceneManager.Instance.ActivateSchema(index, useMoney);
        if (result.IsOk)
        {
            var requirements = _laboratoryBuildingProp!.Schemas[index].Requirements;
            Root.AnalyticsManager.TrackCurrencySpentByRequirements(requirements, CurrencySpentCategory.ResearchCenter, item);
        }
        else
        {
            // The second try that the handler receives is this same method with useMoney set, so a
            // paid start is tracked and redrawn like any other.
            ActionErrorsHandler.Instance.ProcessError(result, () => ActivateSchema(index, item, useMoney: true),
                AnalyticsManager.GetSourceStringId(CurrencySpentCategory.ResearchCenter), item);
        }

        UpdateSchemasAndBuffs();
        return result;
    }

    public void ShowHelper() => HelperPopup.ShowPages(HelpPool, "Laboratory");

    public void OnCloseButtonClick() => Hide();

    /// <summary>The first alternative's first material: the ready-made copies of a scheme that the tool counts.</summary>
    public static Product? GetSchemaCorrespondingProduct(IEnumerable<ProfileRequirementBase> requirements)
    {
        // Only the first Or requirement is looked at, and OfType passes over what is not a
        // material: an Or of cash and then a material gives the material. Without an Or, or
        // without a material in it, the result is null.
        var either = requirements.FirstOrDefault(static requirement => requirement.Type == RequirementType.Or);
        return (either as OrRequirement)?.Requirements.OfType<MaterialRequirement>().FirstOrDefault()?.Material;
    }

    protected override void OnStart() => HelperPopup.DisableWhileShown(_helperButton);

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        Tools.Clear();
        InitPool();
        // This has to come before the null test below, because OnTargetBuildingSet is where the
        // prop gets its value.
        TargetBuilding = RequireContent<LaboratoryWindowContent>().BuildingBase;
        if (_laboratoryBuildingProp is null)
        {
            // Without a laboratory's prop there are no schemes to list, so the showing is broken
            // off before any tools are built.
            args.Break = true;
            return;
        }

        BuildTools(_laboratoryBuildingProp);
        UpdateSchemasAndBuffs();
    }

    protected override void ShowAfter()
    {
        // The messenger is kept so that StopListening takes the handlers off the same object they
        // were added to, even if GameEvents has changed by then.
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.LaboratoryBuffAdded += OnBuffsChanged;
        _messenger.LaboratoryBuffRemoved += OnBuffsChanged;
    }

    /// <summary>
    /// A tool that is still active would otherwise outlive the window it can be dropped on.
    /// </summary>
    protected override void HideBefore(WindowEventArgs args) => _schemasToolbar.ActiveTool.OrNull()?.Cancel();

    protected override void HideAfter()
    {
        base.HideAfter();
        StopListening();
    }

    /// <summary>
    /// Covers a window destroyed without being hidden first. After HideAfter it does nothing more,
    /// as _messenger is null by then.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    protected override void OnTargetBuildingSet(bool isNewbuilding)
    {
        if (isNewbuilding && TargetBuilding?.Prop is LaboratoryBuildingProp prop && prop != _laboratoryBuildingProp)
            _laboratoryBuildingProp = prop;
    }

    /// <summary>
    /// Makes the pool once. ShowBefore and the public UpdateSchemasAndBuffs both call it, so either
    /// may come first; the flag turns later calls away.
    /// </summary>
    private void InitPool()
    {
        if (_poolInited)
            return;

        _buffsPool = new(Templates.Get(UILaboratoryBuffElement.TemplateId).Require<UILaboratoryBuffElement>(),
            _buffContainerTransform, BuffsInAdvance);
        _poolInited = true;
    }

    private void BuildTools(LaboratoryBuildingProp laboratory)
    {
        foreach (var schema in laboratory.Schemas)
        {
            // A scheme without a tool is passed over, so Tools can be shorter than Schemas and a
            // tool's place in the tray is not its scheme's index.
            if (ToolsManager.Get(schema) is not { } tool)
                continue;

            tool.Released.Add(OnToolReleased);
            tool.Schema = schema;
            tool.Product = GetSchemaCorrespondingProduct(schema.Requirements);
            Tools.Add(tool);
            // Bodies start hidden; LaboratoryAnimation.ElementAnimation turns on those that fly
            // in.
            tool.Body.SetActive(false);
        }

        _schemasToolbar.SetTools(Tools);
    }

    private void OnToolReleased(Tool sender, ToolEventArgs args)
    {
        // A tool let go elsewhere, or one without a scheme, starts nothing and is not cancelled
        // here.
        if (!_dropZone.Contains(args.ScreenPosition) || sender is not LaboratorySchemeTool { Schema: { } schema } tool)
            return;

        // Looked up by the scheme itself, because the tray may have left some schemes out.
        var index = _laboratoryBuildingProp!.Schemas.IndexOf(schema);
        var result = ActivateSchema(index, tool.ToolName, useMoney: false);
        if (result.Type == ActionResultType.LaboratorySchemaAlreadyActivated)
        {
            // Raised before the tool is cancelled, since the message is placed at the tool's
            // position.
            EventMessenger.Instance.WorldError.Raise(this, new WorldErrorEventArgs
            {
                Tooltip = _alreadyActivatedKey.GetLocalizedString(),
                CanvasPosition = tool.Node.Position,
            });
        }

        tool.Cancel();
    }

    // A buff that runs out while the window is open leaves its row at once.
    private void OnBuffsChanged(City city, LaboratoryBuffArgs args)
    {
        // The handlers stay on until HideAfter, so an event can arrive when the window is no
        // longer open.
        if (IsOpen)
            UpdateSchemasAndBuffs();
    }

    private void StopListening()
    {
        _messenger?.LaboratoryBuffAdded -= OnBuffsChanged;
        _messenger?.LaboratoryBuffRemoved -= OnBuffsChanged;
        _messenger = null;
    }
}
