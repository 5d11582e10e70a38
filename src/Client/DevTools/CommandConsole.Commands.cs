using System.Globalization;
using Hollowmere.Client.DevTools.Autotests;
using Hollowmere.Client.DevTools.WorldEditing;
using Hollowmere.Client.Services.Accounts;
using Hollowmere.Client.Services.Advertising;
using Hollowmere.Client.Social.Chat;
using Hollowmere.Client.Social.Friends;

namespace Hollowmere.Client.DevTools;

partial class CommandConsole
{
    private const string PidSet = "set";
    private const string PidReset = "reset";

    /// <summary>What the server alone is told by "den": a town at the twentieth level, rich and past the first lessons.</summary>
    private static readonly string[] DenCheats =
        ["setlevel 20", "setxp 6000", "addcash 5000", "addcoins 5000", "settutorialstep 18"];

    /// <summary>The fixed point at which "guf" asks the server, and the server alone, for a factory box.</summary>
    private static readonly Point GufFactory = new(250, 250);

    /// <summary>
    /// Runs a keyword of the console, or applies a cheat here and sends it as it stands, whatever the rules said of it. A keyword
    /// that lacks its state throws; the caller reports that.
    /// </summary>
    public ActionResult Cheat(string cheatCommand, bool forceSend)
    {
        if (!DebugModeSwitch.IsDebug)
            return ActionResult.InvalidUpgradeLevel;

        var words = cheatCommand.Split(' ');
        return RunKeyword(words, forceSend) ?? ApplyAndSend(cheatCommand, forceSend);
    }

    private static ActionResult ApplyAndSend(string cheat, bool forceSend)
    {
        var result = Root.API.Actions.Cheat(cheat);
        Root.serverAPI.Send(new CheatCommand { Command = cheat }, forceNoImmediatelly: !forceSend);
        return result;
    }

    private ActionResult? RunKeyword(string[] words, bool forceSend) => words[0] switch
    {
        "enablequintelle" => AtLeast(
            words, 2, ActionResult.InvalidCheatCommand, () => AdvertisementManager.EnableQuintelle = NumberOrZero(words[1]) == 1),
        "pid" => Done(() => ChangePellicorId(words)),
        "addfriend" => words.Length < 2 ? ActionResult.InvalidFriendUserId : FriendsWindow().InviteUser(Number(words[1])),
        "console" => Done(() => Scenes.Find<ScreenConsole>(includeInactive: true)!.Show(true)),
        "deletepp" => Done(Preferences.DeleteAll),
        "road" => Done(() => StartRoad(Number(words[1]))),
        "guf" => Done(() => PartFromServer(new BuyFactoryBoxCommand { BuildingPoint = GufFactory, UseMoney = false })),
        SHOP_CHEAT => AtLeast(words, 2, ActionResult.InvalidCheatCommand, () => Preferences.SetInt(SHOP_CHEAT, Number(words[1]))),
        "unlock" => Done(HideTheLessonsShade),
        "syncout" => Done(() =>
        {
            Root.PartFromServer();
            Root.UserProfile.AddFakeCash(10000);
        }),
        "airporttest" => Exactly(words, 3, ActionResult.HelpNotExists, () => StartAutotest<AirportAutotest>(words)),
        "coptertest" => Exactly(words, 3, ActionResult.HelpNotExists, () => StartAutotest<CopterAutotest>(words)),
        "reset" => Done(ResetProfile),
        "setid" => Done(() => Root.ChangeIdForTest(words.Length > 1 ? words[1] : "")),
        "chat" => Done(() => WindowsManager.Instance.ShowByUID(ChatWindow.Id, NoticesTab)),
        "settutorialstep" => Done(() => MarkLessonsBefore(words, forceSend)),
        "den" => Done(() => PartFromServer([.. DenCheats.Select(cheat => new CheatCommand { Command = cheat })])),
        "ssetlevel" => words.Length == 2 ? SetLevelWithLessons(words[1]) : ActionResult.Ok(),
        "ally" => Done(() => WindowsManager.Instance.ShowByUID(ClansWindow.Id, null, removeFirst: true)),
        "export" => Done(() => ExportMap()),
        "worldeditor" => Done(() => WorldEditorScene.Open(words.Length > 1 ? words[1] : WE.MainProject)),
        _ => null,
    };

