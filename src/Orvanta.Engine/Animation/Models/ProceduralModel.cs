using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// A character of shared modelled parts (body, head, arms, legs, weapon, shield) under its object,
/// posed late in every frame from the animator on the same object (or a parent): each layer's
/// states, blended through cross-fades and layer weights, pick clips from <see cref="Poses"/>.
/// Parts are shown and hidden by name, so equipment looks can swap them.
/// </summary>
// Poses before other late moments, so head-look or aiming components can turn joints after it.
[ExecutionOrder(-1000)]
public sealed partial class ProceduralModel : Component
{
    readonly Dictionary<string, GameObject> parts = new(StringComparer.Ordinal);
    Transform hips = null!, chest = null!, neck = null!, shoulderL = null!, shoulderR = null!, hipL = null!, hipR = null!;
    Animator? animator;
    float hipsHeight;

    /// <summary>The clips states are shown with.</summary>
    public PoseTable Poses { get; set; } = null!;

    public ModelLook Look { get; private set; } = new();

    /// <summary>The pose applied in the last late frame.</summary>
    public Pose CurrentPose { get; private set; }

    /// <summary>Names of every part and joint, for <see cref="SetPartVisible"/> and <see cref="AddPart"/>.</summary>
    public IEnumerable<string> PartNames => parts.Keys;

    public GameObject? FindPart(string name) => parts.GetValueOrDefault(name);

    /// <summary>Shows or hides a part (and what hangs from it); false when there is no part of that name.</summary>
    public bool SetPartVisible(string name, bool visible)
    {
        if (!parts.TryGetValue(name, out var part)) return false;
        part.SetActive(visible);
        return true;
    }

    public bool IsPartVisible(string name) => parts.TryGetValue(name, out var part) && part.ActiveSelf;

    /// <summary>Adds a part (an equipment piece) hanging from an existing part or joint.</summary>
    public GameObject AddPart(string name, string attachTo, Mesh mesh, Color color, Vector3 localPosition, Vector3 localScale, bool visible = true)
    {
        if (parts.ContainsKey(name)) throw new ArgumentException($"The model already has a part named '{name}'.", nameof(name));
        if (!parts.TryGetValue(attachTo, out var parent))
            throw new ArgumentException($"The model has no part '{attachTo}' (parts: {string.Join(", ", parts.Keys)}).", nameof(attachTo));
        var part = Part(name, parent.Transform, mesh, color, localPosition, localScale);
        part.SetActive(visible);
        return part;
    }

    /// <summary>The blended pose the animator's layers ask for now.</summary>
    public Pose ComputePose()
    {
        var a = FindAnimator();
        var pose = default(Pose);
        if (a?.Controller is null || Poses is null) return pose;
        for (int layer = 0; layer < a.LayerCount; layer++)
        {
            float weight = a.GetLayerWeight(layer);
            if (weight <= 0f) continue;
            var current = a.GetCurrentState(layer);
            var next = a.GetNextState(layer);
            float p = next.IsValid ? a.GetTransitionProgress(layer) : 0f;
            var currentClip = current.State is null ? null : Poses.Resolve(current.State);
            var nextClip = next.State is null ? null : Poses.Resolve(next.State);
            Pose layerPose;
            float coverage;
            if (currentClip is not null && nextClip is not null)
            {
                layerPose = Pose.Lerp(currentClip.Evaluate(current.NormalizedTime, a), nextClip.Evaluate(next.NormalizedTime, a), p);
                coverage = 1f;
            }
            else if (currentClip is not null) { layerPose = currentClip.Evaluate(current.NormalizedTime, a); coverage = 1f - p; }
            else if (nextClip is not null) { layerPose = nextClip.Evaluate(next.NormalizedTime, a); coverage = p; }
            else continue;
            pose = Pose.Lerp(pose, layerPose, weight * coverage);
        }
        return pose;
    }

    protected internal override void OnLateFrame() => Apply(ComputePose());

    /// <summary>Sets the joints to a pose (nothing for a component added without <see cref="Build"/>).</summary>
    public void Apply(in Pose pose)
    {
        if (hips is null) return;
        CurrentPose = pose;
        hips.LocalPosition = new Vector3(0, hipsHeight + pose.HipsHeight, 0);
        hips.LocalRotation = Rotations.Euler(pose.Hips);
        chest.LocalRotation = Rotations.Euler(pose.Chest);
        neck.LocalRotation = Rotations.Euler(pose.Head, 0, 0);
        shoulderR.LocalRotation = Rotations.Euler(pose.ArmR);
        shoulderL.LocalRotation = Rotations.Euler(pose.ArmL.X, -pose.ArmL.Y, -pose.ArmL.Z);
        hipL.LocalRotation = Rotations.Euler(pose.LegL, 0, 0);
        hipR.LocalRotation = Rotations.Euler(pose.LegR, 0, 0);
    }

    Animator? FindAnimator()
    {
        if (animator is { Stage: not ComponentStage.Destroyed }) return animator;
        animator = GetComponent<Animator>() ?? GameObject.GetComponentInParent<Animator>();
        return animator;
    }
}
