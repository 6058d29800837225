namespace Orvanta.Game.Content;

/// <summary>
/// Marks a field that holds run-time state (an active flag, a cooldown) rather than authored data:
/// content files cannot set it, while the dump still shows it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunStateAttribute : Attribute;
