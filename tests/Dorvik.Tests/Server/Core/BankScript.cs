/*
 * Declares a small bank's requests and serves them, giving tests a feature that uses stored state,
 * a daily count, a table of its own, typed text and an HTML page. BankRequests describes what is
 * sent, and the BankScript method of the same name answers it. Serve puts this script in the
 * server's routes in place of the game's. Savings are kept per account and separately for calls
 * with IsDrag set.
 */
namespace Dorvik.Tests;

/// <summary>A small feature for the tests of the server's frame and the request layer.</summary>
internal static class BankRequests
{
    private static readonly ScriptPath Bank = new("/Dorvik/Bank.php", "/Dorvik/DragBank.php");

    /// <summary>
    /// The key text has the amount added to it, so a changed amount no longer matches the key.
    /// </summary>
    public static readonly Operation Deposit = new(Bank, "Deposit", "UID Key Login Amount", key: " {Amount}");
    public static readonly Operation Withdraw = new(Bank, "Withdraw", "UID Key Login Rand1 Rand2 Amount");
    public static readonly Operation Ranking = new(Bank, "Ranking");
    public static readonly Operation Say = new(Bank, "Say", form: "Line");
    public static readonly Operation Page = new("/Dorvik/BankHelp.php", null, "UID");
    /// <summary>
    /// Has no method in BankScript, unlike the operations above.
    /// </summary>
    public static readonly Operation Unserved = new(Bank, "Unserved");
}

[Script(typeof(BankRequests))]
[Table("CREATE TABLE IF NOT EXISTS bank_lines (sender INTEGER REFERENCES accounts ON DELETE CASCADE, line TEXT)")]
internal static class BankScript
{
    public static ServerOptions Serve(ServerOptions options) => options with { Routes = new([typeof(BankScript)]) };

    [Operation]
    private static string Deposit(Call call)
    {
        var savings = call.State<Savings>(call.IsDrag);
        savings.Gold += call.Big("Amount");
        savings.Deposits[1]++;
        // Deposits[1] counts over the whole life of the savings, while the count of visits belongs
        // to the day.
        return Fields.Join(savings.Gold, savings.Deposits[1], ++call.Daily<Visits>().Count);
    }

    [Operation]
    private static void Withdraw(Call call)
    {
        var savings = call.State<Savings>(call.IsDrag);
        savings.Gold -= call.Int("Amount", 1, 1000);
        call.Sql.Execute($"INSERT INTO bank_lines VALUES ({call.Account.Number}, 'paid')");
        // Checked last, after the gold is taken and the row written, so that a refusal has
        // something to undo: with 3 in gold, taking 5 reaches -2 and is answered with LACK.
        call.Require(savings.Gold >= 0, "LACK");
    }

    [Operation]
    private static string Ranking(Call call) =>
        Fields.Rows(call.Accounts, account => Fields.Join(account.Nickname, account.State<Savings>(false).Gold));

    [Operation]
    private static string Say(Call call)
    {
        // Inserted before the query, so the reply holds the new line along with those of all
        // senders.
        call.Sql.Execute($"INSERT INTO bank_lines VALUES ({call.Account.Number}, {call.Typed("Line", 60)})");
        return Fields.Join(call.Sql.Query($"SELECT line FROM bank_lines", row => row.GetString(0)));
    }

    [Operation]
    private static Content Page(Call call) => Content.Html("<h1>은행</h1>");

    public sealed class Savings
    {
        public BigInt Gold;

        /// <summary>What the bank notes of the saver; long enough, the savings are a large document.</summary>
        public string Memo = "";
        public int[] Deposits { get; } = new int[2];
    }

    private sealed class Visits
    {
        public int Count { get; set; }
    }
}
