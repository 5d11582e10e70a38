namespace Kelvane.Engine;

/// <summary>
/// State that lasts for one run of the engine, with a place in each frame. <see cref="GameLoop.Service{T}"/> makes it on first
/// use and <see cref="GameLoop.Stop"/> drops it, so a static facade over a service needs no resetting.
/// </summary>
public abstract class EngineService
{
    /// <summary>Among services, lower goes first in every phase.</summary>
    protected internal virtual int Order => 0;

    /// <summary>After <see cref="Input"/> has this frame's events, before the components' updates.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>After the components' updates and coroutines, before their late updates.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>After the late updates and the frame's destructions: the last chance to move things.</summary>
    protected internal virtual void OnLayout() { }

    /// <summary>Only in frames that are drawn. The cameras draw at order -100, so a service draws over them by default.</summary>
    protected internal virtual void OnDraw(DrawList list) { }

    /// <summary>After every node has been destroyed.</summary>
    protected internal virtual void OnStop() { }
}