    private static ChatWindowContent NoticesTab => new() { StartTab = ChatWindowTabType.Notifications };

    private static ActionResult Done(Action action)
    {
        action();
        return ActionResult.Ok();
    }

    private static ActionResult AtLeast(string[] words, int count, ActionResult refusal, Action action) =>
        words.Length < count ? refusal : Done(action);

    private static ActionResult Exactly(string[] words, int count, ActionResult refusal, Action action) =>
        words.Length != count ? refusal : Done(action);

    private static int Number(string word) => int.Parse(word, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int NumberOrZero(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The friends' strip as the town shows it; asking for one that is not open would make it.</summary>
    private static FriendsWindow FriendsWindow()
    {
        var windows = WindowsManager.Instance;
        if (!windows.IsShown(MainPanel.FriendsId, QueueLevel.Uncontrolled)
            || windows.GetWindowById(MainPanel.FriendsId) is not FriendsWindow open)
            throw new InvalidOperationException("The friends window is not open.");
        return open;
    }

    /// <summary>Tells the server alone, which then holds another state than this client until the next reload.</summary>
    private static void PartFromServer(params CommandBase[] commands)
    {
        Root.PartFromServer();
        foreach (var command in commands)
            Root.serverAPI.Send(command);
    }

    private static void StartRoad(int tileId)
    {
        WorldEditor.Instance.StopAny();
        WorldEditor.Instance.StartRoadBuild(Root.API.Dictionary.RoadTiles[tileId]);
    }

    /// <summary>Autotests run on objects of their own, which stay to show how far they got.</summary>
    private static void StartAutotest<T>(string[] words) where T : Autotest, new()
    {
        var (iterations, file) = (Number(words[1]), words[2]);
        Node.Spawn("Autotest").Add(new T()).StartAutotest(iterations, file);
    }

    private static void HideTheLessonsShade()
    {
        if (Overlapper.HasInstance)
            Overlapper.Instance.Hide();
    }

    private static void ResetProfile()
    {
        Preferences.DeleteAll();
        PartFromServer(new ResetProfileCommand());
        Root.InvokeDelay(Root.Reload, 1);
    }

    /// <summary>Marks every lesson before the given one, here and on the server, one command each.</summary>
    private static void MarkLessonsBefore(string[] words, bool forceSend)
    {
        if (words.Length != 2 || NumberOrZero(words[1]) is not (> 0 and var count))
            return;

        for (var step = 0; step < count; step++)
        {
            if (TutorialManager.IsDone(step))
                continue;

            Root.API.Actions.SetTutorialStep(step);
            Root.serverAPI.Send(new CheatCommand { Command = $"settutorialstep {step}" }, forceNoImmediatelly: !forceSend);
        }
    }

    /// <summary>Sets the level and marks the lessons of the levels below it, so that none of them starts at once.</summary>
    private ActionResult SetLevelWithLessons(string level)
    {
        var below = TutorialManager.Instance.Tutorials
            .Where(step => step is not null && step.PlayerLevel < Number(level))
            .MaxBy(step => step!.StepID);
        if (below is not null)
            Cheat($"settutorialstep {below.StepID + 1}", forceSend: false);
        return Cheat($"setlevel {level}", forceSend: true);
    }

    private void ChangePellicorId(string[] words)
    {
        var lines = new List<string>();
        switch (words)
        {
            case [_]:
                break;
            case [_, PidSet, var id]:
                if (!TrySetPellicorId(id))
                    lines.Add("invalid pellicor id");
                break;
            case [_, PidReset]:
                Preferences.Delete(PellicorIdProvider.LoginOverrideKey);
                Preferences.Delete(PellicorIdProvider.LoginIdKey);
                break;
            default:
                Write(["invalid command"]);
                return;
        }

        var whose = Preferences.GetInt(PellicorIdProvider.LoginOverrideKey) > 0 ? "custom" : "for your device";
        lines.Add($"PellicorId: {ApplicationContext.Instance.Pellicor.UserId} ({whose})");
        Write(lines);
    }

    private static bool TrySetPellicorId(string word)
    {
        if (!ulong.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return false;

        Preferences.SetInt(PellicorIdProvider.LoginOverrideKey, 1);
        Preferences.SetString(PellicorIdProvider.LoginIdKey, id.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
