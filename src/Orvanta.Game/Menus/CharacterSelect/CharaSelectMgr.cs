/*
 * Collects the preview models found under a parent object, makes a class button for each model
 * that has a hero class, and keeps the page in step with the chosen one. Both a button click and
 * enabling the page lead to SelectCharaAction, which swaps the visible model, refills the texts
 * and icons, rewires the skill buttons and passes the choice to the menu manager. The skill
 * buttons lead to SelectInfoSkill, which opens, switches or closes the description using the skill
 * list left by the last selection.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Content;
using Orvanta.Game.Player;

namespace Orvanta.Game.Menus.CharacterSelect;

/// <summary>
/// The character selection page: one button per class, the selected class's preview model,
/// base statistics, name and skill icons, and a skill's title and description on a tap.
/// </summary>
public sealed class CharaSelectMgr : Component
{
    public List<HeroClass> models = new();
    /// <summary>The skill whose description is open; 0 when none.</summary>
    public int currSkillId;
    public List<CharaSelectRef> modelRefs = new();
    public List<StatEffects> getCurSkills = new();
    public GameObject? parent;
    public GameObject? parentButtons;
    public UiText? txtStr, txtAgi, txtInt, txtVit, txtName;
    public GameObject? bgSkillDesc;
    public UiImage? skill1, skill2, skill3;
    public UiButton? btn1, btn2, btn3;
    public UiText? skillTitle, skillDesc;
    /// <summary>Makes one class button under <see cref="parentButtons"/>: caption, icon, click.</summary>
    public Func<string, string?, System.Action, UiButton>? imgPress;

    /// <summary>The class shown now.</summary>
    public int selectedClass = -1;

    /// <summary>
    /// parent and imgPress must be set before this runs: without a parent no models are collected,
    /// and without imgPress the classes are known but get no buttons.
    /// </summary>
    protected override void OnCreated()
    {
        if (parent is null) return;
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject.GetComponent<CharaSelectRef>() is not { } reference) continue;
            modelRefs.Add(reference);
            if (reference.charaStateRef is not { } hero) continue;
            models.Add(hero);
            int id = hero.charaNumId;
            // The class button borrows the icon of effect 0, which the three skill slots leave
            // out, as they start at index 1.
            imgPress?.Invoke(hero.displayName, hero.AllEffects.Count > 0 ? hero.AllEffects[0].iconSkill : null, () => SelectCharaAction(id));
        }
        bgSkillDesc?.SetActive(false);
    }

    // Opening the page starts at the first class again.
    protected override void OnEnabled()
    {
        // With models but no hero class among them, id 0 matches nothing and the call just hides
        // the models.
        if (modelRefs.Count > 0) SelectCharaAction(models.Count > 0 ? models[0].charaNumId : 0);
    }

    /// <summary>
    /// An id that matches no class hides the models and leaves the previous texts and skills in
    /// place, yet is still recorded and passed to ChooseRole. When two classes share an id, the
    /// first one found wins.
    /// </summary>
    public void SelectCharaAction(int classIndex)
    {
        foreach (var reference in modelRefs) reference.GameObject.SetActive(false);
        if (models.Find(m => m.charaNumId == classIndex) is { } hero)
        {
            Show(txtStr, hero, nameof(StateManager.StrengthBasic));
            Show(txtInt, hero, nameof(StateManager.IntelligenceBasic));
            Show(txtAgi, hero, nameof(StateManager.AgilityBasic));
            Show(txtVit, hero, nameof(StateManager.VitalityBasic));
            if (txtName is not null) txtName.Text = hero.displayName;
            getCurSkills = hero.AllEffects;
            SetIcon(skill1, 1);
            SetIcon(skill2, 2);
            SetIcon(skill3, 3);
            Listen(btn1, 1);
            Listen(btn2, 2);
            Listen(btn3, 3);
            modelRefs.Find(r => r.charaStateRef == hero)?.GameObject.SetActive(true);
        }
        selectedClass = classIndex;
        World.Instances.Get<MenuManager>()?.ChooseRole(classIndex);
        bgSkillDesc?.SetActive(false);
        // Cleared together with hiding the panel; a stale id would make the next tap on that skill
        // close the panel instead of opening it.
        currSkillId = 0;
    }

    /// <summary>
    /// A second tap on the open skill closes it: 2 then 2 opens and closes, while 2 then 3 switches
    /// the text. Indexes 1 and 2 are titled "Skill1" and "Skill2", 3 is "Ultimate". An index past
    /// the end of the list still opens the panel, with no name or description.
    /// </summary>
    public void SelectInfoSkill(int index)
    {
        if (getCurSkills.Count == 0) return;
        if (index == currSkillId)
        {
            bgSkillDesc?.SetActive(false);
            currSkillId = 0;
            return;
        }
        bgSkillDesc?.SetActive(true);
        var skill = index < getCurSkills.Count ? getCurSkills[index] : null;
        string name = skill?.EffectName ?? "";
        if (skillTitle is not null) skillTitle.Text = index < 3 ? "Skill" + index.ToString(CultureInfo.InvariantCulture) + " " + name : "Ultimate " + name;
        if (skillDesc is not null) skillDesc.Text = skill?.descSkill ?? "";
        currSkillId = index;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in (UiButton?[])[btn1, btn2, btn3]) button?.OnClick.RemoveAllListeners();
    }

    void SetIcon(UiImage? image, int index)
    {
        if (image is not null) image.Sprite = index < getCurSkills.Count ? getCurSkills[index].iconSkill : null;
    }

    void Listen(UiButton? button, int index)
    {
        if (button is null) return;
        // Selection runs this again for the same button. Without the removal, two listeners would
        // answer one tap, the first opening the description and the second closing it.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => SelectInfoSkill(index));
    }

    static void Show(UiText? text, HeroClass hero, string stat)
    {
        // A statistic the class doesn't list is shown as the default value.
        if (text is not null) text.Text = hero.stats.GetValueOrDefault(stat).ToString(CultureInfo.InvariantCulture);
    }
}
