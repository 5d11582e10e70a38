namespace Garnock.Domain;

/// <summary>The outcome of an action or a check. The rules refuse by result, never by exception.</summary>
public sealed partial class ActionResult
{
    public ActionResult(ActionResultType type, string message = "", object? data = null)
    {
        Type = type;
        Message = message;
        Data = data;
    }

    public ActionResultType Type { get; }

    /// <summary>For logs and developers; empty for success.</summary>
    public string Message { get; }

    /// <summary>What a success hands back, or the requirements or rewards that caused a refusal.</summary>
    public object? Data { get; }

    public bool IsOk => Type == ActionResultType.Ok;

    public static ActionResult Ok(object? data = null) => new(ActionResultType.Ok, data: data);

    public static ActionResult MapRequirementFailed(IEnumerable<MapRequirementBase> requirements) =>
        new(ActionResultType.MapRequirementFailed, JoinErrors(requirements), requirements);

    public static ActionResult ProfileRequirementFailed(IEnumerable<ProfileRequirementBase> requirements) =>
        new(ActionResultType.ProfileRequirementFailed, JoinErrors(requirements), requirements);

    public static ActionResult RewardCantBeDelivered(IEnumerable<RewardBase> rewards) =>
        new(ActionResultType.RewardCantBeDelivered, "Reward can't be delivered.", rewards);

    public override string ToString() => Message;

    private static string JoinErrors(IEnumerable<RequirementBase> requirements) =>
        string.Concat(requirements.Select(requirement => requirement.Error + "; "));
}
