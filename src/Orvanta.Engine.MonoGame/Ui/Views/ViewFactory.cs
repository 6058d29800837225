using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>Picks the view that shows each kind of UI element.</summary>
internal static class ViewFactory
{
    /// <summary>A view for the element, or null for kinds that draw nothing themselves.</summary>
    public static ElementView? Create(UiElement element, ViewContext context) => element switch
    {
        UiText => new TextView(),
        UiButton => new ButtonView(context),
        UiToggle => new ToggleView(context),
        UiSlider => new SliderView(context),
        UiDropdown => new DropdownView(context),
        UiInputField => new InputFieldView(context),
        UiProgressBar => new ProgressView(context),
        UiScrollView => new ScrollAreaView(context),
        OnScreenJoystick => new JoystickView(context),
        OnScreenButton => new PadButtonView(context),
        UiImage => new ImageView(context),
        UiPanel or OnScreenControl => new BoxView(context),
        _ => null,
    };
}
