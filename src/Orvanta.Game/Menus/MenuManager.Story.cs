namespace Orvanta.Game.Menus;

// The pages story dialogues and travel open.
public sealed partial class MenuManager
{
    /// <summary>The dialogue page: the dialogue box over the play view.</summary>
    public MenuPage? dialogPage;
    /// <summary>The travel confirmation; its text is <see cref="PlayerView.portalTxt"/> and accepting shows <see cref="portalTrans"/>.</summary>
    public MenuPage? portalQuestion;
}
