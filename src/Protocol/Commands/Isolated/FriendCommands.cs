namespace Garnock.Protocol.Commands.Isolated;

public sealed class SendFriendshipInvitationByCodeCommand : IsolatedCommandBase
{
    public string InviteCode { get; set; }

    public override int GetId() => 51;

    public override string ToString() => Describe($"InviteCode: {InviteCode}");
}

public sealed class SendFriendshipInvitationCommand : IsolatedCommandBase
{
    public int InvitedUserId { get; set; }

    public override int GetId() => 52;

    public override string ToString() => Describe($"InvitedUserId: {InvitedUserId}");
}

public sealed class AcceptFriendshipCommand : IsolatedCommandBase
{
    public int InviterUserId { get; set; }

    public override int GetId() => 53;

    public override string ToString() => Describe($"InviterUserId: {InviterUserId}");
}

public sealed class RejectFriendshipInvitationCommand : IsolatedCommandBase
{
    public int InviterUserId { get; set; }

    public override int GetId() => 54;

    public override string ToString() => Describe($"InviterUserId: {InviterUserId}");
}

public sealed class RemoveFriendshipInvitationCommand : IsolatedCommandBase
{
    public int InvitedUserId { get; set; }

    public override int GetId() => 55;

    public override string ToString() => Describe($"InvitedUserId: {InvitedUserId}");
}

public sealed class RemoveFriendshipCommand : IsolatedCommandBase
{
    public int UserId { get; set; }

    public override int GetId() => 56;

    public override string ToString() => Describe($"UserId: {UserId}");
}

public sealed class UpdateFriendshipInviteListCommand : IsolatedCommandBase
{
    public override int GetId() => 57;

    public override string ToString() => nameof(UpdateFriendshipInviteListCommand);
}

public sealed class SendGiftToFriendCommand : IsolatedCommandBase
{
    public int DestinationUserId { get; set; }

    public override int GetId() => 58;
}

public sealed class TakeGiftFromFriendCommand : IsolatedCommandBase
{
    /// <summary>Only their ids travel.</summary>
    public List<FriendGift> Gifts { get; set; }

    public override int GetId() => 59;
}

public sealed class TakeGiftCommand : IsolatedCommandBase
{
    public List<string> GiftIds { get; set; }

    public override int GetId() => 133;
}

public sealed class SetSocialInfoCommand : IsolatedCommandBase
{
    public string NickName { get; set; }
    public AvatarBase Avatar { get; set; }

    public override int GetId() => 74;

    public override string ToString() => Describe($"NickName: {NickName}, Avatar: {Avatar}");
}

public sealed class GetUserInfosCommand : IsolatedCommandBase
{
    public List<int> UserIds { get; set; }

    public override int GetId() => 96;

    public override string ToString() => Describe($"UserIds: [{Join("; ", UserIds)}]");
}

public sealed class GetGameIdsCommand : IsolatedCommandBase
{
    public List<string> ExternalIds { get; set; }

    public override int GetId() => 114;

    public override string ToString() => Describe($"ExternalIds: [{Join(",", ExternalIds)}]");
}
