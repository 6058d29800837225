namespace Orvanta.Game.Items;

/// <summary>Where an inventory or score post goes, and whose hero class and account it is for.</summary>
public sealed class UploadInvEngine
{
    public const string InventoryPath = "/uploadinv.php";

    /// <summary>The account service path to post to.</summary>
    public string linkRsc = InventoryPath;
    /// <summary>The hero class index.</summary>
    public int curRole;
    public string username = "None";
}
