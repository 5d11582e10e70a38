namespace Kelvane.Engine;

/// <summary>A switch that a click flips; in a <see cref="ToggleGroup"/>, a tab.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active while the toggle is on.</summary>
    public Node? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public Node? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            if (IsRunning)
                JoinGroup();
        }
    }

    public Signal<bool> Changed { get; } = new();

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && (!_isOn || Group is not { AllowsNone: false }))
            IsOn = !_isOn;
    }

    private protected sealed override void OnRunningChanged()
    {
        base.OnRunningChanged();
        Group?.Members.Remove(this);
        if (!IsRunning)
            return;

        ShowMarks();
        JoinGroup();
    }

    private void JoinGroup()
    {
        Group?.Members.Add(this);
        if (_isOn)
            Group?.SwitchOff(except: this);
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        ShowMarks();
        if (isOn && IsRunning)
            Group?.SwitchOff(except: this, notify);
        if (notify)
            Changed.Raise(isOn);
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}

/// <summary>Keeps at most one of its running toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    [NotCloned]
    internal List<Toggle> Members { get; } = [];

    public void SwitchOff(Toggle? except = null, bool notify = true)
    {
        foreach (var toggle in Members.Where(toggle => toggle != except).ToArray())
        {
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetSilently(false);
        }
    }
}
