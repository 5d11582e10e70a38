namespace Hollowmere.Client.Ui.Tools;

/// <summary>Shows a mark while the tool on its node is available.</summary>
internal sealed class ToolAvailableIndicator : Component
{
    private IAvailable? _availableTool;

    [Wired] public Node Indicator { get; set; }

    protected override void OnCreate()
    {
        _availableTool = Node.Get<IAvailable>();
        if (_availableTool is null)
            Destroy();
    }

    protected override void OnUpdate() => Indicator.SetActive(_availableTool is { Available: true });
}

/// <summary>Shows how many uses a tool has left.</summary>
internal sealed class ToolCounter : Component
{
    private ICountable? _countable;
    private int? _shown;

    public Component? Tool { get; set; }

    [Wired] public Label CountField { get; set; }

    public bool DisableCounterIfZero { get; set; }

    protected override void OnCreate()
    {
        _countable = Tool?.Node.Get<ICountable>();
        if (_countable is null)
            Tool = null;
    }

    protected override void OnUpdate()
    {
        if (_countable?.Count is not { } count || count == _shown)
            return;

        _shown = count;
        CountField.Text = $"{count}";
        if (DisableCounterIfZero && count >= 0)
            CountField.Enabled = count > 0;
    }
}

/// <summary>Greys the tool on its node and puts a padlock on it while its button is switched off.</summary>
internal sealed class ToolLockMark : Component
{
    [Wired] public Node Padlock { get; set; }

    protected override void OnLateUpdate()
    {
        var tool = Node.Require<Tool>();
        Padlock.SetActive(!tool.Button.Interactable);
        tool.Image?.Greyscale = Padlock.Active;
    }
}
