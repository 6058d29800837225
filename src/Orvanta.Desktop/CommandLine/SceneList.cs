using System.Globalization;
using System.Text;
using Orvanta.Engine.Scenes;

namespace Orvanta.Desktop.CommandLine;

/// <summary>The game's scenes as the command line names them: by build index and name.</summary>
internal static class SceneList
{
    /// <summary>"0 menu, 1 arena", for error messages.</summary>
    public static string Inline(IReadOnlyList<SceneDefinition?> scenes) =>
        string.Join(", ", scenes.Select((s, i) => (s, i)).Where(e => e.s is not null).Select(e => $"{e.i} {e.s!.Name}"));

    /// <summary>What --help shows for an index kept free for a scene still to come.</summary>
    public const string NoSceneYet = "(no scene yet)";

    /// <summary>A table for --help, marking the scene a plain start opens.</summary>
    public static string Help(IReadOnlyList<SceneDefinition?> scenes, string startScene)
    {
        var text = new StringBuilder("scenes (--scene takes the number or the name):");
        for (int i = 0; i < scenes.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n  {i,-3}{scenes[i]?.Name ?? NoSceneYet}");
            if (scenes[i]?.Name == startScene) text.Append("  (a plain start opens this)");
        }
        return text.ToString();
    }
}
