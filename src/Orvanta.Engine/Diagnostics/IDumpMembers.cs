using System.Text.Json;

namespace Orvanta.Engine.Diagnostics;

/// <summary>
/// A component whose dump entry is written by itself rather than from its fields: for state kept
/// in a form that says nothing from outside (an animator's slots and indexes).
/// </summary>
internal interface IDumpMembers
{
    /// <summary>Writes the members of the component's entry (its "type" and "enabled" are written already).</summary>
    void WriteDumpMembers(Utf8JsonWriter writer);
}
