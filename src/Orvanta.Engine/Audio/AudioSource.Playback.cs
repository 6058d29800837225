using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Audio;

// Pausing, and the playing state the audio system advances each frame pass.
public sealed partial class AudioSource
{
    // Float sums of frame times land a hair short of a clip's end or a delay; this keeps them from costing a frame.
    internal const float EndTolerance = 1e-4f;

    internal enum PlayState { Stopped, Scheduled, Playing, Paused }

    PlayState state;
    PlayState stateBeforePause;
    float position;
    float startAt;
    float delayLeft;
    int startFrame;
    VoiceHandle voice;
    bool voiceLoops;
    bool needsVoice;

    // Set while the audio system holds this source in its list of live sources.
    internal bool tracked;

    internal VoiceHandle Voice => voice;

    /// <summary>Holds the clip (or the rest of a delayed start's wait) and the one-shots where they are.</summary>
    public void Pause()
    {
        if (state is PlayState.Stopped or PlayState.Paused) return;
        if (state == PlayState.Scheduled) delayLeft = Math.Max(0f, startAt - Time.Time);
        stateBeforePause = state;
        state = PlayState.Paused;
        if (voice.IsValid) Engine.Audio.Device.Pause(voice);
        Engine.Audio.PauseOneShots(this, paused: true);
    }

    public void UnPause()
    {
        if (state != PlayState.Paused) return;
        state = stateBeforePause;
        if (state == PlayState.Scheduled) startAt = Time.Time + delayLeft;
        else if (voice.IsValid) Engine.Audio.Device.Resume(voice);
        // A voice lost while paused (the device was replaced) starts again from the clip's beginning.
        else needsVoice = true;
        Engine.Audio.PauseOneShots(this, paused: false);
    }

    /// <summary>
    /// One frame pass: starts a due delayed start, moves the playing position on by the frame's real
    /// time times the pitch (the device plays in real time), ends or wraps the clip, starts a voice
    /// when one is wanted. False when the source no longer needs the system.
    /// </summary>
    internal bool Step(Clock clock, IAudioDevice device, float masterVolume)
    {
        if (Stage == ComponentStage.Destroyed) state = PlayState.Stopped;
        switch (state)
        {
            case PlayState.Stopped:
                StopVoice(device);
                return false;
            case PlayState.Paused:
                return true;
            case PlayState.Scheduled:
                if (clock.Time < startAt - EndTolerance) return true;
                BeginPlaying(clock.FrameCount);
                break;
            default:
                // A clip started in this frame has not sounded yet.
                if (startFrame != clock.FrameCount) position += clock.UnscaledDeltaTime * pitch;
                break;
        }

        float length = clip!.Length;
        if (position >= length - EndTolerance)
        {
            if (!Loop)
            {
                StopVoice(device);
                state = PlayState.Stopped;
                position = 0f;
                return false;
            }
            position = position >= length ? position % length : 0f;
            // Looping was switched on while a one-pass voice played: it is ending now, so start a looping one.
            if (voice.IsValid && !voiceLoops) { StopVoice(device); needsVoice = true; }
        }

        if (needsVoice)
        {
            needsVoice = false;
            voice = device.Play(clip, AudioSystem.Mix(volume, masterVolume), pitch, Loop);
            voiceLoops = Loop;
        }
        return true;
    }

    /// <summary>Forgets the voice of a device being replaced; a playing clip gets a voice on the new one.</summary>
    internal void DropVoice()
    {
        bool hadVoice = voice.IsValid || needsVoice;
        voice = VoiceHandle.None;
        needsVoice = hadVoice && state == PlayState.Playing;
    }

    void BeginPlaying(int frame)
    {
        state = PlayState.Playing;
        position = 0f;
        startFrame = frame;
        needsVoice = true;
    }

    void StopMainVoice()
    {
        needsVoice = false;
        if (GameObject is not null) StopVoice(Engine.Audio.Device);
    }

    void StopVoice(IAudioDevice device)
    {
        if (voice.IsValid) device.Stop(voice);
        voice = VoiceHandle.None;
    }
}
