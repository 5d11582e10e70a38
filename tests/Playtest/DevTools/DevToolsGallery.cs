/*
 * Sets up gallery scenes of the development tools: the console with three entered lines and one
 * still unsent, and the world editor in its road mode or after its close button is tapped.
 */
using Hollowmere.Client.DevTools.WorldEditing;
using Hollowmere.Server;

namespace Hollowmere.Playtests.DevTools;

internal static class DevToolsGallery
{
    [Gallery("CommandConsole", Dev = true)]
    private static void Console(Playtest game) =>
        CommandConsoleTests.Open(game).Run("AddCoins 100").Run("timeshift a x").Run("pid")
            .Tap("ConsoleInput").Type("setlevel 14");

    [Gallery("WorldEditor", Dev = true, Settle = 2)]
    private static void Editor(Playtest game) => OpenEditor(game).Tap("ModeRoad");

    [Gallery("EditorPopup", Dev = true)]
    private static void Popup(Playtest game) => OpenEditor(game).Tap("Close");

    private static Playtest OpenEditor(Playtest game)
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.DataDirectory, "maps")).FullName;
        File.WriteAllText(Path.Combine(folder, "first.json"), ServerContent.ReadEmbeddedFiles()["towns/first.json"]);
        // The folder is filled and set before the editor opens, so that first.json is already
        // there when it looks for projects.
        WE.ProjectsFolder = folder;
        return WorldEditorTests.Open(game);
    }
}
