namespace Orvanta.Game.Content;

/// <summary>Where the authored data files are: content/ beside the program.</summary>
public static class ContentPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Animator(string name) => Path.Combine(Root, "animators", name + ".json");

    /// <summary>The folder of the hero class files.</summary>
    public static string Heroes => Path.Combine(Root, "heroes");

    public static string Hero(string name) => Path.Combine(Heroes, name + ".json");

    /// <summary>The folder of the enemy kind files.</summary>
    public static string Enemies => Path.Combine(Root, "enemies");

    public static string Enemy(string name) => Path.Combine(Enemies, name + ".json");

    /// <summary>The item database, which other content refers to by item id.</summary>
    public static string Items => Path.Combine(Root, "items", "items.json");

    /// <summary>The recipe database; its materials and results are item ids.</summary>
    public static string Recipes => Path.Combine(Root, "items", "recipes.json");
}
