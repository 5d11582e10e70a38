/*
 * Puts the one shared arrow at a position or on a UI element, and offers a coroutine that waits
 * for a press and then hides it.
 */
namespace Hollowmere.Client.Features.Tasks;

/// <summary>Shows the player a place with the arrow, which stays until the next click.</summary>
internal static class Pointing
{
    public static CameraController CityView => MainSceneManager.Instance.CameraController;

    /// <summary>
    /// At only shows the arrow; it is this coroutine that hides it. A press in the starting frame
    /// ends it before eachFrame runs.
    /// </summary>
    public static IEnumerator UntilPress(Action? eachFrame = null)
    {
        while (!Input.WasPressed())
        {
            eachFrame?.Invoke();
            yield return null;
        }

        Arrow.Instance.Hide();
    }

    public static void At(Vector3 position)
    {
        Arrow.Instance.PositionAttach(position);
        Arrow.Instance.SetLastSubling();
    }

    public static void At(UiNode element, Vector2 offset, float rotation)
    {
        Arrow.Instance.CanvasAttach(element, offset, rotation);
        Arrow.Instance.SetLastSubling();
    }
}
