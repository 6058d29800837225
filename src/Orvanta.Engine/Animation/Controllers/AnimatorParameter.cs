namespace Orvanta.Engine.Animation;

public enum AnimatorParameterKind { Bool, Int, Float, Trigger }

/// <summary>A parameter of a controller: its name, kind and default value, and its slot in each animator.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind, int index, float defaultFloat, int defaultInt, bool defaultBool)
    {
        Name = name;
        Kind = kind;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }

    public string Name { get; }
    public AnimatorParameterKind Kind { get; }

    /// <summary>Position in <see cref="AnimatorController.Parameters"/>.</summary>
    public int Index { get; }

    public float DefaultFloat { get; }
    public int DefaultInt { get; }

    /// <summary>Default of a bool; triggers always start unset.</summary>
    public bool DefaultBool { get; }

    public override string ToString() => $"{KindName(Kind)} '{Name}'";

    /// <summary>"bool", "int", "float" or "trigger".</summary>
    public static string KindName(AnimatorParameterKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>"a bool", "an int", ...</summary>
    internal static string WithArticle(AnimatorParameterKind kind) => (kind == AnimatorParameterKind.Int ? "an " : "a ") + KindName(kind);
}
