using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

/// <summary>A window of the overlay. It has nothing to do with the game's own windows.</summary>
internal interface IWindow
{
    void Open();

    void Close();

    void ForceClose();

    /// <summary>That of the latest opening; none before the first.</summary>
    IPromise GetOpenAnimationPromise();

    /// <summary>Resolved when the window has been switched off after its latest opening.</summary>
    IPromise GetDisablePromise();
}

/// <summary>Opens and closes with the clips of its animator controller, if it has one.</summary>
internal class Window : Component, IWindow
{
    private Promise _openAnimationPromise = Promise.Settled;
    private Promise _disablePromise = Promise.Settled;

    public WindowAnimatorController? AnimatorController { get; set; }

    /// <summary>Raised each time the window starts opening.</summary>
    public Action? OnOpen { get; set; }

    public bool IsOpen { get; private set; }

    public virtual void Open()
    {
        if (IsOpen)
            return;

        IsOpen = true;
        _openAnimationPromise = new Promise();
        _disablePromise = new Promise();
        Node.SetActive(true);
        if (AnimatorController is { } animator)
            animator.PlayOpenAnimation(_openAnimationPromise.Resolve);
        else
            _openAnimationPromise.Resolve();
        OnOpen?.Invoke();
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        if (AnimatorController is { } animator)
            animator.PlayCloseAnimation(Disable);
        else
            Disable();
    }

    public void ForceClose()
    {
        IsOpen = false;
        AnimatorController?.StopAnimation();
        Disable();
    }

    public IPromise GetOpenAnimationPromise() => _openAnimationPromise;

    public IPromise GetDisablePromise() => _disablePromise;

    // A window that its parent took away must not come back with the parent.
    protected override void OnDisable()
    {
        if (!IsDestroyed && Node.Active && Node.Parent is { ActiveInScene: false })
            Node.SetActive(false);
    }

    private void Disable()
    {
        // Opened again while it was closing.
        if (IsOpen)
            return;

        Node.SetActive(false);
        _disablePromise.Resolve();
    }
}
