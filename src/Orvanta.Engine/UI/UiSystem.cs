namespace Orvanta.Engine.UI;

// PLACEHOLDER: replaced by the UI work.
public sealed class UiSystem
{
    public UiSystem(GameEngine engine) { _ = engine; }
    public ImmediateGui Gui { get; } = new();
    public void ProcessInput() { }
    public void BeginGuiPass() { }
    public void EndGuiPass() { }
}

public sealed class ImmediateGui
{
}
