namespace Orvanta.Game.Items;

/// <summary>Where an inventory or score post goes, and whose hero class and account it is for.</summary>
public sealed class UploadInvEngine
{
    public string linkRsc = "/uploadinv.php";
    /// <summary>The hero class index.</summary>
    public int curRole;
    public string username = "None";
}
