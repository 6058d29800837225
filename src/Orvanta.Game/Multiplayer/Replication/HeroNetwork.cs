using Orvanta.Engine.Core;
using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Scenes.Common;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// Heroes as networked objects: one template per hero class ("hero/" and its number). The local
/// hero is the scene's own; every other player's hero is built from the same class template,
/// with <c>isLocal</c> false, and goes when its player leaves.
/// </summary>
public static class HeroNetwork
{
    public const string TemplatePrefix = "hero/";

    public static string TemplateOf(int heroClass) => TemplatePrefix + heroClass;

    /// <summary>Registers every hero template on the client; <paramref name="localHero"/> is what the local creation stands for.</summary>
    public static void Register(RoomClient client, World world, StateManager? localHero)
    {
        client.ObjectDestroyed -= DestroyHero;
        client.ObjectDestroyed += DestroyHero;
        foreach (var file in HeroClassIds())
            client.RegisterTemplate(TemplateOf(file), view => Build(client, world, view, localHero, file));
    }

    /// <summary>Makes the local hero a networked object of this room, owned here.</summary>
    public static NetworkView Spawn(RoomClient client, StateManager hero) =>
        client.Instantiate(TemplateOf(hero.charaNumId), hero.Transform.Position, hero.Transform.Rotation);

    static void Build(RoomClient client, World world, NetworkView view, StateManager? localHero, int heroClass)
    {
        StateManager? hero = view.IsMine ? localHero : RemoteHero(world, view, heroClass);
        if (hero is null) return;
        var replica = hero.GetComponent<HeroReplica>() ?? hero.GameObject.AddComponent<HeroReplica>();
        replica.Bind(client, view);
        view.Observer = replica;
        view.Target = hero.GameObject;
    }

    static StateManager? RemoteHero(World world, NetworkView view, int heroClass)
    {
        if (HeroChoice.ById(world, heroClass) is not { } chosen) return null;
        var hero = ArenaHero.Build(world, chosen, view.Position);
        hero.Transform.Rotation = view.Rotation;
        hero.isLocal = false;
        if (hero.GetComponent<InputHandler>() is { } input) input.isLocal = false;
        return hero;
    }

    static void DestroyHero(NetworkView view)
    {
        if (view.Target is GameObject { IsAlive: true } go && go.GetComponent<HeroReplica>() is not null && !view.IsMine)
            go.World.Destroy(go);
    }

    // Class numbers from the hero class files; a class that does not load has no template.
    static IEnumerable<int> HeroClassIds()
    {
        if (!Directory.Exists(Content.ContentPaths.Heroes)) yield break;
        foreach (var file in Directory.EnumerateFiles(Content.ContentPaths.Heroes, "*.json"))
        {
            int? id = null;
            try { id = Content.HeroClassLoader.Load(file).charaNumId; }
            catch (Content.HeroClassException) { }
            if (id is { } found) yield return found;
        }
    }
}
