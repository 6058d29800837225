using Orvanta.Game.Dialogue;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Dialogue;

/// <summary>A play hub with its dialogue player and an inventory that keeps the seen-dialogue record.</summary>
public sealed class DialogueFixture : IDisposable
{
    public readonly TestEngine t = new();
    public readonly MenuManager hub;
    public readonly InventoryController inventory;
    public readonly DialogueMgr player;

    public DialogueFixture()
    {
        hub = MenuHub.Build(t.Engine.World);
        inventory = t.CreateInventory();
        t.Tick();
        player = t.Engine.World.Instances.Get<DialogueMgr>()!;
    }

    public void Dispose() => t.Dispose();

    public static DialogueBase.ContentDg Line(string name, string text, string? portrait = null, string? background = null) =>
        new() { nameChara = name, txtContent = text, potrait = portrait, backGround = background };

    public static DialogueBase Talk(int id, params DialogueBase.ContentDg[] lines) => new() { idDialogue = id, dialogues = lines };

    /// <summary>Frames until the line on screen has finished typing; fails if it never does.</summary>
    public void TypeOut()
    {
        for (int i = 0; i < 600 && player.animateOn; i++) t.Tick();
        Assert.False(player.animateOn, "the line never finished typing");
    }
}
