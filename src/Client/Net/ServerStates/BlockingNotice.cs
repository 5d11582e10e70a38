namespace Hollowmere.Client.Net.ServerStates;

/// <summary>The look of a notice that stands on the loading canvas, over everything, and that the player can't close.</summary>
internal static class BlockingNotice
{
    /// <returns>The notice, switched off. Switching its node on shows it.</returns>
    public static Node Create(string name, Caption title, string picture, params SceneObject[] children) =>
        Kit.Popup<Window>(title, _ => [Kit.Icon(picture, 180), .. children]).WithoutClose().Named(name).Inactive().Node;
}
