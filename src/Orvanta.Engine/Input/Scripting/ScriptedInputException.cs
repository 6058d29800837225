namespace Orvanta.Engine.Input;

/// <summary>A scripted input file that cannot be run; the message names the file, the step and the field.</summary>
public sealed class ScriptedInputException : Exception
{
    public ScriptedInputException(string message) : base(message) { }
    public ScriptedInputException(string message, Exception inner) : base(message, inner) { }
}
