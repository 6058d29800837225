using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Menus;

// The blocking wait cover the cloud save and invitations show while they wait for a reply.
public sealed partial class MenuManager : IProgressCover
{
    /// <summary>The full-screen wait cover.</summary>
    public GameObject? blockProgress;
    /// <summary>The cover's spinner.</summary>
    public InfiniteRotate? animBlock;

    public void ShowProgress()
    {
        blockProgress?.SetActive(true);
        animBlock?.Play();
    }

    public void HideProgress()
    {
        blockProgress?.SetActive(false);
        animBlock?.Stop();
    }
}
