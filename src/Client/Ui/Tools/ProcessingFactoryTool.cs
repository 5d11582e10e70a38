namespace Hollowmere.Client.Ui.Tools;

/// <summary>A window that wants to know where the tool is that its lesson points at.</summary>
internal interface ITutorialSlotOwner
{
    UiNode? TutorialSlot { get; set; }
}

/// <summary>A contract of the processing factory. The further right it is in the bar, the later it grows into view.</summary>
internal sealed class ProcessingFactoryTool : Tool
{
    private const float StartDelay = 0.3f;
    private const float TotalDelay = 0.1f;
    private const float ElementsDelay = 0.5f;
    private const float ShadowDelay = 0.2f;
    private const float ElementsTime = 0.3f;
    private const float ScaleTime = 0.25f;
    private const float ShadowFadeTime = 1;

    /// <summary>The contracts that have a glow and a shadow of their own. The lesson is about the first.</summary>
    private static readonly string[] SpecialContracts = ["Iron Ingot", "Gas Ballon", "Packed Coal", "Oil Barrel"];

    private ProductionContractProp? _contactProp;

    /// <summary>One of the window's labels, for the production time. Set it before the contract.</summary>
    public Label? Timer { get; set; }

    /// <summary>Its place in the bar, from 1.</summary>
    public int Idx { get; set; }

    [Wired] public Image ShadowIcon { get; set; }

    [Wired] public Image IconGlow { get; set; }

    [Wired] public UiNode IconRect { get; set; }

    [Wired] public UiNode SunShine { get; set; }

    [Wired] public Sprite[] ShadowSprites { get; set; }

    [Wired] public Sprite[] GlowSprites { get; set; }

    public ProductionContractProp ContractProp
    {
        get => _contactProp!;
        set
        {
            Button.Interactable = FailedLevel(value.Requirements) is null;
            _contactProp = value;
            Timer.SafeSetText(TextUtils.SecondsToString(value.Time, 2));
            if (GameRoot.Instance.Data.Get<ToolDataManager>().TryGetToolAsset(value.AssetLink.Path, out var asset))
                Icon = asset.Sprite;
        }
    }

    public void PlayAnimation()
    {
        IconRect.LocalScale = IconGlow.Node.LocalScale = SunShine.LocalScale = ShadowIcon.Node.LocalScale = Vector2.Zero;
        ShadowIcon.Alpha = 0;

        var iconAt = TotalDelay * Idx;
        var lightAt = iconAt * (1 + ElementsDelay);
        var shadowAt = iconAt * (1 + ShadowDelay);
        Tween.Sequence().OwnedBy(this)
            .Insert(iconAt, IconRect.ScaleTo(1, ScaleTime).Eased(Ease.OutBack))
            .Insert(lightAt, IconGlow.Node.ScaleTo(1, ElementsTime))
            .Insert(lightAt, SunShine.ScaleTo(1, ElementsTime))
            .InsertCall(shadowAt, () => ShadowIcon.Node.LocalScale = Vector2.One)
            .Insert(shadowAt, ShadowIcon.FadeTo(1, ShadowFadeTime));
    }

    protected override void OnStart()
    {
        if (_contactProp is null)
        {
            CallLater(StartDelay, OnStart);
            return;
        }

        var look = Array.IndexOf(SpecialContracts, _contactProp.Name);
        if (look == 0 && WindowsManager.Instance.GetWindowById("ProcessingFactoryWindow") is ITutorialSlotOwner window)
            window.TutorialSlot = UiNode;
        if (look >= 0)
        {
            IconGlow.Sprite = GlowSprites[look];
            ShadowIcon.Sprite = ShadowSprites[look];
        }

        CallLater(StartDelay, PlayAnimation);
    }
}
