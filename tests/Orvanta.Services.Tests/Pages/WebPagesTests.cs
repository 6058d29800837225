/*
 * Runs the game's web view against pages served by a live host, with a fresh headless engine for
 * each test. A page is opened by OpenWeb, by a menu hub at start, or by the inventory controller,
 * and Loaded then pumps the engine until the back button shows. Stored settings steer the
 * automatic openings, so they are written before the component that reads them is created and
 * ticked. The last test needs no engine and asks the host directly for each questionnaire page.
 */
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Items;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Menus.WebPages;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests.Pages;

/// <summary>The in-game web view on the data service's pages: the introduction, the questionnaires, the back button.</summary>
public sealed class WebPagesTests : IClassFixture<ServiceHostFixture>
{
    readonly ServiceHostFixture fixture;

    public WebPagesTests(ServiceHostFixture fixture) => this.fixture = fixture;

    /// <summary>
    /// The back button serves as the end-of-load signal because it appears after a failed load as
    /// well as a good one. Before the view exists, the null PendingLoad is skipped and the round
    /// only ticks.
    /// </summary>
    static async Task Loaded(PageRig rig, WebEngine web) =>
        await rig.Until(() => web.BackShown, () => [web.webView?.PendingLoad]);

    [Fact]
    public async Task The_default_page_opens_beside_a_strip_with_the_back_button_which_closes_it()
    {
        using var rig = new PageRig(fixture.Host);
        var web = rig.Engine.World.Instances.Get<WebEngine>()!;
        web.OpenWeb();
        Assert.True(web.loadingWeb!.ActiveSelf);
        Assert.False(web.BackShown);
        await Loaded(rig, web);

        var view = web.webView!;
        Assert.Equal("WebView", view.GameObject.Name);
        Assert.Equal("Selamat datang di Orvanta World", view.Title);
        Assert.True(view.IsVisible);
        Assert.False(web.loadingWeb.ActiveSelf);
        // A fifth of the 1280-pixel screen and 10 pixels: 266, in reference units at scale 1.
        Assert.Equal(266, view.Insets.Left);
        // The button fills the strip left of the page: x 10 plus width 256 gives the inset of 266.
        // Its top is 720 - 10 - 72 = 638, which leaves 10 pixels below it.
        Assert.Equal(new(10, 720 - 10 - 72, 256, 72), web.BackRect());

        web.HideWeb();
        Assert.False(web.BackShown);
        // The button goes at once, but the view is checked only after 40 frames of 1/60 second,
        // about 0.67 seconds, so that its closing can run to the end.
        rig.Tick(40);
        Assert.False(view.IsVisible);

        // The view is kept and used again.
        web.OpenWeb();
        await Loaded(rig, web);
        Assert.Same(view, web.webView);
        // Closing from the view's own side must end in the same state as HideWeb, with both the
        // view and the button gone.
        view.RequestClose();
        rig.Tick(40);
        Assert.False(view.IsVisible);
        Assert.False(web.BackShown);
    }

    [Fact]
    public async Task After_a_finishing_quest_the_menu_hub_opens_the_default_page_and_its_load_moves_the_progress_on()
    {
        using var rig = new PageRig(fixture.Host);
        // The progress value is stored before either hub is built, because the hub acts on it at
        // start. With the same value of 1, the play hub must open nothing, while the menu hub
        // opens the page and its load raises the value to 2.
        rig.Engine.Settings.SetInt(QuestionnairePages.ProgressKey, 1);
        var play = WebPagesSetup.Build(rig.Engine.World.CreateCanvas("Play Hub"), menuHub: false);
        rig.Tick();
        Assert.Null(play.webView);

        var menu = WebPagesSetup.Build(rig.Engine.World.CreateCanvas("Menu Hub 2"), menuHub: true);
        rig.Tick();
        await Loaded(rig, menu);
        Assert.EndsWith(WebEngine.DefaultPagePath, menu.webView!.Url);
        Assert.Equal(2, rig.Engine.Settings.GetInt(QuestionnairePages.ProgressKey));
    }

    [Fact]
    public async Task A_failed_load_is_logged_and_still_offers_the_way_back()
    {
        using var rig = new PageRig(fixture.Host);
        var logged = new List<string>();
        // The handler is attached before OpenWeb so that the message from the failing load is
        // caught.
        rig.Engine.Log.Written += e => logged.Add(e.Message);
        var web = rig.Engine.World.Instances.Get<WebEngine>()!;
        web.OpenWeb(fixture.Host.DataAddress + "/pages/missing.html");
        await Loaded(rig, web);
        Assert.Contains(logged, m => m.StartsWith("Something wrong in webview loading: ", StringComparison.Ordinal));
        Assert.False(web.webView!.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_profile_s_questionnaire_opens_from_the_instruction_button_or_at_start_after_the_first_page_and_is_marked_seen(bool atStart)
    {
        using var rig = new PageRig(fixture.Host);
        var config = rig.Engine.World.CreateObject("GameConfig").AddComponent<GameConfig>();
        // The address asked for below joins this code with one more letter for the isHighSkill
        // setting of 1: 2HLH becomes 2HLHH.
        config.SetDataPlayer(new DataPlayer { _code2 = "2HLH" });
        rig.Engine.Settings.SetInt("isHighSkill", 1);
        // This has to be stored before the inventory component is added and ticked, since that
        // start is what opens the questionnaire. In the other case the setting stays unset and the
        // button handler is called by hand.
        if (atStart) rig.Engine.Settings.SetInt(QuestionnairePages.ProgressKey, InventoryController.FirstPageSeen);
        var inventory = rig.Engine.World.CreateObject("Inventory").AddComponent<InventoryController>();
        rig.Tick();

        if (!atStart) inventory.RunInstructionCuisoner();
        var web = rig.Engine.World.Instances.Get<WebEngine>()!;
        await Loaded(rig, web);
        Assert.EndsWith("/pages/questionnaire/2HLHH.html", web.webView!.Url);
        Assert.Equal("Kuesioner pemain 2HLHH", web.webView.Title);
        Assert.Equal(InventoryController.QuestionnaireSeen, rig.Engine.Settings.GetInt(QuestionnairePages.ProgressKey));
    }

    [Fact]
    public async Task Every_questionnaire_code_the_game_can_ask_for_is_served_as_a_page()
    {
        var codes = QuestionnaireCodes.All().ToList();
        Assert.Equal(24, codes.Count);
        foreach (string code in codes)
        {
            var answer = await fixture.Client.Get(fixture.Host.DataAddress + QuestionnairePages.PagePath + code + ".html");
            Assert.Equal(System.Net.HttpStatusCode.OK, answer.Status);
            Assert.Equal("Kuesioner pemain " + code, WebPageReader.Read(answer.Text, "http://x/", "text/html").Title);
        }
        // The pages belong to the data service alone, so the account address must not serve the
        // default page.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await fixture.Client.Get(fixture.Host.AccountAddress + WebEngine.DefaultPagePath)).Status);
    }
}
