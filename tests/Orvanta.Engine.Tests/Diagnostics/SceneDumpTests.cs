/*
 * Reads back the JSON that SceneDump makes of a running engine and checks what is written and what
 * is left out. The first test fills a component with one member of each kind; the second puts an
 * animator in the middle of a cross-fade. Both parse the dump with JsonDocument, so malformed
 * output fails before any value is compared, and then look objects up by name rather than by
 * position.
 */
using System.Numerics;
using System.Text.Json;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Tests.Animation;

namespace Orvanta.Engine.Tests.Diagnostics;

public sealed class SceneDumpTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    public enum Mood { Calm, Angry }
    public sealed record Drop(int itemId, int amount);

    /// <summary>
    /// The values differ from the defaults of their types, so a dump that wrote only defaults would
    /// not pass. An enum is expected as its name, a vector as an array, and a list of records as
    /// objects with named members.
    /// </summary>
    sealed class Sample : Component
    {
        public float healthPoint = 12.5f;
        public int comboAttackPass = 2;
        public bool isLocal = true;
        public string label = "hero";
        public Mood mood = Mood.Angry;
        public Vector3 offset = new(1, 2, 3);
        public List<Drop> drops = [new(1, 2), new(7, 1)];
        /// <summary>
        /// Expected in the dump as the target's name, not as a nested object, so references between
        /// objects cannot make the output recurse.
        /// </summary>
        public GameObject? target;
        public Action? callback = () => { };
        /// <summary>
        /// Private fields are dumped too. The get-only property below returns this same value and
        /// is left out, while Speed, which has a setter, is written.
        /// </summary>
        readonly float privateTimer = 0.25f;
        public float Speed { get; set; } = 3f;
        public float ReadOnly => privateTimer;
    }

    [Fact]
    public void The_dump_lists_objects_positions_and_plain_fields()
    {
        var w = t.Engine.World;
        var other = w.CreateObject("Enemy 1");
        var hero = w.CreateObject("Hero", new Vector3(4, 0, -2), Quaternion.Identity);
        hero.Tag = "Player";
        hero.AddComponent<Sample>().target = other;
        // Three ticks make the frame number in the dump 3, which shows that it comes from the
        // running clock.
        t.Tick(3);

        using var doc = JsonDocument.Parse(SceneDump.ToJson(t.Engine));
        var root = doc.RootElement;
        Assert.Equal(3, root.GetProperty("frame").GetInt32());
        // Single fails both when the object is missing and when it is listed twice.
        var heroJson = root.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "Hero");
        Assert.Equal("Player", heroJson.GetProperty("tag").GetString());
        Assert.Equal(new[] { 4f, 0f, -2f }, heroJson.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()));
        var c = heroJson.GetProperty("components")[0];
        Assert.Equal("Sample", c.GetProperty("type").GetString());
        Assert.Equal(12.5f, c.GetProperty("healthPoint").GetSingle());
        Assert.Equal(2, c.GetProperty("comboAttackPass").GetInt32());
        Assert.True(c.GetProperty("isLocal").GetBoolean());
        Assert.Equal("Angry", c.GetProperty("mood").GetString());
        Assert.Equal(3, c.GetProperty("offset").GetArrayLength());
        Assert.Equal(7, c.GetProperty("drops")[1].GetProperty("itemId").GetInt32());
        Assert.Equal("Enemy 1", c.GetProperty("target").GetString());
        Assert.Equal(0.25f, c.GetProperty("privateTimer").GetSingle());
        Assert.Equal(3f, c.GetProperty("Speed").GetSingle());
        // The callback is set, so its absence shows that delegates are skipped for their type and
        // not because they are null.
        Assert.False(c.TryGetProperty("callback", out _));
        Assert.False(c.TryGetProperty("ReadOnly", out _));
    }

    [Fact]
    public void An_animator_is_dumped_as_its_layers_states_and_named_parameter_values()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        // Layer 5 is the one the dump calls "Actions". The order of the steps below matters:
        // Attack1 has to reach 0.25 before the cross-fade to Attack2 begins.
        animator.Play("Attack1", 5);
        animator.SetInt("comboId", 3);
        animator.SetFloat("vertical", 0.5f);
        animator.Advance(0.25f);
        animator.CrossFade("Attack2", 0.5f, 5);
        // Advancing by zero leaves Attack1 at 0.25 and the fade unfinished, so the dump must show
        // Attack1 as the current state and Attack2 as the next.
        animator.Advance(0f);

        using var doc = JsonDocument.Parse(SceneDump.ToJson(t.Engine));
        var hero = doc.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "hero");
        var a = hero.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Animator");
        Assert.Equal("sample-hero", a.GetProperty("controller").GetString());
        var actions = a.GetProperty("layers")[5];
        Assert.Equal(("Actions", "Attack1", "Attack"), (actions.GetProperty("name").GetString(), actions.GetProperty("state").GetString(), actions.GetProperty("tag").GetString()));
        Assert.Equal(0.25f, actions.GetProperty("normalizedTime").GetSingle(), 4);
        Assert.Equal("Attack2", actions.GetProperty("next").GetProperty("state").GetString());
        Assert.Equal("Locomotion", a.GetProperty("layers")[0].GetProperty("state").GetString());
        // The "next" entry exists only while a layer is changing state, and layer 0 was left
        // alone.
        Assert.False(a.GetProperty("layers")[0].TryGetProperty("next", out _));
        var parameters = a.GetProperty("parameters");
        // comboId and vertical were set above; onGround and hit were not touched by this test and
        // show the values the sample animator came with. Integers, floats and booleans each keep
        // their own JSON type.
        Assert.Equal((3, 0.5f, true, false), (parameters.GetProperty("comboId").GetInt32(), parameters.GetProperty("vertical").GetSingle(),
            parameters.GetProperty("onGround").GetBoolean(), parameters.GetProperty("hit").GetBoolean()));
    }
}
