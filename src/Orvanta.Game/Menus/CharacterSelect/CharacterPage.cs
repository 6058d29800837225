/*
 * Builds the selection page in code and decides which scene follows it. Build loads the hero
 * classes, puts a preview model for each on a rotating table, then creates the windows and hands
 * their texts, images and buttons to a CharaSelectMgr, which does the work once the page is in
 * use. The "Main" button goes through EnterPlay, which picks the scene from the save unless the
 * caller names one, and shows the transition page.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Content;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Menus.CharacterSelect;

/// <summary>
/// The character selection page over a turntable of preview models, one per hero class file.
/// "Main" enters play: the tutorial on a save that never played, else the town.
/// </summary>
public static class CharacterPage
{
    public const string Name = "charaSelect";
    /// <summary>
    /// Reads hub.loginScene while building, so the login page must exist by then for the return
    /// page to be set.
    /// </summary>
    public static MenuPage Build(MenuManager hub, UiCanvas canvas, Vector3 turntable)
    {
        var world = hub.World;
        // See-through in the middle, where the preview turns.
        var page = MenuHub.AddPage(hub, canvas, Name, background: null);
        // The previews are children of this one object, so they turn together and can be hidden
        // together.
        var table = world.CreateObject("Preview Models", turntable, Quaternion.Identity);
        table.AddComponent<InfiniteRotate>().toRotate = new Vector3(0, 30, 0);
        foreach (var hero in LoadClasses(world)) BuildPreview(world, table, hero);
        // The previews belong to the page: they show and hide with it.
        page.Static3dView = table;
        table.SetActive(false);

        // AnchorMax X of 0 pins the list to the left edge at a fixed width of 220, while its
        // height follows the screen less 40.
        var list = page.AddWindow("parentButtons", UiPlace.FillWithMargins(20, 20, 0, 20) with { AnchorMax = new Vector2(0, 1), Size = new Vector2(220, -40), Position = new Vector2(130, 0) });
        // The pivot on the right side makes -20 the gap between the panel's right edge and the
        // screen's.
        var info = page.AddWindow("Info Panel", UiPlace.At(UiAnchor.Right, -20, 0, 340, 520) with { Pivot = new Vector2(1, 0.5f) });
        var select = page.GameObject.AddComponent<CharaSelectMgr>();
        select.parent = table;
        select.parentButtons = list.GameObject;
        // The callback captures this counter, so it lives on after Build returns and gives each
        // new class button the next row.
        int buttons = 0;
        select.imgPress = (caption, icon, onClick) => ClassButton(list, caption, icon, onClick, buttons++);

        select.txtName = info.AddText("txtName", "", UiPlace.Row(16, 40, 16, 16), UiTextSize.Title, UiTextAlignment.Center, UiPalette.Accent);
        select.txtStr = StatRow(info, "Strength", "txtStr", 70);
        select.txtAgi = StatRow(info, "Agility", "txtAgi", 106);
        select.txtInt = StatRow(info, "Intelligence", "txtInt", 142);
        select.txtVit = StatRow(info, "Vitality", "txtVit", 178);
        (select.btn1, select.skill1) = SkillButton(info, 1);
        (select.btn2, select.skill2) = SkillButton(info, 2);
        (select.btn3, select.skill3) = SkillButton(info, 3);
        var desc = info.AddPanel("bgSkillDesc", UiPlace.Row(310, 130, 16, 16), UiPalette.Inset);
        select.bgSkillDesc = desc.GameObject;
        select.skillTitle = desc.AddText("skillTitle", "", UiPlace.Row(8, 28, 10, 10), UiTextSize.Body, UiTextAlignment.Left);
        select.skillDesc = desc.AddText("skillDesc", "", UiPlace.Row(40, 84, 10, 10), UiTextSize.Small, UiTextAlignment.Left);
        select.skillDesc.WordWrap = true;

        info.AddButton("playBtn", "Main", UiPlace.At(UiAnchor.Bottom, 0, -16, 200, 48), () => EnterPlay(hub)).AsPrimary();
        // Looks up hub.loginScene at the click, unlike returnPage below, which takes the value it
        // has now.
        list.AddButton("backBtn", "Kembali", UiPlace.At(UiAnchor.Bottom, 0, -16, 180, 44), () => hub.showMenu(hub.loginScene));
        page.returnPage = hub.loginScene;
        return page;
    }

    /// <summary>A save that never entered play starts in the tutorial.</summary>
    public static int PlayScene(World world) =>
        world.Instances.Get<GameConfig>()?.GetDataPlayer() is { _numOfPlay: > 0 } ? SceneIndex.Town : SceneIndex.Tutorial;

    /// <summary>Loads the play scene the save calls for (or <paramref name="scene"/>), behind the transition page.</summary>
    public static void EnterPlay(MenuManager hub, int? scene = null)
    {
        // Without a transition page the call does nothing. A given scene of 0 is kept, since only
        // null falls back to the save's choice.
        if (hub.portalTrans is not { } transition) return;
        transition.transScene = scene ?? PlayScene(hub.World);
        hub.showMenu(transition);
    }

    /// <summary>
    /// Returns an empty list when the folder is missing. A file that raises HeroClassException is
    /// logged and skipped so the other classes still load; other exceptions pass to the caller.
    /// </summary>
    static List<HeroClass> LoadClasses(World world)
    {
        var classes = new List<HeroClass>();
        if (!Directory.Exists(ContentPaths.Heroes)) return classes;
        foreach (var file in Directory.EnumerateFiles(ContentPaths.Heroes, "*.json").Order(StringComparer.Ordinal))
        {
            try { classes.Add(HeroClassLoader.Load(file)); }
            catch (HeroClassException e) { world.Engine.Log.Error(e.Message); }
        }
        // Sorted by id rather than file name, because the previews are created in this order and
        // the selection page takes its buttons and its first class from them.
        classes.Sort((a, b) => a.charaNumId.CompareTo(b.charaNumId));
        return classes;
    }

    // The model and its animator as the play scenes build them, without the hero's play parts.
    static void BuildPreview(World world, GameObject table, HeroClass hero)
    {
        var go = world.CreateObject("Preview " + hero.displayName, table.Transform);
        hero.BuildModel(go);
        go.AddComponent<Animator>().Controller = world.Engine.Animation.LoadController(ContentPaths.Animator(hero.animator));
        go.AddComponent<CharaSelectRef>().charaStateRef = hero;
    }

    /// <summary>
    /// Rows are 60 apart and 50 high: index 0 sits at 16, index 1 at 76, leaving a gap of 10. A
    /// class without an icon gets the caption alone.
    /// </summary>
    static UiButton ClassButton(UiPanel list, string caption, string? icon, Action onClick, int index)
    {
        var button = list.AddButton("classBtn " + caption, caption, UiPlace.Row(16 + index * 60, 50, 16, 16), onClick);
        if (icon is not null) button.AddImage("icon", UiPlace.At(UiAnchor.Left, 28, 0, 36, 36), Color.White, icon);
        return button;
    }

    /// <summary>
    /// Index counts from 1, matching the skill indexes in CharaSelectMgr. Buttons 72 wide start at
    /// 40, 136 and 232, with 24 between them.
    /// </summary>
    static (UiButton, UiImage) SkillButton(UiPanel info, int index)
    {
        var button = info.AddButton("btn" + index, "", UiPlace.At(UiAnchor.TopLeft, 40 + (index - 1) * 96, 230, 72, 72));
        var image = button.AddImage("skill" + index, UiPlace.Fill, Color.White);
        // The icon covers the whole button, so it is taken out of hit testing to let taps reach
        // the button.
        image.RaycastTarget = false;
        return (button, image);
    }

    /// <summary>
    /// Creates a caption and a value side by side and returns the value, which shows "0" until a
    /// class is selected.
    /// </summary>
    static UiText StatRow(UiPanel box, string label, string name, float top)
    {
        box.AddText(name + "Label", label, UiPlace.Row(top, 30, 24, 160), UiTextSize.Body, UiTextAlignment.Left);
        return box.AddText(name, "0", UiPlace.Row(top, 30, 180, 24), UiTextSize.Body, UiTextAlignment.Right);
    }
}
