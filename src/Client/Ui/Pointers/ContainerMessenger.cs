/*
 * Stands between the cells of a container and the window that listens to them. AddSource hooks the
 * private relay methods to a cell's events, and each relay passes what it gets to the messenger's
 * event of the same kind. Buttons take a shorter way: their click goes straight to
 * OnButtonClickAction with the item they were added with. No list of sources is kept, so whoever
 * adds a cell must also remove it.
 */
namespace Hollowmere.Client.Ui.Pointers;

/// <summary>Gathers the events of many cells, so that their window subscribes once.</summary>
internal sealed class ContainerMessenger<T>
{
    /// <summary>
    /// The delegates are written out because the events need a remove of their own, and the relays
    /// can only invoke a field.
    /// </summary>
    private InteractDelegate<InteractClickGenericArgs<T>>? _onPointerClickAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onBeginDragAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onDragAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onEndDragAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onPointerEnterAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onPointerExitAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onPointerDownAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onPointerUpAction;
    private InteractDelegate<InteractGenericArgs<T>>? _onPressAction;
    private Action<T>? _onButtonClickAction;

    // Leaving takes every subscription of a handler, however often it came.
    public event InteractDelegate<InteractClickGenericArgs<T>>? OnPointerClickAction
    {
        add => _onPointerClickAction += value;
        // Without returns null once no handler is left, which is why the relays invoke with a null
        // check.
        remove => _onPointerClickAction = Listeners.Without(_onPointerClickAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnBeginDragAction
    {
        add => _onBeginDragAction += value;
        remove => _onBeginDragAction = Listeners.Without(_onBeginDragAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnDragAction
    {
        add => _onDragAction += value;
        remove => _onDragAction = Listeners.Without(_onDragAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnEndDragAction
    {
        add => _onEndDragAction += value;
        remove => _onEndDragAction = Listeners.Without(_onEndDragAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerEnterAction
    {
        add => _onPointerEnterAction += value;
        remove => _onPointerEnterAction = Listeners.Without(_onPointerEnterAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerExitAction
    {
        add => _onPointerExitAction += value;
        remove => _onPointerExitAction = Listeners.Without(_onPointerExitAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerDownAction
    {
        add => _onPointerDownAction += value;
        remove => _onPointerDownAction = Listeners.Without(_onPointerDownAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerUpAction
    {
        add => _onPointerUpAction += value;
        remove => _onPointerUpAction = Listeners.Without(_onPointerUpAction, value);
    }

    public event InteractDelegate<InteractGenericArgs<T>>? OnPressAction
    {
        add => _onPressAction += value;
        remove => _onPressAction = Listeners.Without(_onPressAction, value);
    }

    /// <summary>
    /// Raised only for buttons added through AddSource(item, button). Interactable cells report
    /// their clicks through OnPointerClickAction instead.
    /// </summary>
    public event Action<T>? OnButtonClickAction
    {
        add => _onButtonClickAction += value;
        remove => _onButtonClickAction = Listeners.Without(_onButtonClickAction, value);
    }

    /// <summary>
    /// Named methods are hooked up rather than lambdas, so that RemoveSource can name the same ones
    /// again. Nothing here checks whether the source has been added before.
    /// </summary>
    public void AddSource(BaseInteractableObject<T> source)
    {
        // The relay looks up the subscribers when the event comes, so a window may subscribe
        // before or after its cells are added.
        source.OnPointerClickAction += OnPointerClick;
        source.OnBeginDragAction += OnBeginDrag;
        source.OnDragAction += OnDrag;
        source.OnEndDragAction += OnEndDrag;
        source.OnPointerEnterAction += OnPointerEnter;
        source.OnPointerExitAction += OnPointerExit;
        source.OnPointerDownAction += OnPointerDown;
        source.OnPointerUpAction += OnPointerUp;
        source.OnPressAction += OnPress;
    }

    /// <summary>
    /// Has to mirror AddSource line for line. An event that is hooked up there but not released
    /// here would go on reaching the window from a cell that was removed.
    /// </summary>
    public void RemoveSource(BaseInteractableObject<T> source)
    {
        source.OnPointerClickAction -= OnPointerClick;
        source.OnBeginDragAction -= OnBeginDrag;
        source.OnDragAction -= OnDrag;
        source.OnEndDragAction -= OnEndDrag;
        source.OnPointerEnterAction -= OnPointerEnter;
        source.OnPointerExitAction -= OnPointerExit;
        source.OnPointerDownAction -= OnPointerDown;
        source.OnPointerUpAction -= OnPointerUp;
        source.OnPressAction -= OnPress;
    }

    /// <summary>
    /// The item is bound when the button is added, so a button that comes to stand for another item
    /// has to be removed and added again. The lambda isn't kept anywhere, and so can't be taken off
    /// by itself later.
    /// </summary>
    public void AddSource(T item, Button button) => button.Clicked.Add(() => _onButtonClickAction?.Invoke(item));

    /// <summary>Removes every listener of the button, whoever added it.</summary>
    public void RemoveSource(T item, Button button) => button.Clicked.Clear();

    /// <summary>
    /// The cell's own args object is passed on, not a copy. Handlers should read what they need
    /// during the call.
    /// </summary>
    private void OnPointerClick(InteractClickGenericArgs<T> args) => _onPointerClickAction?.Invoke(args);

    private void OnBeginDrag(InteractGenericArgs<T> args) => _onBeginDragAction?.Invoke(args);

    private void OnDrag(InteractGenericArgs<T> args) => _onDragAction?.Invoke(args);

    private void OnEndDrag(InteractGenericArgs<T> args) => _onEndDragAction?.Invoke(args);

    private void OnPointerEnter(InteractGenericArgs<T> args) => _onPointerEnterAction?.Invoke(args);

    private void OnPointerExit(InteractGenericArgs<T> args) => _onPointerExitAction?.Invoke(args);

    private void OnPointerDown(InteractGenericArgs<T> args) => _onPointerDownAction?.Invoke(args);

    private void OnPointerUp(InteractGenericArgs<T> args) => _onPointerUpAction?.Invoke(args);

    /// <summary>
    /// Without a subscriber the event is dropped here; it isn't kept for one that comes later.
    /// </summary>
    private void OnPress(InteractGenericArgs<T> args) => _onPressAction?.Invoke(args);
}
