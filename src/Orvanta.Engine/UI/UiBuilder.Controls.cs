/*
 * Builds value, scrolling and on-screen controls as extension methods on a parent component. In
 * each, Child makes the placed object, the control is attached to its GameObject, and the control
 * is returned for further setup. The slider, dropdown, input field and scroll view are attached
 * first and then configured, while the others are configured in an initializer and attached with
 * their settings in place.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

// Builders for the value controls, the scroll view and the on-screen controls.
public static partial class UiBuilder
{
    public static UiSlider AddSlider(this Component parent, string name, UiPlace place,
        float min = 0, float max = 1, float value = 0, bool wholeNumbers = false)
    {
        var slider = Child(parent, name, place).GameObject.AddComponent<UiSlider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        // Set after the limits and whole-number mode, so the value meets the final range, not the
        // defaults.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static UiDropdown AddDropdown(this Component parent, string name, UiPlace place, IEnumerable<string> options, int value = 0)
    {
        var dropdown = Child(parent, name, place).GameObject.AddComponent<UiDropdown>();
        // The options go in first, so the value is applied to a filled list.
        dropdown.SetOptions(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    public static UiInputField AddInputField(this Component parent, string name, UiPlace place, string placeholder = "",
        UiContentType contentType = UiContentType.Standard, int characterLimit = 0)
    {
        var field = Child(parent, name, place).GameObject.AddComponent<UiInputField>();
        field.Placeholder = placeholder;
        field.ContentType = contentType;
        field.CharacterLimit = characterLimit;
        return field;
    }

    public static UiProgressBar AddProgressBar(this Component parent, string name, UiPlace place, float value = 0) =>
        Child(parent, name, place).GameObject.AddComponent(new UiProgressBar { Value = value });

    /// <summary>
    /// A vertical scroll view with a full-width "Content" child <paramref name="contentHeight"/>
    /// units tall; add the items to <see cref="UiScrollView.Content"/>.
    /// </summary>
    public static UiScrollView AddScrollView(this Component parent, string name, UiPlace place, float contentHeight)
    {
        var view = Child(parent, name, place).GameObject.AddComponent<UiScrollView>();
        // The height is fixed here and does not follow the items added later: five 40-unit rows
        // with 12-unit gaps need 5 * 40 + 4 * 12 = 248.
        view.Content = Child(view, "Content", UiPlace.Row(0, contentHeight));
        return view;
    }

    /// <summary>
    /// The Radius setter raises anything below 1 to 1, which keeps the stick's division by its
    /// travel away from a zero radius.
    /// </summary>
    public static OnScreenJoystick AddJoystick(this Component parent, string name, UiPlace place,
        string axisX = "axisX", string axisY = "axisY", float radius = 60) =>
        Child(parent, name, place).GameObject.AddComponent(new OnScreenJoystick { AxisX = axisX, AxisY = axisY, Radius = radius });

    /// <summary>
    /// Setting ButtonName first releases a held button; on this new, unheld one that changes
    /// nothing, so no input is written before attachment.
    /// </summary>
    public static OnScreenButton AddOnScreenButton(this Component parent, string name, string buttonName, UiPlace place,
        string label = "", string? icon = null) =>
        Child(parent, name, place).GameObject.AddComponent(new OnScreenButton { ButtonName = buttonName, Label = label, Icon = icon });

    /// <summary>
    /// Sensitivity is per reference unit, not per pixel: at scale 2, a 20-pixel drag to the right
    /// in one frame at 0.1 writes 20 * 0.1 / 2 = 1 to axisX.
    /// </summary>
    public static OnScreenTouchPad AddTouchPad(this Component parent, string name, UiPlace place,
        string axisX = "lookX", string axisY = "lookY", float sensitivity = 0.1f) =>
        Child(parent, name, place).GameObject.AddComponent(new OnScreenTouchPad { AxisX = axisX, AxisY = axisY, Sensitivity = sensitivity });
}
