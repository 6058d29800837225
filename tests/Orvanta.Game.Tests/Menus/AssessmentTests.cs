/*
 * Checks the access codes that guard the assessment pages and the exchange that regenerates a
 * player's area code. The constructor stores both codes, loads the menu scene and stops on the
 * gate page, where a refused attempt must remain. The regeneration test saves a player record,
 * lets a loopback server answer and then reads the record back, so it covers both what is sent and
 * what is kept.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Scenes.Common;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Menus;

/// <summary>The assessment pages of the menu scene: their access codes and the skill-area exchanges.</summary>
public sealed class AssessmentTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;

    public AssessmentTests()
    {
        GameSetup.Register(t.Engine);
        // The codes go into the settings before the scene loads, so they are in place when the
        // menu is built.
        t.Engine.Settings.SetString(MenuManager.AssessmentManager.LowCodeKey, "lowcode");
        t.Engine.Settings.SetString(MenuManager.AssessmentManager.HighCodeKey, "HighCode");
        t.Engine.Scenes.LoadSceneNow(SceneIndex.Menu);
        t.Tick(2);
        hub = t.Engine.World.Instances.Get<MenuManager>()!;
        hub.showMenu(AssessmentPages.GatePage);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The typed text is compared in lower case, the configured code as it stands. "LowCode"
    /// becomes "lowcode" and matches, while "HighCode" becomes "highcode", which differs from the
    /// stored "HighCode".
    /// </summary>
    [Theory]
    [InlineData(AssessmentPages.LowPage, "LowCode", true)]      // typed capitals still match
    [InlineData(AssessmentPages.LowPage, "lowcod", false)]
    [InlineData(AssessmentPages.HighPage, "HighCode", false)]   // a configured code with capitals never matches
    [InlineData(AssessmentPages.HighPage, "highcode", false)]
    public void An_assessment_page_opens_only_with_its_access_code(string page, string typed, bool opens)
    {
        var field = page == AssessmentPages.HighPage ? hub.assessMgr.inputHigh! : hub.assessMgr.inputLow!;
        field.Text = typed;
        hub.showMenu(page);
        Assert.Equal(opens ? page : AssessmentPages.GatePage, hub.currentMenu!.Name);
        // The fallback is -1, so reading 0 proves that opening the page wrote the setting.
        if (opens) Assert.Equal(0, t.Engine.Settings.GetInt("isHighSkill", -1));
    }

    [Fact]
    public void An_access_code_missing_from_the_settings_lets_no_one_in()
    {
        // Code and input are both empty and would pass a bare comparison; the page has to refuse
        // them all the same.
        hub.assessMgr.passwordLow = "";
        hub.assessMgr.inputLow!.Text = "";
        hub.showMenu(AssessmentPages.LowPage);
        Assert.Equal(AssessmentPages.GatePage, hub.currentMenu!.Name);
    }

    /// <summary>
    /// Only the first reply is accepted, and it is stored as 2HLL. The others, one starting with 3
    /// and one a letter short, must leave the saved 2LHH untouched and show the failure text.
    /// </summary>
    [Theory]
    [InlineData("1HLL", "", "2HLL")]
    [InlineData("3HLL", "RegenCode is fail", "2LHH")]
    [InlineData("2HL", "RegenCode is fail", "2LHH")]
    public async Task Regenerating_sends_the_code_with_the_area_letter_and_keeps_what_comes_back(string reply, string progress, string stored)
    {
        using var server = new LoopbackServer(ServerReply.Text(reply));
        hub.assessMgr.regenLink = server.BaseAddress + "/updatearea.php";
        // The second address leads nowhere, so a request sent there cannot reach the server, which
        // must have received exactly one.
        hub.assessMgr.recodeLink = "http://127.0.0.1:" + LoopbackServer.UnusedPort() + "/changearea.php";
        var file = DataIO.For(t.Engine.World);
        // The flags agree with the code 2LHH: challenge 0, control 1 and fairness 1, reading L as
        // 0 and H as 1.
        file.SaveData(new DataPlayer(20, 10, 0) { _code2 = "2LHH", _modfairPut = 1, _chalvlPut = 0, _hardctrPut = 1, _isfairPut = 1 });

        hub.RunRegenDataPlayer(1);
        await server.WhenReceived(1);
        Assert.True(SpinWait.SpinUntil(() => t.Engine.Web.Pending == 0, TimeSpan.FromMinutes(1)));
        t.Tick();

        Assert.Contains(new KeyValuePair<string, string>("code", "2LHHL"), server.Received.Single().FormFields());
        var record = file.LoadData()!;
        Assert.Equal(stored, record._code2);
        if (stored == "2HLL")
        {
            // 2HLL turns the three flags into 1, 0, 0. All three differ from the saved ones, so a
            // flag that was not rewritten would show; _modfairPut stays 1.
            Assert.Equal((1, 1, 0, 0), (record._modfairPut, record._chalvlPut, record._hardctrPut, record._isfairPut));
            return;
        }
        Assert.Equal(progress, hub.assessMgr.progresDataTxt!.Text);
        Assert.True(hub.assessMgr.returnFailBtn!.ActiveSelf);
    }
}
