using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tweening;

internal enum TweenKind { MoveLocal, Fade, RotateForever, Delay }

/// <summary>One tween's state, kept in the tweener's array so running tweens cost no allocation.</summary>
internal struct TweenRecord
{
    public TweenKind Kind;
    // Bumped each time the slot is freed, so handles of ended tweens go stale.
    public int Generation;
    public bool Active;
    public bool Unscaled;
    public Ease Ease;
    public int BornFrame;
    public float Duration;
    public float Elapsed;
    // The object whose destruction stops the tween silently; null for none.
    public GameObject? Owner;
    public Transform? Transform;
    public IFadable? Fadable;
    public Vector3 From;
    public Vector3 To;
    public float FromAlpha;
    public float ToAlpha;
    public Vector3 Axis;
    public float DegreesPerSecond;
    public float Angle;
    public Quaternion BaseRotation;
    public Action? OnComplete;
}
