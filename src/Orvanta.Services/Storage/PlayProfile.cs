namespace Orvanta.Services.Storage;

/// <summary>The four 0/1 flags of an account's play profile, in the order the login code carries them.</summary>
public readonly record struct PlayProfile(int ModFair, int ChaLvl, int IsFair, int HardCtr)
{
    /// <summary>"C-" and the four flags as digits.</summary>
    public string LoginCode => $"C-{ModFair}{ChaLvl}{IsFair}{HardCtr}";
}
