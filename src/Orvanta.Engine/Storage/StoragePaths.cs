namespace Orvanta.Engine.Storage;

// PLACEHOLDER: replaced by the storage work.
public sealed record StoragePaths(string ConfigFolder, string DataFolder);
