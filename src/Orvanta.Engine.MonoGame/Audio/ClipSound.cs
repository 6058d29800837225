/*
 * Lends out playable instances of one clip's sound effect; an instance given back after it stops
 * is reused by a later play.
 */
using Microsoft.Xna.Framework.Audio;
using Orvanta.Engine.Audio;

namespace Orvanta.Engine.MonoGame.Audio;

/// <summary>A clip's SoundEffect and the instances of it that are free to play again.</summary>
internal sealed class ClipSound : IDisposable
{
    readonly SoundEffect effect;
    readonly Stack<SoundEffectInstance> free = new();

    public ClipSound(AudioClip clip) =>
        effect = new SoundEffect(clip.ToPcm16Bytes(), clip.SampleRate, AudioChannels.Mono) { Name = clip.Name };

    public SoundEffectInstance Take() => free.Count > 0 ? free.Pop() : effect.CreateInstance();

    public void Give(SoundEffectInstance instance) => free.Push(instance);

    /// <summary>
    /// Frees only the instances that were given back; one still lent out is the borrower's to
    /// dispose.
    /// </summary>
    public void Dispose()
    {
        while (free.Count > 0) free.Pop().Dispose();
        effect.Dispose();
    }
}
