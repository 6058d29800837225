using Orvanta.Engine.Core;
using Orvanta.Game.Content;

namespace Orvanta.Game.Scenes.Common;

/// <summary>The hero class the player picked ("curRole"), read from the hero class files.</summary>
public static class HeroChoice
{
    /// <summary>
    /// The class whose id is "curRole", else the lowest id there is; a broken or missing file is
    /// logged and skipped, and with no usable file at all the scene goes without a hero.
    /// </summary>
    public static HeroClass? Chosen(World world) => ById(world, world.Engine.Settings.GetInt("curRole", 0));

    /// <summary>The class with id <paramref name="role"/>, else the lowest id there is (another player's hero is built the same way).</summary>
    public static HeroClass? ById(World world, int role)
    {
        HeroClass? fallback = null;
        if (!Directory.Exists(ContentPaths.Heroes))
        {
            world.Engine.Log.Error($"The scene found no hero class folder at {ContentPaths.Heroes}.");
            return null;
        }
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Heroes, "*.json").Order(StringComparer.Ordinal))
        {
            HeroClass c;
            try { c = HeroClassLoader.Load(file); }
            catch (HeroClassException e)
            {
                world.Engine.Log.Error(e.Message);
                continue;
            }
            if (c.charaNumId == role) return c;
            if (fallback is null || c.charaNumId < fallback.charaNumId) fallback = c;
        }
        if (fallback is null) world.Engine.Log.Error($"The scene found no usable hero class in {ContentPaths.Heroes}.");
        return fallback;
    }
}
