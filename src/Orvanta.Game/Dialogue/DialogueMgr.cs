using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Routines;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Dialogue;

/// <summary>
/// The scene's single dialogue player: it queues a dialogue's lines, types each one out letter by
/// letter, shows it whole on an advance during typing, and runs the end event after the last line.
/// The first one made is the world's; a later one removes its own object.
/// </summary>
public sealed class DialogueMgr : Component, IDialoguePlayer, IDialogueState
{
    public const string SubmitButton = "submit";

    /// <summary>Background icon shown before any line sets one.</summary>
    public string? defaultBg;
    public GameObject? dialogBox;
    /// <summary>The "next" control; shown once a line has finished typing.</summary>
    public GameObject? dialogBtn;
    public UiText? dialgName;
    public UiText? dialgContent;
    public UiImage? dialgPotrait;
    public UiImage? dialgBackground;
    /// <summary>Seconds before each letter.</summary>
    public float dialogDelay = 0.001f;
    public readonly Queue<DialogueBase.ContentDg> dialogMemory = new();
    public EndDialogEvent endDialogEvent = new();
    /// <summary>The line on screen.</summary>
    public DialogueBase.ContentDg getInfo = new();
    /// <summary>The running dialogue's id; -1 while it is being set up.</summary>
    public int currentId = -1;
    /// <summary>The line on screen is still typing.</summary>
    public bool animateOn;

    Routine? typing;
    InputButton? submit;

    /// <summary>A dialogue is playing: its box is switched on.</summary>
    public bool IsDialogueShown => dialogBox is { IsAlive: true, ActiveSelf: true };

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst))
        {
            World.Destroy(GameObject);
            return;
        }
        World.Instances.Register<IDialoguePlayer>(this, DuplicateRule.KeepFirst);
        World.Instances.Register<IDialogueState>(this, DuplicateRule.KeepFirst);
        if (dialgBackground is not null) dialgBackground.Sprite = defaultBg;
        animateOn = false;
    }

    public void EnqueueDialogue(DialogueBase dialogue, EndDialogEvent endEvent)
    {
        ArgumentNullException.ThrowIfNull(dialogue);
        ArgumentNullException.ThrowIfNull(endEvent);
        dialogBox?.SetActive(true);
        dialogMemory.Clear();
        currentId = -1;
        currentId = dialogue.idDialogue;
        endDialogEvent = endEvent;
        foreach (var line in dialogue.dialogues) dialogMemory.Enqueue(line);
        DequeueDialogue();
    }

    /// <summary>Shows the next line, or the whole line at once while it is still typing; ends the dialogue when no line is left.</summary>
    public void DequeueDialogue()
    {
        if (dialogMemory.Count == 0)
        {
            EndOfDialog();
            return;
        }
        if (!animateOn)
        {
            ShowLine(dialogMemory.Dequeue());
            return;
        }
        if (getInfo.txtContent.Length == 0 || typing is null) return;
        typing.Stop();
        typing = null;
        if (dialgContent is not null) dialgContent.Text = getInfo.txtContent;
        animateOn = false;
        // A line shown whole is finished as much as a typed one.
        dialogBtn?.SetActive(true);
    }

    void ShowLine(DialogueBase.ContentDg line)
    {
        getInfo = line;
        if (dialgName is not null)
        {
            bool narrator = line.nameChara == DialogueBase.ContentDg.Narrator;
            dialgName.GameObject.SetActive(!narrator);
            if (!narrator) dialgName.Text = line.nameChara;
        }
        if (dialgPotrait is not null)
        {
            dialgPotrait.GameObject.SetActive(line.potrait is not null);
            if (line.potrait is not null) dialgPotrait.Sprite = line.potrait;
        }
        if (dialgBackground is not null)
        {
            dialgBackground.GameObject.SetActive(true);
            if (line.backGround is not null) dialgBackground.Sprite = line.backGround;
        }
        if (dialgContent is not null) dialgContent.Text = line.txtContent;
        dialogBtn?.SetActive(false);
        animateOn = true;
        typing = StartRoutine(TypeText(line));
    }

    /// <summary>Types <paramref name="line"/> into the text, one letter after each delay.</summary>
    public IEnumerator<object?> TypeText(DialogueBase.ContentDg line)
    {
        if (dialgContent is not null) dialgContent.Text = "";
        string text = line.txtContent;
        for (int shown = 1; shown <= text.Length; shown++)
        {
            yield return Wait.Seconds(dialogDelay);
            if (dialgContent is not null) dialgContent.Text = text[..shown];
            yield return Wait.Frames(1);
        }
        animateOn = false;
        typing = null;
        dialogBtn?.SetActive(true);
    }

    /// <summary>Hides the box, records the dialogue as seen, and opens the end event's page or scene.</summary>
    public void EndOfDialog()
    {
        dialogBox?.SetActive(false);
        World.Instances.Get<IPlayerSaves>()?.SaveData(Engine.Settings.GetInt("curRole", 0), currentId);
        var hub = World.Instances.Get<MenuManager>();
        if (endDialogEvent.typeEventKu == EndDialogEvent.TypeEventKu.ShowMenu)
            hub?.showMenu(endDialogEvent.nextMenu ?? hub.controllerMenu);
        else if (hub?.portalTrans is { } trans)
        {
            trans.transScene = endDialogEvent.nextScene;
            hub.showMenu(trans);
        }
        if (dialgContent is not null) dialgContent.Text = "";
        // Left typing, the next dialogue would open on this one's last line.
        typing?.Stop();
        typing = null;
        animateOn = false;
    }

    protected override void OnFrame()
    {
        // Keys advance only while the box is really on screen, inside the open dialogue page.
        if (dialogBox is not { IsAlive: true, ActiveInHierarchy: true }) return;
        var input = Engine.Input;
        submit ??= input.ResolveButton(SubmitButton);
        if (input.GetButtonDown(submit.Value) || input.GetKeyDown(Key.Space)) DequeueDialogue();
    }
}
