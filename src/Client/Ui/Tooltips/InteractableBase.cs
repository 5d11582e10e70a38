namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>Something that explains itself in a tooltip, which it borrows from the pools together with a content.</summary>
internal class InteractableBase : Component
{
    private const string GrayKey = "TooltipGray";

    private string _currentKey = "";
    private Action? _returnContent;

    /// <summary>What the tooltip points at, if not this node.</summary>
    public UiNode? Parent { get; set; }

    public Tooltip.Side StartSide { get; set; }

    public BehaviourType Behaviour { get; set; }

    /// <summary>The pool that the tooltip comes from.</summary>
    public virtual string Key => "";

    protected static GameUtils Utils => MainSceneManager.Instance.GameAPI.Utils;

    protected static UserProfile Profile => MainSceneManager.Instance.UserProfile;

    protected Tooltip? CurrentTooltip { get; private set; }

    public UiNode GetParent() => Parent ?? UiNode;

    public virtual void ShowTooltip()
    {
    }

    /// <summary>Gives back what the last showing took, if it still has it.</summary>
    public virtual void HideTooltip()
    {
        ReturnContent();
        if (CurrentTooltip is not null && ObjectPoolManager.HasInstance)
            ObjectPoolManager.Instance.Push(CurrentTooltip, _currentKey);

        CurrentTooltip = null;
    }

    /// <summary>Gives back the contents still held, keeping the tooltip.</summary>
    protected void ReturnContent()
    {
        if (ObjectPoolManager.HasInstance)
            _returnContent?.Invoke();

        _returnContent = null;
    }

    protected virtual Tooltip GetTooltip() => TakeTooltip(Key);

    protected virtual Tooltip GetTooltipGray() => TakeTooltip(GrayKey);

    protected T TakeContent<T>() where T : Content
    {
        var content = ObjectPoolManager.Instance.Pop<T>();
        _returnContent += () => ObjectPoolManager.Instance.Push(content);
        return content;
    }

    protected void Show(Content content) => CurrentTooltip?.Show(new TooltipContent { Content = content, StartSide = StartSide });

    private Tooltip TakeTooltip(string key)
    {
        _currentKey = key;
        CurrentTooltip = ObjectPoolManager.Instance.Pop<Tooltip>(key, autoEnable: false);
        CurrentTooltip.Node.SetParent(GetParent());
        return CurrentTooltip;
    }
}

/// <summary>Shows its tooltip for as long as the <see cref="RetentionButton"/> on its node is held.</summary>
internal class InteractableRetentionButtonBase : InteractableBase
{
    private UiNode? _dummyParent;
    private UiNode? _savedParent;

    /// <summary>Puts a stand-in for the button over all windows, so that no mask or neighbour covers the tooltip.</summary>
    public override void ShowTooltip()
    {
        HideTooltip();

        // Under a second finger the tooltip stays on the button itself.
        if (Input.TouchCount > 1)
            return;

        var target = GetParent();
        var layer = UIContainer.Instance.Node;
        _savedParent = Parent;
        Parent = _dummyParent = new UiNode("Interactable Dummy") { Pivot = target.Pivot };
        _dummyParent.SetParent(layer);
        _dummyParent.Size = target.Size;
        _dummyParent.Position = target.Position;
    }

    public override void HideTooltip()
    {
        base.HideTooltip();
        if (_dummyParent is null)
            return;

        _dummyParent.OrNull()?.Destroy();
        _dummyParent = null;
        Parent = _savedParent;
    }

    protected override void OnStart()
    {
        var button = Node.Require<RetentionButton>();
        button.OnRetentionStart.Add(ShowTooltip);
        button.OnRetentionEnd.Add(HideTooltip);
    }

    // A button that goes away under the pointer hears no end of the hold.
    protected override void OnDisable() => HideTooltip();
}
