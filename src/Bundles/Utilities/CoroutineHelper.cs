namespace Kelvane.Utilities;

/// <summary>Runs the library's routines. They belong to no node, so neither a change of scene nor a restart ends them.</summary>
public static class CoroutineHelper
{
    public static Coroutine Start(IEnumerator routine) => Coroutine.Start(routine);

    public static void Stop(Coroutine? handle) => handle?.Stop();
}
