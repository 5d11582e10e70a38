namespace Hollowmere.Client.Ui.Windows;

/// <summary>A window that a lesson can point at a throw-away copy of the rules. It then sends no commands.</summary>
internal abstract class RehearsableWindow : Window
{
    /// <summary>Null returns to the player's real rules.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public GameApi GameAPI
    {
        get => field ?? GameRoot.Instance.API;
        set;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public UserProfile UserProfile
    {
        get => field ?? GameRoot.Instance.UserProfile;
        set;
    }

    public bool IsFakeAPI => GameAPI != GameRoot.Instance.API;

    /// <summary>Tells the server of an action that the real rules accepted.</summary>
    /// <returns>Whether the command was sent.</returns>
    public bool Report(ActionResult result, CommandBase command)
    {
        if (!result.IsOk || IsFakeAPI)
            return false;

        GameRoot.Instance.serverAPI.Send(command);
        return true;
    }
}
