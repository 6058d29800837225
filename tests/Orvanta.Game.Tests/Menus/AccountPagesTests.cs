/*
 * Runs the login and registration pages of the real menu scene against a loopback server that
 * returns a fixed reply. A test points the page's Loginurl at the server, clicks, waits until the
 * server has the request, lets AwaitReplies finish the exchange and then reads the page. The
 * address must be set before the click. The scene is loaded anew for each test case, so stored
 * names and sessions do not carry over.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.CharacterSelect;
using Orvanta.Game.Scenes.Common;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Menus;

/// <summary>The menu scene's login and registration pages against a stand-in account service.</summary>
public sealed class AccountPagesTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;

    public AccountPagesTests()
    {
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(SceneIndex.Menu);
        t.Tick(2);
        hub = t.Engine.World.Instances.Get<MenuManager>()!;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Waits up to a minute for the engine to have no web request pending, then ticks once so the
    /// game can act on the reply. Calling it before the request was sent would return at once, so
    /// it comes after the click.
    /// </summary>
    void AwaitReplies()
    {
        Assert.True(SpinWait.SpinUntil(() => t.Engine.Web.Pending == 0, TimeSpan.FromMinutes(1)));
        t.Tick();
    }

    [Fact]
    public void Escape_goes_back_from_registration_and_character_selection_to_the_login_page()
    {
        foreach (string page in (string[])[AccountPages.RegisPage, CharacterPage.Name])
        {
            // Each round opens its page afresh, so the second does not depend on where the first
            // ended.
            hub.showMenu(page);
            t.Tick();
            t.Engine.Input.ScriptPress("pause");
            t.Tick();
            Assert.Equal(AccountPages.LoginPage, hub.currentMenu!.Name);
        }
    }

    [Fact]
    public async Task Registrations_always_ask_for_fair_mode_and_draw_the_other_three_flags()
    {
        using var server = new LoopbackServer(ServerReply.Text("registration failed: name taken"));
        hub.playerRegisView.Loginurl = server.BaseAddress + "/loginpros.php";
        // Three two-way flags have eight combinations. If they were even, independent draws, eight
        // registrations would all agree about once in two million runs (8 to the 7th power).
        const int Count = 8;
        for (int i = 0; i < Count; i++)
        {
            hub.ClickRegis();
            // The server's count runs on through the loop, hence i + 1. Waiting here keeps the
            // registrations one at a time.
            await server.WhenReceived(i + 1);
            AwaitReplies();
        }
        var forms = server.Received.Select(r => r.FormFields().ToDictionary(f => f.Key, f => f.Value)).ToList();
        Assert.All(forms, f => Assert.Equal("1", f["modfairPut"]));
        // The three flags are joined into one text per form, and two different texts are enough to
        // show that they are not constant.
        Assert.True(forms.Select(f => f["chalvlPut"] + f["isfairPut"] + f["hardctrPut"]).Distinct().Count() > 1);
        // A refusal stays on the registration page with the service's words.
        Assert.Equal("registration failed: name taken", hub.playerRegisView.resultLogin!.Text);
    }

    /// <summary>
    /// The first row is a plain refusal, shown word for word. The second looks like an accepted
    /// reply but is not usable; its null line stands for the code C-10 taken from the reply.
    /// </summary>
    [Theory]
    [InlineData("login failed", "login failed")]
    [InlineData("ID:1|Code:C-10|LastLogin:2026-01-01 10:00:00|Now:2026-01-02 10:00:00;", null)]
    public async Task A_refused_or_malformed_login_stores_nothing_and_stays_on_the_login_page(string reply, string? line)
    {
        using var server = new LoopbackServer(ServerReply.Text(reply));
        hub.playerLoginView.Loginurl = server.BaseAddress + "/loginpros.php";
        hub.playerLoginView.userInput!.Text = "ayu";
        hub.playerLoginView.passInput!.Text = "wrong-password";
        hub.ClickLogin();
        await server.WhenReceived(1);
        AwaitReplies();

        Assert.Equal(AccountPages.LoginPage, hub.currentMenu!.Name);
        // A malformed accepted reply keeps showing its code.
        Assert.Equal(line ?? "C-10", hub.playerLoginView.resultLogin!.Text);
        // "None" is the fallback passed here, so getting it back means no user name was stored.
        Assert.Equal("None", t.Engine.Settings.GetString("username", "None"));
        Assert.False(t.Engine.World.Instances.Get<Game.Web.UserSession>()!.IsActive);
    }

    [Fact]
    public void A_login_with_no_service_says_so()
    {
        // Nothing listens on this port, so the request fails by itself and there is no server to
        // wait for, only the pending count.
        hub.playerLoginView.Loginurl = "http://127.0.0.1:" + LoopbackServer.UnusedPort() + "/loginpros.php";
        hub.ClickLogin();
        AwaitReplies();
        Assert.Equal("login failed: no reply from the account service", hub.playerLoginView.resultLogin!.Text);
    }
}
