namespace Hollowmere.Client.Ui.Pointers;

/// <summary>Turns the pointer's callbacks into events, and adds a long press and a limit on how slow a click may be.</summary>
internal abstract class Interactable<TArgs, TClickArgs> : Component, IPointerEventsHandler
    where TArgs : PointerArgs
    where TClickArgs : TArgs, IClickArgs
{
    private const float LongPressSeconds = 0.75f;

    private float _lastPointerDownTime;
    private Coroutine? _pressWait;

    public event InteractDelegate<TClickArgs>? OnPointerClickAction;
    public event InteractDelegate<TArgs>? OnBeginDragAction;
    public event InteractDelegate<TArgs>? OnDragAction;
    public event InteractDelegate<TArgs>? OnEndDragAction;
    public event InteractDelegate<TArgs>? OnPointerEnterAction;
    public event InteractDelegate<TArgs>? OnPointerExitAction;
    public event InteractDelegate<TArgs>? OnPointerDownAction;
    public event InteractDelegate<TArgs>? OnPointerUpAction;
    public event InteractDelegate<TArgs>? OnPressAction;

    public float MaxClickDuration { get; set; } = 0.5f;

    /// <summary>For templates; later, use <see cref="SetPriority"/>.</summary>
    public InteractPriority Priority { get; set; }

    /// <summary>Gets every callback but the long press first.</summary>
    public IPointerEventsHandler? Interceptor { get; set; }

    public bool HandlePressEvent { get; set; }

    public bool HandleDragEvents { get; set; }

    protected abstract TClickArgs Args { get; }

    protected PointerEvent? PressPointerData { get; private set; }

    protected bool IsDragIgnored { get; set; }

    public static bool IsMultiTouch() => Input.TouchCount > 1;

    public abstract void EnableInteract();

    public abstract void DisableInteract();

    public virtual void SetPriority(InteractPriority priority)
    {
        Priority = priority;
        UpdateDepth();
    }

    public virtual void UpdateDepth()
    {
    }

    public void StartPress(PointerEvent pointer)
    {
        BreakPress();
        PressPointerData = pointer;
        if (Node.ActiveInScene)
            _pressWait = StartCoroutine(WaitForLongPress(pointer));
    }

    public void BreakPress() => StopCoroutine(_pressWait);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsMultiTouch())
            return;

        _lastPointerDownTime = Time.Now;
        Interceptor?.OnPointerDown(pointer);
        Report(OnPointerDownAction, pointer);
        if (HandlePressEvent)
            StartPress(pointer);
    }

    public virtual void OnPointerPress(PointerEvent pointer)
    {
        if (!IsMultiTouch())
            Report(OnPressAction, pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Interceptor?.OnPointerUp(pointer);
        Report(OnPointerUpAction, pointer);
        if (HandlePressEvent)
            BreakPress();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        Interceptor?.OnPointerClick(pointer);
        var duration = Time.Now - _lastPointerDownTime;
        if (OnPointerClickAction is null || pointer.IsDragging || duration >= MaxClickDuration)
            return;

        Args.ClickDuration = duration;
        Args.PointerData = pointer;
        OnPointerClickAction(Args);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsMultiTouch())
            return;

        if (HandleDragEvents)
        {
            IsDragIgnored = false;
            Interceptor?.OnBeginDrag(pointer);
            Report(OnBeginDragAction, pointer);
        }

        if (HandlePressEvent)
            BreakPress();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsMultiTouch() || IsDragIgnored || !HandleDragEvents)
            return;

        Interceptor?.OnDrag(pointer);
        Report(OnDragAction, pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!HandleDragEvents)
            return;

        Interceptor?.OnEndDrag(pointer);
        Report(OnEndDragAction, pointer);
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsMultiTouch())
            return;

        Interceptor?.OnPointerEnter(pointer);
        Report(OnPointerEnterAction, pointer);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        Interceptor?.OnPointerExit(pointer);
        Report(OnPointerExitAction, pointer);
    }

    protected override void OnCreate() => UpdateDepth();

    private IEnumerator WaitForLongPress(PointerEvent pointer)
    {
        yield return Wait.Seconds(LongPressSeconds);
        OnPointerPress(pointer);
    }

    private void Report(InteractDelegate<TArgs>? action, PointerEvent pointer)
    {
        if (action is null)
            return;

        Args.PointerData = pointer;
        action(Args);
    }
}
