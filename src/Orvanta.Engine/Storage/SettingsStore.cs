using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Storage;

// PLACEHOLDER: replaced by the storage work.
public sealed class SettingsStore
{
    public SettingsStore(StoragePaths paths, Log log) { _ = paths; _ = log; }
    public void SaveIfChanged() { }
}
