namespace Orvanta.Engine.Tweening;

/// <summary>Something with an opacity a fade can drive: a text, an image.</summary>
public interface IFadable
{
    /// <summary>Opacity, 0 (transparent) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
