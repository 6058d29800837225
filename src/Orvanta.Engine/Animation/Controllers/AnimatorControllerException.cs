namespace Orvanta.Engine.Animation;

/// <summary>A controller file that cannot be used; the message names the file, the state (or parameter or layer) and the field.</summary>
public sealed class AnimatorControllerException : Exception
{
    public AnimatorControllerException(string message) : base(message) { }
    public AnimatorControllerException(string message, Exception inner) : base(message, inner) { }
}
