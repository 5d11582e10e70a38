namespace Hollowmere.Server.Persistence;

/// <summary>The Pellicor accounts. One without an address is a guest's.</summary>
internal sealed class AccountTable(Database database)
{
    public int Add(string? email) => (int)database.Number("INSERT INTO accounts VALUES (NULL, $1) RETURNING id", email)!;

    public int? FindByEmail(string email) => (int?)database.Number("SELECT id FROM accounts WHERE email = $1", email);

    public string? EmailOf(int id) => database.Text("SELECT email FROM accounts WHERE id = $1", id);
}
