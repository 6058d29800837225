/*
 * Loads one headless engine with endless tweens and 100 audio sources, then times each system
 * alone and a whole frame with both. Setup splits the tweens evenly between spinners and
 * self-restarting moves, and the sources between loops and footsteps. Tweens and Audio pass the
 * clock as the last engine tick left it, while Frame restarts ended footsteps and ticks the
 * engine, which moves the clock on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Storage;
using Orvanta.Engine.Tweening;

namespace Orvanta.Bench.Engine;

/// <summary>
/// One frame of the tweener with 1,000 running tweens (moves that restart themselves, spinners) and of
/// the audio system with 100 sources (loops, footsteps restarted as they end, one-shots).
/// Goal: nothing allocated per frame; well under a millisecond each.
/// </summary>
[MemoryDiagnoser]
public class TweenAudioBenchmarks
{
    const int TweenCount = 1000, SourceCount = 100;
    readonly List<AudioSource> steps = new();
    GameEngine engine = null!;
    AudioClip blip = null!;

    sealed class Fadable : IFadable { public float Alpha { get; set; } }

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        var fadable = new Fadable();
        for (int i = 0; i < TweenCount; i++)
        {
            var t = engine.World.CreateObject("t" + i).Transform;
            if (i % 2 == 0) engine.Tweens.RotateForever(t, 90f);
            else
            {
                // Declared before the lambda is assigned because the lambda passes itself to
                // OnComplete. Each half-second move then starts its successor, so the number of
                // running tweens does not drain away.
                Action? again = null;
                again = () => engine.Tweens.MoveLocal(t, new Vector3(i, 0, 0), 0.5f).OnComplete(again!);
                again();
            }
        }
        // One tween beyond TweenCount. At a million seconds, over eleven days, it outlasts the
        // run.
        engine.Tweens.Fade(fadable, 0, 1, 1e6f);
        var loop = engine.Audio.Clips.Get(ClipLibrary.CalmMeadow);
        var step = engine.Audio.Clips.Get(ClipLibrary.Footstep);
        blip = engine.Audio.Clips.Get(ClipLibrary.Click);
        for (int i = 0; i < SourceCount; i++)
        {
            var s = engine.World.CreateObject("s" + i).AddComponent<AudioSource>();
            s.Clip = i % 2 == 0 ? loop : step;
            s.Loop = i % 2 == 0;
            s.Play();
            // Only the 50 odd-numbered footstep sources are kept, since the looping ones need no
            // restart.
            if (i % 2 == 1) steps.Add(s);
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark(Description = "tweener frame, 1000 tweens")]
    public void Tweens() => engine.Tweens.Advance(engine.Clock);

    [Benchmark(Description = "audio frame, 100 sources")]
    public void Audio() => engine.Audio.Advance(engine.Clock);

    [Benchmark(Description = "whole engine frame with both")]
    public void Frame()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            if (!steps[i].IsPlaying) steps[i].Play();
        }
        // Walks through the footstep sources one per frame: with 50 of them, frame 120 picks index
        // 20. The list must not be empty, or the remainder would divide by zero.
        steps[engine.Clock.FrameCount % steps.Count].PlayOneShot(blip);
        engine.Tick(1f / 60);
    }
}
