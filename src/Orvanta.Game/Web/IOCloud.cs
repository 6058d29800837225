using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Web;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Web;

/// <summary>
/// Uploads the whole save record to the data service at every save point and downloads it after a
/// login. One instance survives scene loads; a later one removes itself.
/// </summary>
public sealed class IOCloud : Component, ICloudSave
{
    public const string UploadPath = "/updatebin.php";
    public const string DownloadPath = "/downloadbin.php";

    /// <summary>Upload address; when the scene leaves it empty, the data service's base address plus <see cref="UploadPath"/>.</summary>
    public string linkUpload = "";
    /// <summary>Download address; empty means the data service's base address plus <see cref="DownloadPath"/>.</summary>
    public string linkDownload = "";
    /// <summary>False while a transfer runs; true once the last one finished.</summary>
    public bool isDone;
    // The record of the last download; out of dumps, since the login then puts the password in it.
    [JsonIgnore]
    DataPlayer? dat;

    /// <summary>The record of the last download, or none.</summary>
    public DataPlayer? Downloaded => dat;

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst))
        {
            World.Destroy(GameObject);
            return;
        }
        World.Instances.Register<ICloudSave>(this, DuplicateRule.KeepFirst);
        World.DontDestroyOnLoad(GameObject);
        string data = ServiceAddresses.Data(Engine.Settings);
        if (linkUpload.Length == 0) linkUpload = ServiceAddresses.Endpoint(data, UploadPath);
        if (linkDownload.Length == 0) linkDownload = ServiceAddresses.Endpoint(data, DownloadPath);
    }

    /// <summary>
    /// The record's bytes are taken now, so later changes do not reach this upload. Without a
    /// login for <paramref name="userName"/> nothing is sent: the service would refuse it, and
    /// offline progress stays in the local file.
    /// </summary>
    public void Upload(DataPlayer record, string userName)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (SessionField.For(World, userName).Value.Length == 0) return;
        byte[] bytes = DataPlayerCodec.Encode(record);
        StartRoutine(Uploading(bytes, userName));
    }

    public void Download(string userName) => StartRoutine(Downloading(userName));

    /// <summary>Bytes to a record: a default record when they cannot be read, none for another record type.</summary>
    public DataPlayer? FromBytesArray(byte[] bytes)
    {
        if (bytes.Length == 0) return new DataPlayer();
        try { return DataPlayerCodec.Read(bytes, Log); }
        catch (SaveFormatException e)
        {
            Log.Warning($"The cloud save could not be read: {e.Message}");
            return new DataPlayer();
        }
    }

    IEnumerator<object?> Uploading(byte[] bytes, string userName)
    {
        isDone = false;
        var request = Engine.Web.PostMultipart(linkUpload, Fields(userName), [new WebFilePart("myfile", "passparam.kj", bytes)]);
        var cover = World.Instances.Get<IProgressCover>();
        cover?.ShowProgress();
        yield return request;
        isDone = true;
        if (!request.Succeeded) Log.Error($"Cloud save upload failed: {request.Error}");
        cover?.HideProgress();
    }

    IEnumerator<object?> Downloading(string userName)
    {
        isDone = false;
        var request = Engine.Web.PostMultipart(linkDownload, Fields(userName));
        var cover = World.Instances.Get<IProgressCover>();
        cover?.ShowProgress();
        yield return request;
        isDone = true;
        dat = request.Succeeded && CloudSaveReply.Decode(request.Text) is { } bytes ? FromBytesArray(bytes) : null;
        cover?.HideProgress();
    }

    KeyValuePair<string, string>[] Fields(string userName) => [new("username", userName), SessionField.For(World, userName)];
}
