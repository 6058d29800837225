namespace Orvanta.Engine.Web;

/// <summary>The screen edge a web view slides in from or out to.</summary>
public enum WebViewEdge
{
    Top,
    Bottom,
    Left,
    Right,
}
