namespace Hollowmere.Client.Ui.Pointers;

/// <summary>An interactable whose reports carry a source of the owner's choosing, such as the item that a cell shows.</summary>
internal abstract class BaseInteractableObject<T> : Interactable<InteractGenericArgs<T>, InteractClickGenericArgs<T>>
{
    private InteractClickGenericArgs<T> _cachedInteractArgs = new();

    public T Source
    {
        set => _cachedInteractArgs = new InteractClickGenericArgs<T> { Source = value };
    }

    protected override InteractClickGenericArgs<T> Args => _cachedInteractArgs;

    protected override bool StampsDownBeforeInterceptor => true;

    public override void OnPointerPress(PointerEvent pointer) => base.OnPointerPress(PressPointerData ?? pointer);
}

/// <summary>Reports what happens to several hit areas as its own.</summary>
internal class CompoundInteractableObject<T> : BaseInteractableObject<T>
{
    public BaseInteractableGameobject[] ChildInteracts { get; set; } = [];

    public override void SetPriority(InteractPriority priority)
    {
        base.SetPriority(priority);
        foreach (var child in ChildInteracts)
            child.SetPriority(priority);
    }

    public override void EnableInteract() => Array.ForEach(ChildInteracts, child => child.EnableInteract());

    public override void DisableInteract() => Array.ForEach(ChildInteracts, child => child.DisableInteract());

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var child in ChildInteracts)
            child.Interceptor = this;
    }
}
