using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items.Screens;

/// <summary>A line on the inventory screen where the slots report what became of a request (one per world).</summary>
public sealed class TextInvDebug : Component
{
    public UiText? outputTxt;

    public string Text => outputTxt?.Text ?? "";

    public void Show(string line)
    {
        if (outputTxt is not null) outputTxt.Text = line;
    }

    public void Append(string more)
    {
        if (outputTxt is not null) outputTxt.Text += more;
    }

    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        outputTxt ??= GetComponent<UiText>();
    }
}
