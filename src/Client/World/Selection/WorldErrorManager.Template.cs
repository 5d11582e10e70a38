/*
 * Builds the two label prefabs that the pools copy, each with the TransformUI that ShowWorldError
 * requires.
 */
namespace Hollowmere.Client.World.Selection;

partial class WorldErrorManager
{
    public static WorldErrorManager Create() =>
        new WorldErrorManager { _textPrefab = Line(38), _uiTextPrefab = Line(34) }.Named("WorldErrors").Stretched();

    private static Label Line(float size) =>
        Kit.Outlined(size: size, width: 900, on: Hue.Red).Named("WorldError").Also(new TransformUI { UseScreenBoard = true });
}
