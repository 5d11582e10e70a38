namespace Hollowmere.Server;

/// <summary>The rules' results and the protocol's errors share one range of codes, so each can stand for the other.</summary>
internal static class Refusals
{
    public static readonly ActionResult Unsupported = ErrorEvent.InvalidCommandParameters.ToResult();

    public static ActionResult ToResult(this ErrorEvent error) => new((ActionResultType)error.Code, error.Message);

    public static ErrorEvent ToEvent(this ActionResult refusal) => new() { Code = (int)refusal.Type, Message = refusal.Message };
}
