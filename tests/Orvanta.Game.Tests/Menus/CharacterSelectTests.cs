/*
 * Checks the character page of the real menu scene: which class and preview it shows, how the
 * skill panel opens and closes, and what it stores. The constructor loads the scene, opens the
 * page and ticks once so that its selection has run before a test looks at it. A chosen class ends
 * up in two places, the curRole setting and the player record held by GameConfig. That record's
 * play count also decides which scene comes next.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.CharacterSelect;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Tests.Menus;

/// <summary>Character selection on the menu scene: the class shown, the skill panel and the stored role.</summary>
public sealed class CharacterSelectTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;
    readonly CharaSelectMgr select;

    public CharacterSelectTests()
    {
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(SceneIndex.Menu);
        t.Tick(2);
        hub = t.Engine.World.Instances.Get<MenuManager>()!;
        hub.showMenu(CharacterPage.Name);
        t.Tick();
        select = hub.GetPage(CharacterPage.Name)!.GetComponent<CharaSelectMgr>()!;
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void Opening_the_page_shows_the_first_class_with_its_preview_and_stores_it()
    {
        var first = select.models[0];
        Assert.Equal(first.charaNumId, select.selectedClass);
        Assert.Equal(first.displayName, select.txtName!.Text);
        Assert.Equal("12", select.txtStr!.Text);
        // The first skill icon comes from effect 1, not 0, so button n matches AllEffects[n]
        // throughout these tests.
        Assert.Equal(first.AllEffects[1].iconSkill, select.skill1!.Sprite);
        // Exactly one preview may be visible, and the next line checks that it belongs to the
        // selected class by reference, not by name.
        Assert.Single(select.modelRefs, r => r.GameObject.ActiveInHierarchy);
        Assert.Same(first, select.modelRefs.Single(r => r.GameObject.ActiveInHierarchy).charaStateRef);
        Assert.False(select.bgSkillDesc!.ActiveSelf);
        Assert.Equal(first.charaNumId, t.Engine.Settings.GetInt("curRole", -1));
        Assert.Equal(first.charaNumId, t.Engine.World.Instances.Get<GameConfig>()!.GetDataPlayer()!._curRole);
    }

    [Fact]
    public void A_skill_opens_and_closes_on_a_second_tap_and_the_third_is_the_ultimate()
    {
        var skills = select.models[0].AllEffects;
        select.btn2!.Click();
        Assert.True(select.bgSkillDesc!.ActiveSelf);
        Assert.Equal("Skill2 " + skills[2].EffectName, select.skillTitle!.Text);
        Assert.Equal(skills[2].descSkill, select.skillDesc!.Text);
        // Tapping the open skill again closes the panel and sets currSkillId to 0, which no button
        // uses.
        select.btn2.Click();
        Assert.False(select.bgSkillDesc.ActiveSelf);
        Assert.Equal(0, select.currSkillId);

        // The third button's title starts with "Ultimate" where the pattern would give "Skill3".
        select.btn3!.Click();
        Assert.Equal("Ultimate " + skills[3].EffectName, select.skillTitle.Text);
    }

    [Fact]
    public void A_class_no_preview_has_hides_every_preview_keeps_the_texts_and_still_stores_the_index()
    {
        // The name is kept beforehand, because an unknown class must leave the texts of the
        // previous one standing.
        string name = select.txtName!.Text;
        select.SelectCharaAction(17);
        Assert.DoesNotContain(select.modelRefs, r => r.GameObject.ActiveSelf);
        Assert.Equal(name, select.txtName.Text);
        // The index is stored even though no preview matched it, so code reading curRole can meet
        // a class that has no preview.
        Assert.Equal(17, t.Engine.Settings.GetInt("curRole", -1));
    }

    [Fact]
    public void A_save_that_never_played_enters_the_tutorial_and_one_that_did_the_town()
    {
        var config = t.Engine.World.Instances.Get<GameConfig>()!;
        // Asked before the record is touched, so this is the answer for an unplayed save.
        Assert.Equal(SceneIndex.Tutorial, CharacterPage.PlayScene(t.Engine.World));
        var record = config.GetDataPlayer()!;
        record._numOfPlay = 1;
        // The changed record is handed back to the configuration before PlayScene is asked again;
        // one play is enough to leave the tutorial.
        config.SetDataPlayer(record);
        Assert.Equal(SceneIndex.Town, CharacterPage.PlayScene(t.Engine.World));
    }
}
