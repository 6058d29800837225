using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Contracts;

/// <summary>The cloud copy of the save record, as the save points reach it.</summary>
public interface ICloudSave
{
    /// <summary>Uploads the record as it is now, for <paramref name="userName"/>.</summary>
    void Upload(DataPlayer record, string userName);
}
