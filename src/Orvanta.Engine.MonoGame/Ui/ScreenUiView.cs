using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.MonoGame.Ui.Views;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>
/// Shows the engine's screen UI through Myra, as a view only: every element of the draw list gets
/// widgets of its own, made when it first appears, mirrored from the model each frame and dropped
/// when it is gone; then the open dropdown list and the immediate-mode GUI go on top. Myra never
/// sees input: the engine routes it.
/// </summary>
internal sealed partial class ScreenUiView : IDisposable
{
    readonly GraphicsDevice device;
    readonly ViewContext context;
    readonly ShapeTextures shapes;
    readonly IconTextures icons;
    readonly PictureTextures pictures;
    readonly Desktop desktop;
    readonly Panel root = new();
    readonly Dictionary<UiElement, ElementView> views = new(ReferenceEqualityComparer.Instance);
    readonly List<UiElement> drawList = new();
    readonly List<UiElement> gone = new();
    readonly DropdownListView dropdownList;
    readonly List<GuiCommandView> guiViews = new();
    int frame;

    public ScreenUiView(GraphicsDevice device, FontLibrary fonts)
    {
        this.device = device;
        shapes = new ShapeTextures(device, fonts);
        icons = new IconTextures(device, shapes);
        pictures = new PictureTextures(device);
        context = new ViewContext(fonts, shapes, icons, pictures);
        dropdownList = new DropdownListView(context);
        desktop = new Desktop { Root = root };
    }

    /// <summary>Draws the screen UI over what is on the back buffer.</summary>
    public void Draw(UiSystem ui)
    {
        Mirror(ui);
        desktop.UpdateLayout();
        desktop.RenderVisual();
    }

    /// <summary>Brings the widgets in line with the UI's draw list (without laying out or drawing them).</summary>
    internal void Mirror(UiSystem ui)
    {
        frame++;
        context.Icons = ui.Icons;
        context.ScreenSize = new Microsoft.Xna.Framework.Point(device.Viewport.Width, device.Viewport.Height);
        ui.CollectDrawList(drawList);
        int slot = 0;
        for (int i = 0; i < drawList.Count; i++)
        {
            var element = drawList[i];
            slot = CloseFinishedScrollViews(element, slot);
            if (!views.TryGetValue(element, out var view))
            {
                view = ViewFactory.Create(element, context);
                if (view is null) continue;
                views.Add(element, view);
            }
            view.SeenFrame = frame;
            view.Update(element, context);
            slot = PlaceAt(slot, view.Root);
            if (view.After is not null) OpenScrollView(element, view.After);
        }
        slot = CloseFinishedScrollViews(null, slot);

        dropdownList.Update(ui.OpenDropdown, context);
        slot = PlaceAt(slot, dropdownList.Root);
        slot = DrawGui(ui.Gui, slot);
        RemoveFrom(slot);
        DropGoneViews();
        SyncFocus(ui.Focused);
    }

    public void Dispose()
    {
        desktop.Dispose();
        shapes.Dispose();
        icons.Dispose();
        pictures.Dispose();
    }

    int DrawGui(ImmediateGui gui, int slot)
    {
        var commands = gui.Commands;
        while (guiViews.Count < commands.Count) guiViews.Add(new GuiCommandView(context));
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            guiViews[i].Update(command, context);
            slot = PlaceAt(slot, guiViews[i].Root);
        }
        return slot;
    }

    /// <summary>Gives the keyboard-focus look (and the caret) to the focused input field's text box only.</summary>
    void SyncFocus(UiSelectable? focused)
    {
        Widget? widget = focused is not null && views.TryGetValue(focused, out var view) && view is InputFieldView field ? field.FocusWidget : null;
        if (desktop.FocusedKeyboardWidget != widget) desktop.FocusedKeyboardWidget = widget;
    }

    void DropGoneViews()
    {
        gone.Clear();
        foreach (var (element, view) in views)
            if (view.SeenFrame != frame) gone.Add(element);
        for (int i = 0; i < gone.Count; i++) views.Remove(gone[i]);
    }
}
