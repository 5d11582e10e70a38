/*
 * The pointer's callbacks arrive at the On... methods, which filter them, tell the Interceptor and
 * then raise the matching event through Report. OnPointerDown notes the time, and OnPointerClick
 * uses it to drop slow clicks. If HandlePressEvent is set, a press also starts a coroutine that
 * calls OnPointerPress, unless the pointer goes up or starts to drag first. Subclasses supply the
 * one Args object that the reports share, and may override the callbacks and UpdateDepth.
 */
namespace Hollowmere.Client.Ui.Pointers;

/// <summary>Turns the pointer's callbacks into events, and adds a long press and a limit on how slow a click may be.</summary>
internal abstract class Interactable<TArgs, TClickArgs> : Component, IPointerEventsHandler
    where TArgs : PointerArgs
    where TClickArgs : TArgs, IClickArgs
{
    /// <summary>
    /// Longer than the default MaxClickDuration, so a pointer held until the long press is by then
    /// too slow to click as well. A MaxClickDuration above 0.75 would allow both.
    /// </summary>
    private const float LongPressSeconds = 0.75f;

    private float _lastPointerDownTime;
    private Coroutine? _pressWait;
    private InteractDelegate<TClickArgs>? _onPointerClickAction;
    private InteractDelegate<TArgs>? _onBeginDragAction;
    private InteractDelegate<TArgs>? _onDragAction;
    private InteractDelegate<TArgs>? _onEndDragAction;
    private InteractDelegate<TArgs>? _onPointerEnterAction;
    private InteractDelegate<TArgs>? _onPointerExitAction;
    private InteractDelegate<TArgs>? _onPointerDownAction;
    private InteractDelegate<TArgs>? _onPointerUpAction;
    private InteractDelegate<TArgs>? _onPressAction;

    // Leaving takes every subscription of a handler, however often it came.
    public event InteractDelegate<TClickArgs>? OnPointerClickAction
    {
        add => _onPointerClickAction += value;
        remove => _onPointerClickAction = Listeners.Without(_onPointerClickAction, value);
    }

    public event InteractDelegate<TArgs>? OnBeginDragAction
    {
        add => _onBeginDragAction += value;
        remove => _onBeginDragAction = Listeners.Without(_onBeginDragAction, value);
    }

    public event InteractDelegate<TArgs>? OnDragAction
    {
        add => _onDragAction += value;
        remove => _onDragAction = Listeners.Without(_onDragAction, value);
    }

    public event InteractDelegate<TArgs>? OnEndDragAction
    {
        add => _onEndDragAction += value;
        remove => _onEndDragAction = Listeners.Without(_onEndDragAction, value);
    }

    public event InteractDelegate<TArgs>? OnPointerEnterAction
    {
        add => _onPointerEnterAction += value;
        remove => _onPointerEnterAction = Listeners.Without(_onPointerEnterAction, value);
    }

    public event InteractDelegate<TArgs>? OnPointerExitAction
    {
        add => _onPointerExitAction += value;
        remove => _onPointerExitAction = Listeners.Without(_onPointerExitAction, value);
    }

    public event InteractDelegate<TArgs>? OnPointerDownAction
    {
        add => _onPointerDownAction += value;
        remove => _onPointerDownAction = Listeners.Without(_onPointerDownAction, value);
    }

    public event InteractDelegate<TArgs>? OnPointerUpAction
    {
        add => _onPointerUpAction += value;
        remove => _onPointerUpAction = Listeners.Without(_onPointerUpAction, value);
    }

    public event InteractDelegate<TArgs>? OnPressAction
    {
        add => _onPressAction += value;
        remove => _onPressAction = Listeners.Without(_onPressAction, value);
    }

    /// <summary>
    /// In seconds, and the limit itself is already too slow: 0.49 is a click, 0.5 isn't.
    /// </summary>
    public float MaxClickDuration { get; set; } = 0.5f;

    /// <summary>For templates; later, use <see cref="SetPriority"/>.</summary>
    public InteractPriority Priority { get; set; }

    /// <summary>Gets every callback but the long press first.</summary>
    public IPointerEventsHandler? Interceptor { get; set; }

    /// <summary>
    /// Unless set, a press starts no wait, and only a direct call of StartPress can lead to a long
    /// press.
    /// </summary>
    public bool HandlePressEvent { get; set; }

    /// <summary>
    /// Unless set, neither the interceptor nor the subscribers hear of drags.
    /// </summary>
    public bool HandleDragEvents { get; set; }

    /// <summary>
    /// Must return the same object on each read. OnPointerClick and Report read it several times,
    /// first to fill it and then to pass it on, so a getter that made a new one would lose the
    /// values.
    /// </summary>
    protected abstract TClickArgs Args { get; }

    /// <summary>Whether a press is timed before or after the interceptor has heard of it.</summary>
    protected virtual bool StampsDownBeforeInterceptor => false;

    /// <summary>
    /// Set by StartPress and not cleared by BreakPress, so it may belong to a press that is over.
    /// </summary>
    protected PointerEvent? PressPointerData { get; private set; }

    /// <summary>
    /// A subclass sets this to mute the rest of a drag. It is cleared as the next reported drag
    /// begins, before any listener is called, so it can be set again from within that call.
    /// </summary>
    protected bool IsDragIgnored { get; set; }

    public static bool IsMultiTouch() => Input.TouchCount > 1;

    public abstract void EnableInteract();

    public abstract void DisableInteract();

    public virtual void SetPriority(InteractPriority priority)
    {
        Priority = priority;
        // Setting Priority alone only stores the value; this step lets a subclass act on it.
        UpdateDepth();
    }

    public virtual void UpdateDepth()
    {
    }

    public void StartPress(PointerEvent pointer)
    {
        // Ends an earlier wait, so that two presses in a row can't both end in a long press.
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

        if (StampsDownBeforeInterceptor)
            _lastPointerDownTime = Time.Now;
        Interceptor?.OnPointerDown(pointer);
        if (!StampsDownBeforeInterceptor)
            _lastPointerDownTime = Time.Now;
        Report(_onPointerDownAction, pointer);
        // Checked after the report, so a handler of the down event can still switch the long press
        // on or off for this very press.
        if (HandlePressEvent)
            StartPress(pointer);
    }

    public virtual void OnPointerPress(PointerEvent pointer)
    {
        // Checked again here, because a second finger may have come down during the wait.
        if (!IsMultiTouch())
            Report(_onPressAction, pointer);
    }

    /// <summary>
    /// Has no check for several touches, unlike OnPointerDown. If a second finger made it return
    /// early, the wait would go on and report a long press after the release.
    /// </summary>
    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Interceptor?.OnPointerUp(pointer);
        Report(_onPointerUpAction, pointer);
        if (HandlePressEvent)
            BreakPress();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // The interceptor hears of each click, even one that is too slow or part of a drag; the
        // conditions below hold only for the subscribers.
        Interceptor?.OnPointerClick(pointer);
        var duration = Time.Now - _lastPointerDownTime;
        if (_onPointerClickAction is null || pointer.IsDragging || duration >= MaxClickDuration)
            return;

        // Doesn't go through Report, which knows nothing of the duration. Down at 10.0 and clicked
        // at 10.3 gives 0.3; at 10.6 the method would have returned above.
        Args.ClickDuration = duration;
        Args.PointerData = pointer;
        _onPointerClickAction(Args);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (IsMultiTouch())
            return;

        if (HandleDragEvents)
        {
            IsDragIgnored = false;
            Interceptor?.OnBeginDrag(pointer);
            Report(_onBeginDragAction, pointer);
        }

        // Stands outside the block above, so that moving the pointer ends the long press even
        // where drags aren't reported.
        if (HandlePressEvent)
            BreakPress();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsMultiTouch() || IsDragIgnored || !HandleDragEvents)
            return;

        Interceptor?.OnDrag(pointer);
        Report(_onDragAction, pointer);
    }

    /// <summary>
    /// Checks neither for several touches nor IsDragIgnored, so listeners that saw a drag begin
    /// also learn of its end after it was muted. The end can also come for a drag whose beginning
    /// was dropped because of a second finger.
    /// </summary>
    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!HandleDragEvents)
            return;

        Interceptor?.OnEndDrag(pointer);
        Report(_onEndDragAction, pointer);
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsMultiTouch())
            return;

        Interceptor?.OnPointerEnter(pointer);
        Report(_onPointerEnterAction, pointer);
    }

    /// <summary>
    /// Reported even with several touches, so that what was entered with one finger isn't left in
    /// its hovered state when a second comes down.
    /// </summary>
    public virtual void OnPointerExit(PointerEvent pointer)
    {
        Interceptor?.OnPointerExit(pointer);
        Report(_onPointerExitAction, pointer);
    }

    /// <summary>
    /// Applies the Priority that a template has set, as that setter doesn't call UpdateDepth.
    /// </summary>
    protected override void OnCreate() => UpdateDepth();

    private IEnumerator WaitForLongPress(PointerEvent pointer)
    {
        yield return Wait.Seconds(LongPressSeconds);
        // Calls the virtual method, so a subclass's override takes part in the long press too.
        OnPointerPress(pointer);
    }

    /// <summary>
    /// Args is left untouched when nobody listens. As clicks share the object, its ClickDuration is
    /// still that of the last reported click during other events.
    /// </summary>
    private void Report(InteractDelegate<TArgs>? action, PointerEvent pointer)
    {
        if (action is null)
            return;

        Args.PointerData = pointer;
        action(Args);
    }
}
