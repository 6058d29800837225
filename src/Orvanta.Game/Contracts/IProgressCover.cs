namespace Orvanta.Game.Contracts;

/// <summary>The hub's full-screen wait cover with its spinner, shown while a transfer runs.</summary>
public interface IProgressCover
{
    void ShowProgress();

    void HideProgress();
}
