using System.Globalization;

namespace Orvanta.Game.Web;

/// <summary>
/// The login reply's first data record: the profile code ("C-" and four digits), the previous and
/// the current server time, and the session credential the client keeps in memory and sends as the
/// "session" field of every request that acts for the user.
/// </summary>
public readonly record struct LoginReply(string Code, string LastLogin, string Now, string Session)
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static LoginReply Parse(string reply)
    {
        var records = ReplyRecords.DataRecords(reply);
        if (records.Count == 0) return new LoginReply("", "", "", "");
        string record = records[0];
        return new LoginReply(
            ReplyRecords.GetDataValue(record, "Code:"), ReplyRecords.GetDataValue(record, "LastLogin:"),
            ReplyRecords.GetDataValue(record, "Now:"), ReplyRecords.GetDataValue(record, "Session:"));
    }

    /// <summary>The service accepted the name and password.</summary>
    public bool Accepted => Code.Contains("C-", StringComparison.Ordinal);

    /// <summary>Both times in the exact format, and a code of "C-" with four 0/1 digits; otherwise nothing is stored.</summary>
    public bool TryRead(out DateTime lastLogin, out DateTime now, out PlayProfileCode profile)
    {
        profile = default;
        now = default;
        return DateTime.TryParseExact(LastLogin, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out lastLogin)
            && DateTime.TryParseExact(Now, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out now)
            && PlayProfileCode.TryFromLoginCode(Code, out profile);
    }
}
