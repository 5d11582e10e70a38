namespace Hollowmere.Client.Ui.Pointers;

/// <summary>An interactable whose reports name its node.</summary>
internal abstract class BaseInteractableGameobject : Interactable<InteractArgs, InteractClickArgs>
{
    [NotCloned] private InteractClickArgs? _cachedInteractArgs;

    protected override InteractClickArgs Args => _cachedInteractArgs ??= new InteractClickArgs(Node);

    /// <summary>Drops the remaining steps of the drag under way. Its end is still reported.</summary>
    public void IgnoreCurrentDrag() => IsDragIgnored = true;
}

/// <summary>A thing in the world, hit through the collider of its node.</summary>
internal sealed class InteractableGameobject3D : BaseInteractableGameobject
{
    /// <summary>Brings a box towards the camera by its priority; other shapes keep their depth.</summary>
    public override void UpdateDepth() => Node.Get<BoxCollider>()?.Depth = -(float)Priority;

    public override void EnableInteract() => Node.Get<Collider>()?.Enabled = true;

    public override void DisableInteract() => Node.Get<Collider>()?.Enabled = false;
}

/// <summary>An element of the interface, hit through the graphic of its node.</summary>
internal sealed class InteractableGameobjectUI : BaseInteractableGameobject
{
    public override void EnableInteract() => Node.Require<Graphic>().Enabled = true;

    public override void DisableInteract() => Node.Require<Graphic>().Enabled = false;
}
