namespace Hollowmere.Client.Assets;

// TODO: only what others call is here.
internal sealed class PrefabRenderer : SceneSingleton<PrefabRenderer>
{
    public Texture Renderer(Sprite sprite) => null!;

    public Texture Renderer(Node view) => null!;
}
