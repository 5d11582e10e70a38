namespace Hollowmere.Client.Tutorial;

// TODO: only what the shop calls is here.
internal sealed class Arrow : SceneSingleton<Arrow>
{
    public void PositionAttach(Vector3 position)
    {
        // TODO: point at the place.
    }

    public void CanvasAttach(UiNode ui, Vector2 offset, float rotation)
    {
        // TODO: not built yet.
    }

    public void SetLastSubling() => Node.SetAsLastSibling();

    public void Hide() => Node.SetActive(false);
}
