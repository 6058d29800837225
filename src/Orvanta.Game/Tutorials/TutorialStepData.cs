using System.Numerics;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// One tutorial step as content authors it. A step with <see cref="Keys"/> is a key step; the
/// follow-up's objects are named: <see cref="VisibleDetail"/> and <see cref="EnemyDetail"/> by scene
/// object, <see cref="SceneDetail"/> by hub page.
/// </summary>
public sealed class TutorialStepData
{
    public int Order;
    public string Explanation = "";
    public string lookAnim = "Default";
    public string lookStatic = "Default";
    public List<string>? Keys;
    public Vector3? targetLocation;
    public Tutorial.EventAfterTutor eventAfterTutor;
    public string? VisibleDetail;
    public string? EnemyDetail;
    public string? SceneDetail;
}

/// <summary>A tutorial scene's steps: { "steps": [...] }.</summary>
public sealed class TutorialScript
{
    public List<TutorialStepData> steps = new();
}
