/*
 * Reports changes to the player's own profile, such as the tutorial step, city name, avatar and
 * referrer, along with rewards and text commands. They are stamped with game time and replayed by
 * the server like other profile actions.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class CheatCommand : ShareProfileCommandBase
{
    public string Command { get; set; }

    public override int GetId() => 26;

    public override string ToString() => Describe($"Time: {Time}, Command: {Command}");
}

public sealed class SetTutorialStepCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Holds the step itself and not an increment, so the command does not depend on the step
    /// before it.
    /// </summary>
    public int Step { get; set; }

    public override int GetId() => 66;

    public override string ToString() => Describe($"Time: {Time}, Step: {Step}");
}

public sealed class SetCityNameCommand : ShareProfileCommandBase
{
    public string CityName { get; set; }

    public override int GetId() => 71;

    public override string ToString() => Describe($"Time: {Time}, CityName: {CityName}");
}

public sealed class SetAvatarCommand : ShareProfileCommandBase
{
    public GameAvatarProp Prop { get; set; }

    public override int GetId() => 116;

    public override string ToString() => Describe($"Time: {Time}, Prop: {Prop}");
}

public sealed class WatchRewardVideoCommand : ShareProfileCommandBase
{
    public RewardVideoProp RewardVideoProp { get; set; }

    public override int GetId() => 136;

    public override string ToString() => Describe($"Time: {Time}, RewardVideoProp: {RewardVideoProp}");
}

public sealed class SetReferrerCommand : ShareProfileCommandBase
{
    public string ReferrerId { get; set; }

    public override int GetId() => 150;

    public override string ToString() => Describe($"Time: {Time},ReferrerId: {ReferrerId}");
}

public sealed class ObtainRewardForConnectingPellicorCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The token is missing from the printed text: this class does not override ToString, so the
    /// base version prints only Time. An override that added the token would expose it wherever
    /// commands are printed.
    /// </summary>
    public string RewardToken { get; set; }

    public override int GetId() => 153;
}
