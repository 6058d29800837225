/*
 * Checks what GameConfig hands to its presence reporter when the player goes online or offline.
 * The nested recorder keeps the posts in call order, so the tests can compare addresses, names and
 * form fields, and it can be told to throw. A reporter's exception has to end as a logged warning
 * and must not reach the caller.
 */
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Tests.Multiplayer;

public sealed class PresenceTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Recorder : IPresenceReporter
    {
        public readonly List<PresencePost> Posts = new();
        public bool Fail;
        public void Post(PresencePost post)
        {
            // Stored before the throw, so a failing recorder still holds the post.
            Posts.Add(post);
            if (Fail) throw new IOException("no route");
        }
    }

    [Fact]
    public void Online_and_offline_posts_carry_the_saved_user_name_or_None()
    {
        var config = t.CreateConfig();
        var recorder = new Recorder();
        config.presenceReporter = recorder;

        // No name is saved yet, so this post carries "None"; the online post follows the SetString
        // call and carries "rina".
        config.SendPlayerOffline();
        t.Engine.Settings.SetString("username", "rina");
        config.SendPlayerOnline();

        Assert.Equal([new("http://127.0.0.1:7080/setstatus.php", "None", false), new("http://127.0.0.1:7080/setstatus.php", "rina", true)], recorder.Posts);
        Assert.Equal([new("username", "rina"), new("online", "1")], recorder.Posts[1].ToFormFields());
        Assert.Equal("0", recorder.Posts[0].ToFormFields()[1].Value);
    }

    [Fact]
    public void A_failing_reporter_is_logged_not_thrown_and_the_default_sends_nothing()
    {
        var config = t.CreateConfig();
        config.SendPlayerOnline();                    // the no-op default
        using var log = new Orvanta.Engine.Diagnostics.LogCapture(t.Engine.Log);
        config.presenceReporter = new Recorder { Fail = true };
        config.SendPlayerOffline();
        Assert.Contains(log.Messages(Orvanta.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no route"));
    }
}
