namespace Orvanta.Game.Web;

/// <summary>
/// The play profile's four flags and the code built from them: "2" for fair mode else "1", then
/// H/L for challenge, H/L for control and, in fair mode only, H/L for fairness.
/// </summary>
public readonly record struct PlayProfileCode(int ModFair, int ChaLvl, int IsFair, int HardCtr)
{
    /// <summary>Reads "C-" followed by the four flags as digits (positions 2 to 5).</summary>
    public static bool TryFromLoginCode(string code, out PlayProfileCode profile)
    {
        profile = default;
        if (code.Length != 6 || !code.StartsWith("C-", StringComparison.Ordinal)) return false;
        for (int i = 2; i < 6; i++)
            if (code[i] is not ('0' or '1')) return false;
        profile = new PlayProfileCode(code[2] - '0', code[3] - '0', code[4] - '0', code[5] - '0');
        return true;
    }

    public string Code2 => string.Concat(ModFair == 1 ? "2" : "1", Letter(ChaLvl), Letter(HardCtr), ModFair == 1 ? Letter(IsFair) : "");

    /// <summary>
    /// A regenerated area code applied: fair mode, then characters 1 to 3 as challenge, control and
    /// fairness. False for a reply shorter than four characters or not starting with "1" or "2".
    /// </summary>
    public static bool TryFromRegenerated(string reply, out PlayProfileCode profile)
    {
        profile = default;
        if (reply.Length < 4 || reply[0] is not ('1' or '2')) return false;
        profile = new PlayProfileCode(1, reply[1] == 'H' ? 1 : 0, reply[3] == 'H' ? 1 : 0, reply[2] == 'H' ? 1 : 0);
        return true;
    }

    static string Letter(int flag) => flag == 1 ? "H" : "L";
}
