using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// Marks an element that lies under or over its siblings by design (a full-page backdrop, a look
/// pad, a highlight drawn over a slot), so the layout check does not take it for a collision.
/// </summary>
public sealed class UiBackdrop : Component
{
}
