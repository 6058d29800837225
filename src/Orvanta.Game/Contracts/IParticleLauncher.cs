using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>A particle emitter as an enemy's particle attack drives it.</summary>
public interface IParticleLauncher
{
    Transform Transform { get; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
    void Emit(int count);
}
