using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// A text in its rectangle, aligned nine ways, wrapped or in one line. A text on a control that
/// cannot be used (a disabled button's caption) is dimmed with it.
/// </summary>
internal sealed class TextView : ElementView
{
    const float DisabledAlpha = 0.45f;

    readonly PlainText label;
    UiSelectable? owner;
    bool ownerLooked;
    bool ownerInteractable = true;

    public TextView() => label = Add(new PlainText());

    protected override bool ChangedBesidesVersion(UiElement element) => (Owner(element)?.Interactable ?? true) != ownerInteractable;

    protected override void Sync(UiElement element, ViewContext context)
    {
        var text = (UiText)element;
        ownerInteractable = Owner(element)?.Interactable ?? true;
        var color = ownerInteractable ? text.Color : text.Color with { A = text.Color.A * DisabledAlpha };
        Put(label, text.ScreenRect);
        WidgetSync.Text(label, text.Text, context.Font(text.ScaledFontSize), Premultiplied(color));
        label.Wrap = text.WordWrap;
        label.TextVertical = TextAlignments.Vertical(text.Alignment);
        label.Align = TextAlignments.Horizontal(text.Alignment);
    }

    UiSelectable? Owner(UiElement element)
    {
        if (ownerLooked) return owner;
        ownerLooked = true;
        owner = element.GameObject.GetComponentInParent<UiSelectable>();
        return owner;
    }
}
