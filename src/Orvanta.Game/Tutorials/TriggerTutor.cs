using Orvanta.Engine.Core;

namespace Orvanta.Game.Tutorials;

/// <summary>Starts a scene's tutorial sequence, from the step of order 0, in the scene's first frame.</summary>
public sealed class TriggerTutor : Component
{
    /// <summary>Authored with the trigger; nothing reads it.</summary>
    public bool onStart;

    // In the frame pass, not at the first frame: the pointers hide themselves at theirs, which
    // must come first.
    protected override void OnFrame()
    {
        Enabled = false;
        TutorialManager.Instance(World)?.SetNextTutor(0);
    }
}
