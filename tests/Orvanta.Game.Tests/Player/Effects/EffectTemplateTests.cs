/*
 * Holds the hero data files and the registered effect templates together. ContentTemplates reads
 * the hero files and yields the template names they use, which must be registered, while the
 * registered templates must each build something that can be seen. Further tests keep the classes'
 * looks apart, feed faulty entries to the parser and measure allocations while the visuals run.
 * Tests that need an engine create and dispose their own.
 */
using System.Numerics;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Content;
using Orvanta.Game.Player.Effects;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Player.Effects;

public class EffectTemplateTests
{
    /// <summary>
    /// Yields the file along with the name so that a failure can say where it comes from. A
    /// template used twice appears twice, and archer effects left null are skipped.
    /// </summary>
    static IEnumerable<(string File, string Template)> ContentTemplates()
    {
        foreach (var file in Directory.GetFiles(ContentPaths.Heroes, "*.json").Order(StringComparer.Ordinal))
        {
            var hero = HeroClassLoader.Load(file);
            foreach (var fx in hero.fxEffects)
                foreach (var (_, visual) in fx.Visuals()) yield return (Path.GetFileName(file), visual.template);
            foreach (var a in hero.archerEffects)
                foreach (var name in new[] { a.ShotEffect, a.BowEffect, a.BuffEffect })
                    if (name is not null) yield return (Path.GetFileName(file), name);
        }
    }

    [Fact]
    public void Every_template_the_hero_data_names_is_registered_and_builds_something_visible()
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        var used = ContentTemplates().ToList();
        // Without this, an empty folder would let the loop below pass with nothing checked.
        Assert.NotEmpty(used);
        foreach (var (file, name) in used) Assert.True(t.Engine.Templates.Contains(name), $"{file}: template '{name}' is not registered");
        // Goes through all registered names, including those no hero file uses. The list is copied
        // before templates are instantiated.
        foreach (var name in t.Engine.Templates.Names.ToList())
        {
            var go = t.Engine.World.Instantiate(name, Vector3.Zero, Quaternion.Identity);
            var renderers = new List<MeshRenderer>();
            var emitters = new List<ParticleSystem>();
            // Parts that start switched off count as well, since a template may show them only
            // later.
            go.GetComponentsInChildren(renderers, includeInactive: true);
            go.GetComponentsInChildren(emitters, includeInactive: true);
            Assert.True(renderers.Count + emitters.Count > 0, $"template '{name}' shows nothing");
        }
    }

    [Fact]
    public void Each_class_shows_its_own_looks()
    {
        // Two classes sharing a template would read as the same skill on screen.
        var byClass = Directory.GetFiles(ContentPaths.Heroes, "*.json").Select(HeroClassLoader.Load).Select(h =>
            h.fxEffects.SelectMany(f => f.Visuals().Select(v => v.Visual.template))
                .Concat(h.archerEffects.SelectMany(a => new[] { a.ShotEffect, a.BowEffect, a.BuffEffect }).OfType<string>()).ToHashSet()).ToList();
        // A class may use one template several times, as its names are gathered in a set. An empty
        // set is refused because it would share nothing with others and pass unnoticed.
        Assert.All(byClass, set => Assert.NotEmpty(set));
        // Starting j at i + 1 compares each pair once and no class with itself.
        for (int i = 0; i < byClass.Count; i++)
            for (int j = i + 1; j < byClass.Count; j++) Assert.Empty(byClass[i].Intersect(byClass[j]));
    }

    [Theory]
    [InlineData("""{ "effectName": "A", "Effect": { "template": "" } }""", "template")]
    [InlineData("""{ "effectName": "A", "CharacterEffect": { "template": "x", "detached": true } }""", "detached")]
    [InlineData("""{ "effectName": "A", "Effect": { "template": "x", "colour": 1 } }""", "colour")]
    public void A_faulty_visual_entry_is_refused_with_its_field(string entry, string field)
    {
        var json = File.ReadAllText(ContentPaths.Hero("knight"));
        // The faulty entry goes in front of the existing ones, hence the comma after it. This
        // needs the knight's array to be non-empty and the search text to match the file's spacing
        // exactly.
        int at = json.IndexOf("\"fxEffects\": [", StringComparison.Ordinal);
        json = json.Insert(at + "\"fxEffects\": [".Length, entry + ",");
        var e = Assert.Throws<HeroClassException>(() => HeroClassLoader.Parse(json, "knight.json"));
        // The message must name the offending field, so a different parse error doesn't satisfy
        // the test.
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void Running_visuals_allocate_nothing_per_frame_once_warm()
    {
        using var t = new TestEngine();
        // Registers the effect templates alone, without the rest of the game setup, so the
        // measured frames are about the visuals.
        EffectTemplates.Register(t.Engine.Templates);
        foreach (var name in t.Engine.Templates.Names.ToList())
            t.Engine.World.Instantiate(name, new Vector3(0, 0, 0), Quaternion.Identity);
        // The first 120 frames let buffers grow and one-time work finish; after that, 600 frames
        // must allocate 0 bytes.
        t.Tick(120);
        long least = Allocations.Least(() => t.Tick(600));
        Assert.True(least == 0, $"{least} bytes over 600 frames");
    }
}
