namespace Hollowmere.Client.Ui.Pointers;

/// <summary>Gathers the events of many cells, so that their window subscribes once.</summary>
internal sealed class ContainerMessenger<T>
{
    public event InteractDelegate<InteractClickGenericArgs<T>>? OnPointerClickAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnBeginDragAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnDragAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnEndDragAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerEnterAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerExitAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerDownAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnPointerUpAction;
    public event InteractDelegate<InteractGenericArgs<T>>? OnPressAction;
    public event Action<T>? OnButtonClickAction;

    public void AddSource(BaseInteractableObject<T> source)
    {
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

    public void AddSource(T item, Button button) => button.Clicked.Add(() => OnButtonClickAction?.Invoke(item));

    /// <summary>Removes every listener of the button, whoever added it.</summary>
    public void RemoveSource(T item, Button button) => button.Clicked.Clear();

    private void OnPointerClick(InteractClickGenericArgs<T> args) => OnPointerClickAction?.Invoke(args);

    private void OnBeginDrag(InteractGenericArgs<T> args) => OnBeginDragAction?.Invoke(args);

    private void OnDrag(InteractGenericArgs<T> args) => OnDragAction?.Invoke(args);

    private void OnEndDrag(InteractGenericArgs<T> args) => OnEndDragAction?.Invoke(args);

    private void OnPointerEnter(InteractGenericArgs<T> args) => OnPointerEnterAction?.Invoke(args);

    private void OnPointerExit(InteractGenericArgs<T> args) => OnPointerExitAction?.Invoke(args);

    private void OnPointerDown(InteractGenericArgs<T> args) => OnPointerDownAction?.Invoke(args);

    private void OnPointerUp(InteractGenericArgs<T> args) => OnPointerUpAction?.Invoke(args);

    private void OnPress(InteractGenericArgs<T> args) => OnPressAction?.Invoke(args);
}
