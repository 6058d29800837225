using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>
/// The screen UI: finds the canvases, lays their trees out, routes the pointer and the keys to
/// the elements (real and scripted input take this one path; the window backend only draws) and
/// runs the immediate-mode GUI pass. Input is handled once per frame in <see cref="ProcessInput"/>,
/// before the virtual inputs are resolved, so on-screen controls count in the same frame.
/// </summary>
public sealed partial class UiSystem
{
    readonly GameEngine engine;
    readonly List<UiCanvas> canvases = new();
    readonly List<UiElement> ordered = new();
    bool canvasOrderDirty;
    int layoutVersion;
    UiSelectable? focused;
    UiDropdown? openDropdown;

    public UiSystem(GameEngine engine)
    {
        this.engine = engine;
        engine.Screen.Resized += _ => InvalidateLayout();
    }

    public ImmediateGui Gui { get; } = new();

    /// <summary>Icons drawn in code that images show by name.</summary>
    public UiIconLibrary Icons { get; } = new();

    /// <summary>Changes whenever any placement or the window size changes; rectangles are cached against it.</summary>
    public int LayoutVersion => layoutVersion;

    /// <summary>The enabled canvases, in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<UiCanvas> Canvases { get { SortCanvases(); return canvases; } }

    /// <summary>The control with the keyboard, if any.</summary>
    public UiSelectable? Focused => focused;

    /// <summary>An input field has the keyboard: the game should leave typed keys alone (no walking while chatting).</summary>
    public bool IsEditingText => focused is UiInputField;

    /// <summary>The dropdown whose list is open; the backend draws that list above every canvas.</summary>
    public UiDropdown? OpenDropdown => openDropdown;

    /// <summary>
    /// Marks every rectangle for recomputing. The engine does it each frame; call it after moving
    /// UI objects between parents in the middle of a frame.
    /// </summary>
    public void InvalidateLayout() => layoutVersion++;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the drawn elements in drawing order:
    /// canvases by sort order, in each tree parents before children and later siblings on top.
    /// Draw <see cref="OpenDropdown"/>'s list after them, and <see cref="Gui"/>'s commands last.
    /// </summary>
    public void CollectDrawList(List<UiElement> into)
    {
        InvalidateLayout();
        into.Clear();
        Walk(into);
    }

    /// <summary>Routes this frame's pointer and keys; the engine calls it once per frame pass.</summary>
    public void ProcessInput()
    {
        InvalidateLayout();
        try
        {
            DropStaleState();
            ordered.Clear();
            Walk(ordered);
            RoutePointer();
            RouteKeys();
        }
        catch (Exception e)
        {
            // An element's fault must not stop the frame; listeners are already guarded one by one.
            engine.Log.Error($"The UI input pass failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    public void BeginGuiPass() => Gui.Begin(engine.Input.Pointer, pressTaken);

    public void EndGuiPass() => Gui.End();

    /// <summary>The topmost element under a window point that catches the pointer, as of this frame's input pass.</summary>
    public UiElement? HitTest(Vector2 point) => HitTest(point, null);

    UiElement? HitTest(in PointerState pointer) => HitTest(pointer.Position, pointer);

    // With a pointer, elements that let that kind of pointer through are skipped.
    UiElement? HitTest(Vector2 point, PointerState? pointer)
    {
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var e = ordered[i];
            if (e.RaycastTarget && e.ClipRect.Contains(point) && e.ScreenRect.Contains(point) && (pointer is not { } p || e.Catches(p))) return e;
        }
        return null;
    }

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        canvasOrderDirty = true;
    }

    internal void RemoveCanvas(UiCanvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasOrderDirty = true;

    internal void DropdownOpened(UiDropdown dropdown)
    {
        if (openDropdown == dropdown) return;
        var other = openDropdown;
        openDropdown = dropdown;
        other?.Close();
    }

    internal void DropdownClosed(UiDropdown dropdown)
    {
        if (openDropdown != dropdown) return;
        openDropdown = null;
        pressedListItem = -1;
    }

    /// <summary>Lets go of what went inactive, was destroyed or became non-interactable since last frame.</summary>
    void DropStaleState()
    {
        if (focused is { CanFocus: false }) SetFocus(null);
        if (openDropdown is { CanFocus: false } dropdown) dropdown.Close();
        if (pressed is { } held && (!held.IsLive || !held.IsInteractable)) CancelPress();
        if (hovered is { IsLive: false }) SetHovered(null);
    }

    void SortCanvases()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        // Insertion sort: stable (equal sort orders keep enabling order) and garbage-free.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > c.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = c;
        }
    }
}
