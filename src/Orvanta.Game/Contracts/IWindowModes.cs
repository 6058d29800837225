namespace Orvanta.Game.Contracts;

/// <summary>Switches the window to a resolution; the settings page asks for it when the player picks one.</summary>
public interface IWindowModes
{
    void SetResolution(int width, int height, bool fullScreen);
}
