using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items.Screens;

/// <summary>One row of the statistics list: its first text below it is the name, the second the value.</summary>
public sealed class StatDisplay : Component
{
    public UiText? NameTxt;
    public UiText? ValueTxt;

    /// <summary>Finds the two texts when they are not set (they may be looked for before the row is first shown).</summary>
    public void FindTexts()
    {
        if (NameTxt is not null && ValueTxt is not null) return;
        var texts = new List<UiText>();
        GameObject.GetComponentsInChildren(texts, includeInactive: true);
        if (texts.Count > 0) NameTxt ??= texts[0];
        if (texts.Count > 1) ValueTxt ??= texts[1];
    }

    protected override void OnCreated() => FindTexts();
}
