namespace Kelvane.Engine;

/// <summary>Something that the player operates. A press reaches it through any graphic on its node or below.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    [NotCloned] private bool _isPressed;
    [NotCloned] private bool _isPointerInside;

    /// <summary>The control that was pressed last, until a press lands elsewhere.</summary>
    public static Control? Focused
    {
        get => GameLoop.Service<FocusState>().Control;
        set
        {
            var previous = Focused;
            if (previous == value)
                return;

            GameLoop.Service<FocusState>().Control = value;
            previous?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshTint();
        }
    } = true;

    /// <summary>Interactable itself, and in no canvas group that isn't.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    public bool HasFocus => Focused == this;

    /// <summary>The graphic that shows the control's state; left out, the one on its node or else the first below.</summary>
    public Graphic? Face
    {
        get => field ?? (HasNode ? Node.GetInChildren<Graphic>(includeInactive: true) : null);
        set;
    }

    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.92f);

    public Color DisabledTint { get; set; } = new(0.72f, 0.74f, 0.8f);

    /// <summary>When false the pointer's events pass on to the ancestors, as they do through a picture.</summary>
    internal virtual bool TakesPointer => true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _isPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isPressed = false;
        RefreshTint();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        _isPointerInside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        _isPointerInside = false;
        RefreshTint();
    }

    private protected virtual void OnFocusChanged(bool focused)
    {
    }

    private protected override void OnRunningChanged()
    {
        _isPressed = _isPointerInside = false;
        RefreshTint();
        if (!IsRunning && HasFocus)
            Focused = null;
    }

    private void RefreshTint() => Face?.StateTint =
        !IsRunning ? Color.White : !Interactable ? DisabledTint : _isPressed && _isPointerInside ? PressedTint : Color.White;

    private sealed class FocusState : EngineService
    {
        public Control? Control { get; set; }
    }
}
