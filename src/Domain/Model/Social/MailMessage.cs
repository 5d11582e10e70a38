/*
 * Carries one letter between two players, named by id only; its texts start empty rather than
 * null.
 */
namespace Garnock.Domain.Model.Data.Social;

public sealed class MailMessage
{
    public int Id { get; set; }
    public int ReceiverUserId { get; set; }
    public int SenderUserId { get; set; }
    public int Date { get; set; }
    public string Subject { get; set; } = "";
    public string Message { get; set; } = "";
    public bool IsRead { get; set; }
}
