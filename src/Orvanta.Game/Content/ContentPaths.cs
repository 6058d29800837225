namespace Orvanta.Game.Content;

/// <summary>Where the authored data files are: content/ beside the program.</summary>
public static class ContentPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Animator(string name) => Path.Combine(Root, "animators", name + ".json");

    /// <summary>The folder of the hero class files.</summary>
    public static string Heroes => Path.Combine(Root, "heroes");

    public static string Hero(string name) => Path.Combine(Heroes, name + ".json");
}
